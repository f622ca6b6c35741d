/*
 * Assembles the profile screen as a tree of widgets under one root object and hands the parts that
 * change to the ProfileController on that root. Build works from top to bottom: header, avatar and
 * nickname, share button, totals card, video grid, empty-state card. It then adds the replay
 * screen and the share banner in layers of their own. Labels start as "@" or "0" and the grid
 * starts without tiles; SocialModule hooks the controller's SetUserInfo up as the profile refresh.
 * ShowShared runs later, through the controller's shared callback, and builds a new popup for each
 * result.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Platform;
using Clipzy.Game.UI;

namespace Clipzy.Game.Social;

/// <summary>
/// Builds the profile screen into its layer: a bright header with the avatar, the nickname and Share, a card of
/// totals, the grid of video tiles (three a row, scrolling) and, for a new player, a card that invites the first video.
/// </summary>
public static class ProfileLayout
{
    public const string OBJECT_NAME = "Profile";
    public const string SHARE = "Share";
    /// <summary>
    /// Names the popup ShowShared opens, for a failed save as well as a successful one.
    /// </summary>
    public const string SHARE_SAVED = "ShareSaved";
    private const float HeaderHeight = 560f;
    /// <summary>
    /// Less than HeaderHeight, so the totals card overlaps the header's lower edge by 60.
    /// </summary>
    private const float StatsTop = 500f;
    /// <summary>
    /// The totals card ends at 500 + 220 = 720, which leaves a gap of 40 above the grid.
    /// </summary>
    private const float GridTop = 760f;

    public static ProfileController Build(Transform layer, Transform replayLayer, Transform shareLayer, Transform popups)
    {
        var root = Ui.Area(layer, OBJECT_NAME);
        var profile = root.AddComponent<ProfileController>();
        Ui.Backdrop(root.Transform);

        // The header is one corner radius taller than HeaderHeight and moved up by the same
        // amount. Its rounded top corners therefore fall above the screen edge, while its bottom
        // edge stays at 560.
        var header = Ui.Box(root.Transform, "Header", new Vector2(1080f, HeaderHeight + Metrics.RadiusPanel));
        header.RectTransform.Place(Anchors.Top, new Vector2(1080f, HeaderHeight + Metrics.RadiusPanel), new Vector2(0f, Metrics.RadiusPanel));
        var band = Ui.Area(header.Transform, "Band").AddComponent<Image>();
        band.Sprite = UiSprites.Gradient(Palette.Purple.Lighter(0.1f), Palette.Pink, horizontal: true);
        band.CornerRadius = Metrics.RadiusPanel;
        band.CatchesTaps = false;

        var avatar = AvatarLayout.Build(root.Transform, "Avatar", 240f);
        // The avatar spans 90 to 330 from the top and the nickname 345 to 445, so both end above
        // the totals card at 500.
        avatar.Frame.RectTransform.Place(Anchors.Top, new Vector2(240f), new Vector2(0f, -90f));
        profile.userAvatar = avatar.Face;
        var nick = Ui.Text(root.Transform, "NickName", "@", TypeScale.Title, Palette.OnColor, Alignment.MiddleCenter, bold: true);
        nick.RectTransform.Place(Anchors.Top, new Vector2(900f, 100f), new Vector2(0f, -345f));
        // Wrapping is off and AutoFit on, so a long nickname stays on one line and shrinks to the
        // 900 width.
        nick.Wrap = false;
        nick.AutoFit = true;
        nick.ShadowOffset = new Vector2(0f, -4f);
        nick.ShadowColor = Palette.Purple.Darker(0.4f).WithAlpha(0.4f);
        profile.userNickName = nick;

        // The click handler is empty here; the controller receives the button itself through
        // profile.share.
        var share = Ui.IconButton(root.Transform, SHARE, Icon.Share, () => { }, Palette.Blue, Metrics.IconButtonSize);
        share.RectTransform.Place(Anchors.TopRight, new Vector2(Metrics.IconButtonSize), new Vector2(-Metrics.Margin, -Metrics.Margin));
        profile.share = share;

        var stats = Ui.Card(root.Transform, "Stats", new Vector2(980f, 220f), Palette.Surface, Metrics.RadiusCard, 1f);
        stats.RectTransform.Place(Anchors.Top, new Vector2(980f, 220f), new Vector2(0f, -StatsTop));
        profile.videosCount = Total(stats.Transform, 0, "Videos", "videos");
        profile.subscribersCount = Total(stats.Transform, 1, "Subscribers", "subscribers");
        profile.likesCount = Total(stats.Transform, 2, "Likes", "likes");
        // Despite the field's name, this label is the one captioned "following".
        profile.followersCount = Total(stats.Transform, 3, "Following", "following");

        var gridArea = Ui.Area(root.Transform, "Videos");
        // Keeps the grid below the totals card and 10 above the navigation bar.
        gridArea.RectTransform.Stretch(0f, Metrics.NavigationHeight + 10f, 0f, GridTop);
        var scroll = UiBuild.ScrollView("Grid", gridArea.Transform, out var content, vertical: true, spacing: 0);
        _ = scroll;
        // The scroll content comes with a vertical layout, which would compete with the grid for
        // the tiles' positions, so it is switched off before the grid is added.
        content.SceneObject.GetComponent<VerticalLayout>()!.Enabled = false;
        var grid = content.SceneObject.AddComponent<GridLayout>();
        // On a width of 1080, the side padding (2 × 36) and the two gaps (2 × 24) leave 960, or
        // 320 for each of three tiles. Check PreviewImageLayout.Size against this when changing
        // the columns, spacing or padding.
        grid.Columns = 3;
        grid.CellSize = PreviewImageLayout.Size;
        grid.Spacing = new Vector2(24f, 24f);
        grid.ExpandCells = false;
        grid.ChildAlignment = Alignment.UpperCenter;
        grid.Padding = new RectPadding(36, 36, 10, 40);
        // The content grows with its rows, so the scroll view can reach the last one.
        grid.FitToContent = true;
        profile.videosParent = content;
        // A factory rather than finished tiles: each call builds one tile under the given parent
        // and names it by index, such as "Video0".
        profile.videoPreview = (parent, index) => PreviewImageLayout.Build(parent, "Video" + index);

        // Parented to the area and not to the scroll content, so the card neither takes a grid
        // cell nor counts among the tiles under videosParent.
        profile.noVidesPanel = EmptyState(gridArea.Transform);

        var replay = ProfileReplayLayout.Build(replayLayer);
        profile.StartVideo = replay.StartVideo;
        profile.StopVideo = replay.StopVideo;
        profile.EndVideo = replay.EndVideo;
        profile.preview = replay.Preview;
        profile.SaveGif = replay.SaveGif;
        profile.gifExport = root.AddComponent<Export.VideoGifExport>();
        profile.shared = result => ShowShared(popups, result);
        // Lives in the share layer, outside the profile root, so the banner belongs to the share
        // screen even though the profile layer shows on both.
        profile.shareBanner = ShareBanner(shareLayer);
        return profile;
    }

    /// <summary>The banner a shared profile picture carries where the navigation bar was: the mark, "Find me on Clipzy" and the nickname.</summary>
    private static Label ShareBanner(Transform layer)
    {
        // The radius of 85 is half the height, which makes the ends semicircles. The mark covers
        // 30 to 160 from the left and the texts 190 to 950, leaving 30 free on the right.
        var banner = Ui.Card(layer, "ShareBanner", new Vector2(980f, 170f), Palette.Surface, 85f, 1f);
        banner.RectTransform.Place(Anchors.Bottom, new Vector2(980f, 170f), new Vector2(0f, 40f));
        var mark = UiBuild.Image("Mark", banner.Transform, Color.White, new Vector2(130f), 0f, BrandArt.Mark);
        mark.RectTransform.Place(Anchors.Left, new Vector2(130f), new Vector2(30f, 0f));
        mark.CatchesTaps = false;
        var line = Ui.Text(banner.Transform, "Invite", "Find me on Clipzy", TypeScale.Label, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        line.RectTransform.Place(Anchors.Left, new Vector2(760f, 60f), new Vector2(190f, 30f));
        var nick = Ui.Text(banner.Transform, "NickName", "@", TypeScale.Heading, Palette.Pink, Alignment.MiddleLeft, bold: true);
        nick.RectTransform.Place(Anchors.Left, new Vector2(760f, 80f), new Vector2(190f, -28f));
        nick.Wrap = false;
        nick.AutoFit = true;
        return nick;
    }

    /// <summary>
    /// Builds one column of the totals card and returns only the number's label; the caption stays
    /// fixed. Four columns of 245 fill the card's 980, so column 2 starts at 490.
    /// </summary>
    private static Label Total(Transform card, int column, string name, string caption)
    {
        var cell = Ui.Box(card, name, new Vector2(245f, 220f));
        cell.RectTransform.Place(Anchors.Left, new Vector2(245f, 220f), new Vector2(0f + column * 245f, 0f));
        var value = Ui.Text(cell.Transform, "Value", "0", TypeScale.Title, Palette.Ink, Alignment.MiddleCenter, bold: true);
        value.RectTransform.Place(Anchors.Top, new Vector2(230f, 100f), new Vector2(0f, -30f));
        value.Wrap = false;
        value.AutoFit = true;
        var label = Ui.Text(cell.Transform, "Caption", caption, TypeScale.Caption, Palette.InkSoft, Alignment.MiddleCenter, bold: true);
        label.RectTransform.Place(Anchors.Bottom, new Vector2(230f, 60f), new Vector2(0f, 34f));
        return value;
    }

    /// <summary>
    /// Builds the invitation card and returns it whole, so the holder of noVidesPanel can switch it
    /// as one object; nothing here decides whether it shows.
    /// </summary>
    private static SceneObject EmptyState(Transform area)
    {
        var card = Ui.Card(area, "NoVideos", new Vector2(900f, 620f), Palette.Surface, Metrics.RadiusPanel, 1f);
        card.RectTransform.Place(Anchors.Top, new Vector2(900f, 620f), new Vector2(0f, -40f));
        var disc = Ui.Box(card.Transform, "Disc", new Vector2(180f)).AddComponent<Image>();
        disc.RectTransform.Place(Anchors.Top, new Vector2(180f), new Vector2(0f, -50f));
        disc.Sprite = UiSprites.Gradient(Palette.Pink.Lighter(0.2f), Palette.Purple);
        // Half of the 180 side, so the square becomes a circle.
        disc.CornerRadius = 90f;
        disc.CatchesTaps = false;
        Ui.Icon(disc.Transform, "Icon", Icon.Camera, 100f);
        var title = Ui.Title(card.Transform, "Title", "No videos yet", TypeScale.Heading);
        title.RectTransform.Place(Anchors.Top, new Vector2(820f, 80f), new Vector2(0f, -260f));
        var text = Ui.Text(card.Transform, "Text", "Record a dance and it will show up here for everyone to see.", TypeScale.Label, Palette.InkSoft);
        text.Wrap = true;
        text.RectTransform.Place(Anchors.Top, new Vector2(760f, 110f), new Vector2(0f, -345f));
        var record = Ui.PrimaryButton(card.Transform, "Record", "Record a dance", Icon.Record, RecordFirst, new Vector2(560f, Metrics.ButtonHeight), Palette.Pink);
        record.RectTransform.Place(Anchors.Bottom, new Vector2(560f, Metrics.ButtonHeight), new Vector2(0f, 50f));
        return card;
    }

    // From the profile to the recording preparation: home first, then the record button.
    private static void RecordFirst()
    {
        // Looked up at the tap, not while building; without a canvas controller the tap does
        // nothing.
        var screens = CanvasController.Instance;
        screens?.GoHome();
        screens?.Home();
    }

    /// <summary>Says where the shared picture went, with a control that opens that folder; or why it could not be kept.</summary>
    private static void ShowShared(Transform popups, ShareResult result)
    {
        // Affects the wording only. The extension's case is ignored, and a missing location
        // compares as false, so it gets the picture texts.
        var gif = result.Location?.EndsWith(".gif", StringComparison.OrdinalIgnoreCase) == true;
        var popup = Ui.Popup(popups, SHARE_SAVED, new Vector2(900f, 820f), result.Shared ? (gif ? "Video saved" : "Picture saved") : "Not saved", result.Shared ? Palette.Blue : Palette.Red);
        var content = popup.Content;
        var message = result.Shared
            ? gif ? "Your dance is a GIF in your pictures folder, ready to send to your friends:" : "Your profile picture is in your pictures folder, ready to send to your friends:"
            : result.Error ?? "The picture could not be saved.";
        var text = Ui.Text(content, "Message", message, TypeScale.Label, Palette.Ink);
        text.Wrap = true;
        text.RectTransform.Place(Anchors.Top, new Vector2(800f, 150f), new Vector2(0f, -10f));
        // The path and the folder button need both a successful share and a known location;
        // otherwise the popup has only its message and OK.
        if (result.Shared && result.Location is { } location)
        {
            var path = Ui.Text(content, "Where", location, TypeScale.Caption, Palette.InkSoft);
            path.Wrap = true;
            path.RectTransform.Place(Anchors.Top, new Vector2(800f, 130f), new Vector2(0f, -170f));
            // GetDirectoryName returns null for a root path; the fallback keeps the string
            // captured by the button non-null.
            var folder = Path.GetDirectoryName(location) ?? "";
            var open = Ui.SecondaryButton(content, "OpenFolder", "Open folder", Icon.Next, () => Application.OpenFolder(folder), new Vector2(380f, Metrics.ButtonHeight), Palette.Blue);
            open.RectTransform.Place(Anchors.Bottom, new Vector2(380f, Metrics.ButtonHeight), new Vector2(-200f, 20f));
        }
        // After a successful share, OK is 360 wide and centred at 210, covering 30 to 390, while
        // the folder button covers -390 to -10. After a failure OK stands alone, so it is 560 wide
        // and centred.
        var ok = Ui.PrimaryButton(content, "Ok", "OK", Icon.Check, popup.Close, new Vector2(result.Shared ? 360f : 560f, Metrics.ButtonHeight), Palette.Green);
        ok.RectTransform.Place(Anchors.Bottom, new Vector2(result.Shared ? 360f : 560f, Metrics.ButtonHeight), new Vector2(result.Shared ? 210f : 0f, 20f));
    }
}
