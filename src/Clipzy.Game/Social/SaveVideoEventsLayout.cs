/*
 * Builds the hidden results card and the timed clip that drives it. The clip's events call the
 * SaveVideoEvents component on the same root, which counts each label up and finally opens the
 * published panel. Build returns that component and the player together, because a run needs both:
 * Initialize must supply the post before the clip plays, or the counters do not count. The clip
 * finds its targets by object path, so the names given here and the paths in the clip must agree.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Social;

/// <summary>
/// Builds the results card of the save screen: "Posting to Clipzy…" and four counters that climb in turn. Its clip
/// "ViewingResults" slides the card up, starts each count at its moment and then hands over to the published panel.
/// </summary>
public static class SaveVideoEventsLayout
{
    public const string OBJECT_NAME = "Results";
    public const string RESULTS_CLIP = "ViewingResults";

    /// <summary>When the published panel takes over, from the start of the results clip.</summary>
    public const float HANDOVER_SECONDS = 2.6f;

    /// <summary>
    /// The width holds four counters of 220 and a margin of 40 on each side: 4 × 220 + 80 = 960.
    /// </summary>
    private static readonly Vector2 CardSize = new(960f, 420f);

    public static (SaveVideoEvents Events, ClipPlayer Animation) Build(Transform layer)
    {
        var root = Ui.Area(layer, OBJECT_NAME);
        var events = root.AddComponent<SaveVideoEvents>();
        var card = Ui.Card(root.Transform, "Card", CardSize, Palette.Surface, Metrics.RadiusPanel, 1.2f);
        // The clip's SlideIn repeats the position (0, 90), so change both together.
        card.RectTransform.Place(new Vector2(0.5f, 0f), CardSize, new Vector2(0f, 90f), new Vector2(0.5f, 0f));
        var title = Ui.Text(card.Transform, "Title", "Posting to Clipzy…", TypeScale.Heading, Palette.Ink, Alignment.MiddleCenter, bold: true);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(880f, 90f), new Vector2(0f, -30f), new Vector2(0.5f, 1f));

        // The names passed here are the last part of the clip's paths, such as "Card/Views";
        // renaming one means changing its Scale step too.
        events.videoViews = Counter(card.Transform, 0, "Views", Icon.Eye, Palette.Blue);
        events.videoLikes = Counter(card.Transform, 1, "Likes", Icon.Heart, Palette.Red);
        events.videoComments = Counter(card.Transform, 2, "Comments", Icon.Comment, Palette.Purple);
        events.newSubscribers = Counter(card.Transform, 3, "Subscribers", Icon.Subscribers, Palette.Green);

        var player = root.AddComponent<ClipPlayer>();
        // Counters start 0.35 s apart, each count 0.05 s after its cell begins to grow. The last
        // starts at 1.4 s, which leaves 1.2 s before the handover at 2.6 s. The events are method
        // references, so they read the post when they fire, not when the clip is built.
        player.Add(UiClip.Create(RESULTS_CLIP)
            .SlideIn("Card", new Vector2(0f, 90f), new Vector2(0f, -600f), 0f, 0.35f, ClipEase.OutBack)
            .Scale("Card/Views", 0.7f, 1f, 0.3f, 0.25f, ClipEase.OutBack).Event(0.35f, events.SetValueVideoView)
            .Scale("Card/Likes", 0.7f, 1f, 0.65f, 0.25f, ClipEase.OutBack).Event(0.7f, events.SetValueVideoLikes)
            .Scale("Card/Comments", 0.7f, 1f, 1f, 0.25f, ClipEase.OutBack).Event(1.05f, events.SetValueVideoComments)
            .Scale("Card/Subscribers", 0.7f, 1f, 1.35f, 0.25f, ClipEase.OutBack).Event(1.4f, events.SetValueNewSubscribers)
            .Event(HANDOVER_SECONDS, events.OpenVideoPublishing));
        // Keeps the card off the save screen until a result is shown. The events component and the
        // player both sit on this root, so activating it enables the two together.
        root.SetActive(false);
        return (events, player);
    }

    /// <summary>
    /// Builds one counter, an icon disc above a number, and returns the number's label for
    /// SaveVideoEvents to write to.
    /// </summary>
    private static Label Counter(Transform card, int column, string name, Icon icon, Color colour)
    {
        var cell = Ui.Box(card, name, new Vector2(220f, 230f));
        // Placed from the card's bottom left: column 3 starts at 40 + 3 × 220 = 700 and ends at
        // 920. The cell's top, at 50 + 230 = 280, stays 20 below the title.
        cell.RectTransform.Place(new Vector2(0f, 0f), new Vector2(220f, 230f), new Vector2(40f + column * 220f, 50f), new Vector2(0f, 0f));
        var disc = Ui.Box(cell.Transform, "Disc", new Vector2(110f)).AddComponent<Image>();
        disc.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(110f), Vector2.Zero, new Vector2(0.5f, 1f));
        disc.Sprite = UiSprites.Gradient(colour.Lighter(0.2f), colour);
        disc.CornerRadius = 55f;
        disc.CatchesTaps = false;
        Ui.Icon(disc.Transform, "Icon", icon, 60f);
        var value = Ui.Text(cell.Transform, "Value", "0", TypeScale.Heading, Palette.Ink, Alignment.MiddleCenter, bold: true);
        value.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(214f, 90f), new Vector2(0f, 10f), new Vector2(0.5f, 0f));
        // Large counts stay on one line and shrink to the 214 width instead of running into the
        // next column.
        value.Wrap = false;
        value.AutoFit = true;
        return value;
    }
}
