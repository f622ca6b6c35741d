/*
 * Assembles the feed's object tree under the given layer and returns the controller that fills it.
 * The list starts out empty: the controller receives its content and scroll view here, then
 * creates the rows itself when the feed screen is first shown. The header's refresh button calls
 * that same row-building method, so it can only be wired once the controller exists.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Social;

/// <summary>Builds the global feed screen into its layer and wires its controller.</summary>
public static class GlobalFeedLayout
{
    /// <summary>The global feed: a header with the word mark and a refresh control over a scrolling two-column list.</summary>
    public static GlobalFeedController Build(Transform layer)
    {
        var screen = Ui.Area(layer, "Feed");
        Ui.Backdrop(screen.Transform);

        var scroll = UiBuild.ScrollView("List", screen.Transform, out var content, vertical: true, spacing: Metrics.Gap);
        // The top inset of 280 equals the header's height, so the list begins right below it;
        // change both together.
        scroll.RectTransform.Stretch(0, 0, 0, 280);
        content.SceneObject.GetComponent<VerticalLayout>()!.Padding = new RectPadding(Metrics.Margin, Metrics.Margin, Metrics.Gap, Metrics.NavigationHeight + Metrics.GapLarge);

        var header = Ui.Box(screen.Transform, "Header", new Vector2(0, 280));
        header.RectTransform.AnchorMin = new Vector2(0, 1);
        header.RectTransform.AnchorMax = new Vector2(1, 1);
        header.RectTransform.Pivot = new Vector2(0.5f, 1);
        // With the anchors spanning the parent's width, a zero X delta means full width.
        header.RectTransform.SizeDelta = new Vector2(0, 280);
        var logo = ClipzyLogo.Create(header.Transform, 84f);
        logo.RectTransform.Place(Anchors.TopLeft, new Vector2(Metrics.Margin, -36));
        var subtitle = Ui.Text(header.Transform, "Subtitle", "Trending now", TypeScale.Heading, Palette.Ink, Alignment.MiddleLeft, bold: true);
        subtitle.Wrap = false;
        subtitle.RectTransform.Place(Anchors.BottomLeft, new Vector2(600, 70), new Vector2(Metrics.Margin + 4, 6));
        var fire = Ui.Icon(header.Transform, "Icon", Icon.Fire, 56f, Palette.Red);
        // Placed from the subtitle's measured width, so its text must be set first: a width of 300
        // puts the flame at Margin + 320.
        fire.RectTransform.Place(Anchors.BottomLeft, new Vector2(56), new Vector2(Metrics.Margin + 4 + subtitle.PreferredSize().X + 16, 12));

        var feed = screen.AddComponent<GlobalFeedController>();
        feed.content = content;
        feed.scroll = scroll;
        var refresh = Ui.IconButton(header.Transform, "Refresh", Icon.Refresh, feed.Refresh, Palette.Purple, 120f);
        refresh.RectTransform.Place(Anchors.TopRight, new Vector2(120), new Vector2(-Metrics.Margin, -44));
        return feed;
    }
}
