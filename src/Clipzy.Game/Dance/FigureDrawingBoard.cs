using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Dance;

/// <summary>
/// A little board that shows a figure being drawn: a pen tip runs along the figure's path from its start
/// dot and leaves a line of dots behind it, the way a finger would draw it. One clip per figure, named
/// <see cref="ClipName"/>, on the board's clip player; every clip places every dot, so any clip can follow
/// any other. The finished figure stays on the board until the next clip plays.
/// </summary>
public static class FigureDrawingBoard
{
    public const int DOT_COUNT = 56;

    /// <summary>Seconds of a short pause before the pen sets off, and after it lifts.</summary>
    public const float LEAD_IN = 0.25f;
    public const float HOLD = 0.35f;

    /// <summary>Path lengths (in figure boxes) the pen draws per second; longer figures take longer.</summary>
    public const float PEN_SPEED = 2.6f;

    public static string ClipName(string figure) => "Draw_" + figure;

    /// <summary>Builds the board, <paramref name="size"/> canvas units square, under <paramref name="parent"/>.</summary>
    public static ClipPlayer Build(Transform parent, string name, float size)
    {
        var board = Ui.Box(parent, name, new Vector2(size));
        float dot = size * 0.07f;
        for (int i = 0; i < DOT_COUNT; i++)
        {
            var d = UiBuild.Image("Dot" + i, board.Transform, Color.Lerp(Palette.Pink, Palette.Purple, i / (float)(DOT_COUNT - 1)), new Vector2(dot), dot / 2f);
            d.CatchesTaps = false;
            d.SceneObject.SetActive(false);
        }
        var start = UiBuild.Image("Start", board.Transform, Palette.Orange, new Vector2(dot * 1.9f), dot * 0.95f);
        start.CatchesTaps = false;
        start.OutlineWidth = dot * 0.3f;
        start.OutlineColor = Color.White;
        start.SceneObject.SetActive(false);
        var pen = UiBuild.Image("Pen", board.Transform, Color.White, new Vector2(dot * 2.2f), dot * 1.1f);
        pen.CatchesTaps = false;
        pen.OutlineWidth = dot * 0.35f;
        pen.OutlineColor = Palette.Pink;
        pen.SceneObject.SetActive(false);

        var player = board.AddComponent<ClipPlayer>();
        foreach (var figure in FigureOutlines.Names) player.Add(BuildClip(figure, size * 0.8f));
        player.DefaultClip = null;
        return player;
    }

    private static UiClip BuildClip(string figure, float extent)
    {
        var points = FigureOutlines.Sample(figure, DOT_COUNT);
        var path = FigureOutlines.Get(figure)!;
        var length = 0f;
        for (int i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1], path[i]);
        var drawing = Math.Max(0.9f, length / PEN_SPEED);

        // Centre the figure's box on the board, y upwards.
        var min = new Vector2(points.Min(p => p.X), points.Min(p => p.Y));
        var max = new Vector2(points.Max(p => p.X), points.Max(p => p.Y));
        var centre = (min + max) / 2f;
        Vector2 OnBoard(Vector2 p) => new((p.X - centre.X) * extent, -(p.Y - centre.Y) * extent);

        var clip = UiClip.Create(ClipName(figure));
        clip.Key("", ClipProperty.Opacity, 0f, new Vector4(1, 0, 0, 0), ClipEase.Step);
        clip.Key("Start", ClipProperty.AnchoredPosition, 0f, new Vector4(OnBoard(points[0]), 0, 0), ClipEase.Step);
        clip.SetActive("Start", true, 0f).Scale("Start", 0.3f, 1f, 0f, LEAD_IN, ClipEase.OutBack);
        clip.SetActive("Pen", false, 0f).SetActive("Pen", true, LEAD_IN);
        for (int i = 0; i < DOT_COUNT; i++)
        {
            var at = LEAD_IN + drawing * i / (DOT_COUNT - 1);
            var onBoard = new Vector4(OnBoard(points[i]), 0, 0);
            var dotPath = "Dot" + i;
            clip.Key(dotPath, ClipProperty.AnchoredPosition, 0f, onBoard, ClipEase.Step);
            clip.SetActive(dotPath, false, 0f).SetActive(dotPath, true, at);
            clip.Scale(dotPath, 1.6f, 1f, at, 0.2f, ClipEase.OutCubic);
            clip.Key("Pen", ClipProperty.AnchoredPosition, at, onBoard, i == 0 ? ClipEase.Step : ClipEase.Linear);
        }
        var lift = LEAD_IN + drawing;
        clip.Scale("Pen", 1f, 0.2f, lift, 0.2f, ClipEase.InCubic).SetActive("Pen", false, lift + 0.2f);
        clip.Key("Pen", ClipProperty.Scale, 0f, new Vector4(1, 1, 1, 0), ClipEase.Step);
        return clip.Length(lift + HOLD).Build();
    }
}
