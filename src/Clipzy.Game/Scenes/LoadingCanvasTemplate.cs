using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// The loading overlay "LoadingCanvas": a canvas of its own above everything, a dim scrim that
/// swallows taps, and a card with two spinning arcs around a progress ring whose fill follows its
/// percent label. The count climbs while the load goes on and runs up to 100 % as the overlay is dismissed,
/// so it never fades at a third or starts over. It is put up while a scene or an advert loads.
/// </summary>
public static class LoadingCanvasTemplate
{
    /// <summary>Draws above every other canvas of the game.</summary>
    public const int SortOrder = 1000;

    public const string LoopClip = "Loading";
    public const string FadeInClip = "LoadingIn";
    public const string FadeOutClip = "LoadingOut";

    /// <summary>Seconds for one turn of the spinning arcs.</summary>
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
        var count = progress.AddComponent<LoadingProgress>();
        count.percent = percent;

        var caption = Ui.Text(card.Transform, "Caption", "Loading…", TypeScale.Body, Palette.InkSoft, Alignment.MiddleCenter, bold: true);
        caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(300, 70), new Vector2(0, 48), new Vector2(0.5f, 0f));

        var player = root.AddComponent<ClipPlayer>();
        var loop = UiClip.Create(LoopClip).Loop()
            .Rotate("Card/Spinner/ArcPink", 0f, -360f, 0f, CountSeconds, ClipEase.Linear)
            .Rotate("Card/Spinner/ArcPurple", 180f, -180f, 0f, CountSeconds, ClipEase.Linear)
            .Length(CountSeconds);
        loop.Event(CountSeconds / 2f, addon.SwapChilds).Event(CountSeconds, addon.SwapChilds);
        player.Add(UiClip.Create(FadeInClip)
            .Fade("Scrim", 0f, 1f, 0f, 0.2f)
            .Scale("Card", 0.8f, 1f, 0f, 0.25f, ClipEase.OutBack)
            .Event(0.25f, () =>
            {
                count.Counting = true;
                player.Play(LoopClip);
            }));
        player.Add(loop);
        // Full first, then gone: the count runs up to 100 % and the card fades right after.
        const float full = LoadingProgress.FINISH_SECONDS + 0.02f;
        player.Add(UiClip.Create(FadeOutClip)
            .Event(0f, count.Finish)
            .Fade("Scrim", 1f, 0f, full, 0.16f)
            .Fade("Card", 1f, 0f, full, 0.16f)
            .Scale("Card", 1f, 0.85f, full, 0.16f, ClipEase.InCubic)
            .Event(full + 0.16f, () => SceneObject.Destroy(root)));
        player.DefaultClip = FadeInClip;
        player.PlayOnEnable = true;
        return root;
    }

    /// <summary>
    /// Makes <paramref name="overlay"/> a scene's opening cover: opaque and counting from its first frame,
    /// without the pop-in, so nothing of the scene behind it shows until the cover fades.
    /// </summary>
    public static void CoverAtOnce(SceneObject overlay)
    {
        if (overlay.Transform.Find("Scrim")?.SceneObject.GetComponent<Image>() is { } scrim) scrim.Color = Palette.Background;
        if (overlay.GetComponentInChildren<LoadingProgress>(includeInactive: true) is { } count) count.Counting = true;
        if (overlay.GetComponent<ClipPlayer>() is { } player) player.DefaultClip = LoopClip;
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
