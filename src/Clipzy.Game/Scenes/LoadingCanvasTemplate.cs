using System.Globalization;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// The loading overlay "LoadingCanvas": a canvas of its own above everything, a dim scrim that
/// swallows taps, and a card with two spinning arcs and a progress ring whose percent label the
/// overlay's looping clip counts up. It is put up while a scene or an advert loads.
/// </summary>
public static class LoadingCanvasTemplate
{
    /// <summary>Draws above every other canvas of the game.</summary>
    public const int SortOrder = 1000;

    public const string LoopClip = "Loading";
    public const string FadeInClip = "LoadingIn";
    public const string FadeOutClip = "LoadingOut";

    /// <summary>Seconds for the label to count from 0% to 100%.</summary>
    public const float CountSeconds = 1.6f;

    public static SceneObject Build()
    {
        var canvas = Canvas.Create(Prefab.LOADING_CANVAS, SortOrder);
        var root = canvas.SceneObject;
        Ui.Scrim(root.Transform);

        var card = Ui.Card(root.Transform, "Card", new Vector2(340, 400), Palette.Surface, Metrics.RadiusPanel, 1.2f);

        // Two arcs in the brand colours; the clip swaps which one is drawn on top every half turn.
        var spinner = Ui.Box(card.Transform, "Spinner", new Vector2(250));
        spinner.RectTransform.AnchoredPosition = new Vector2(0, 45);
        var addon = spinner.AddComponent<LoaderAddon>();
        Arc(spinner.Transform, "ArcPink", Palette.Pink, 0f);
        Arc(spinner.Transform, "ArcPurple", Palette.Purple, 180f);

        // The pale track sits under the ring, as the ring's own image must be the one that fills.
        var track = UiBuild.Image("Track", card.Transform, Palette.SurfaceMuted, new Vector2(160), 0f, BrandArt.Ring);
        track.RectTransform.AnchoredPosition = new Vector2(0, 45);
        track.CatchesTaps = false;
        var progress = Ui.Box(card.Transform, "Progress", new Vector2(160));
        progress.RectTransform.AnchoredPosition = new Vector2(0, 45);
        var ring = progress.AddComponent<Image>();
        ring.Sprite = BrandArt.Ring;
        ring.Color = Palette.Orange;
        ring.Fill = ImageFill.RadialClockwise;
        ring.FillAmount = 0f;
        ring.CatchesTaps = false;
        progress.AddComponent<MovieLoading>();
        var percent = Ui.Text(progress.Transform, "Percent", "0%", TypeScale.Body, Palette.Ink, Alignment.MiddleCenter, bold: true);
        percent.RectTransform.Stretch();
        percent.Wrap = false;

        var caption = Ui.Text(card.Transform, "Caption", "Loading…", TypeScale.Body, Palette.InkSoft, Alignment.MiddleCenter, bold: true);
        caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(300, 70), new Vector2(0, 48), new Vector2(0.5f, 0f));

        var player = root.AddComponent<ClipPlayer>();
        var loop = UiClip.Create(LoopClip).Loop()
            .Rotate("Card/Spinner/ArcPink", 0f, -360f, 0f, CountSeconds, ClipEase.Linear)
            .Rotate("Card/Spinner/ArcPurple", 180f, -180f, 0f, CountSeconds, ClipEase.Linear)
            .Length(CountSeconds);
        for (int i = 0; i <= 20; i++)
        {
            var text = (i * 5).ToString(CultureInfo.InvariantCulture) + "%";
            loop.Event(i * CountSeconds / 20f, () => percent.Text = text);
        }
        loop.Event(CountSeconds / 2f, addon.SwapChilds).Event(CountSeconds, addon.SwapChilds);
        player.Add(UiClip.Create(FadeInClip)
            .Fade("Scrim", 0f, 1f, 0f, 0.2f)
            .Scale("Card", 0.8f, 1f, 0f, 0.25f, ClipEase.OutBack)
            .Event(0.25f, () => player.Play(LoopClip)));
        player.Add(loop);
        player.Add(UiClip.Create(FadeOutClip)
            .Fade("Scrim", 1f, 0f, 0f, 0.2f)
            .Fade("Card", 1f, 0f, 0f, 0.2f)
            .Scale("Card", 1f, 0.85f, 0f, 0.2f, ClipEase.InCubic)
            .Event(0.2f, () => SceneObject.Destroy(root)));
        player.DefaultClip = FadeInClip;
        player.PlayOnEnable = true;
        return root;
    }

    /// <summary>Takes a loading overlay down: it fades out and then removes itself (a caller's advert or load is done).</summary>
    public static void Dismiss(SceneObject? overlay)
    {
        if (overlay is null || overlay.IsDestroyed) return;
        if (overlay.GetComponent<ClipPlayer>() is { } player && player.Has(FadeOutClip) && overlay.ActiveInHierarchy) player.Play(FadeOutClip);
        else SceneObject.Destroy(overlay);
    }

    private static void Arc(Transform parent, string name, Color colour, float startDegrees)
    {
        var img = Ui.Area(parent, name).AddComponent<Image>();
        img.Sprite = BrandArt.Spinner;
        img.Color = colour;
        img.CatchesTaps = false;
        img.Transform.LocalEulerAngles = new Vector3(0, 0, startDegrees);
    }
}
