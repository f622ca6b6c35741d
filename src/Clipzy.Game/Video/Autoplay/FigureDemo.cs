using System.Collections;
using System.Numerics;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Videos.Autoplay;

/// <summary>Draws the owned figures over the middle of the screen, one after another, for as long as it runs (a developer view of a recording).</summary>
public sealed class FigureDemo : ScriptedPointer
{
    protected override IEnumerator Script()
    {
        var figures = FigureOutlines.Names.Where(MotionController.OwnsMoveFor).DefaultIfEmpty("Circle").ToList();
        for (var i = 0; ; i++)
        {
            yield return Seconds(1.2);
            yield return Stroke(Points(figures[i % figures.Count]));
            yield return Seconds(1.6);
        }
    }

    /// <summary>A figure the way the game teaches it, a point a frame, centred a little above the middle of the screen.</summary>
    public static List<Vector2> Points(string figure, float share = 0.48f, int frames = 44)
    {
        var size = Math.Min(Engine.Screen.Width, Engine.Screen.Height) * share;
        var centre = new Vector2(Engine.Screen.Width / 2f, Engine.Screen.Height * 0.52f);
        return FigureOutlines.Sample(figure, frames)
            .Select(p => new Vector2(centre.X + (p.X - 0.5f) * size, centre.Y - (p.Y - 0.5f) * size))
            .ToList();
    }
}
