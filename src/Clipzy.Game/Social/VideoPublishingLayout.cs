/*
 * Assembles the published panel and fills the fields of a VideoPublishing component, which later
 * writes each post's numbers and texts into them. Build makes the sheet and calls on smaller
 * helpers for the number columns, comment cells, payout and currency tokens. The component plays
 * the clips by name, and the clips find their targets by object path, so the object names used
 * here matter as much as the fields. The panel starts hidden, and VideoPublishingActive shows and
 * hides it.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Social;

/// <summary>
/// Builds the published panel into its screen layer: a sheet that rises in ("VideoPublichedPanelMax") with the
/// trend badge, "Your video is live!", the four numbers, three follower comments, the payout with its currency
/// token and sparkles, and the Collect and ×2 buttons; it sinks away again ("VideoPublichedPanelMin").
/// </summary>
public static class VideoPublishingLayout
{
    public const string OBJECT_NAME = "VideoPublished";
    public const string COLLECT = "Collect";
    public const string DOUBLE = "Double";
    /// <summary>
    /// GeneratingComments hides cells that have no text and drops texts beyond the last cell. The
    /// height of the Comments box repeats the 3, so change both together.
    /// </summary>
    public const int COMMENT_CELLS = 3;
    private static readonly Vector2 SheetSize = new(960f, 1560f);

    public static VideoPublishing Build(Transform layer)
    {
        // The component stays on an object that is always there; the panel under it comes and goes.
        var holder = Ui.Area(layer, OBJECT_NAME);
        var panel = holder.AddComponent<VideoPublishing>();
        var root = Ui.Area(holder.Transform, "Panel");
        panel.canvas = root;
        Ui.Scrim(root.Transform);

        var sheet = Ui.Card(root.Transform, "Sheet", SheetSize, Palette.Surface, Metrics.RadiusPanel, 1.4f);
        // The offset of 40 above the centre is also the resting point in both clips below; if one
        // moves, the others must follow.
        sheet.RectTransform.Place(new Vector2(0.5f), SheetSize, new Vector2(0f, 40f), new Vector2(0.5f));

        // The trend badge rides on the sheet's top edge.
        var trend = Ui.Pill(sheet.Transform, "Trend", "Trending!", Icon.Fire, Palette.Red, null, 104f, 420f);
        // The pivot is the badge's own top, so an offset of 52, half its height of 104, leaves
        // half of it above the sheet.
        trend.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(420f, 104f), new Vector2(0f, 52f), new Vector2(0.5f, 1f));
        panel.trend = trend;

        var title = Ui.Title(sheet.Transform, "Title", "Your video is live!", TypeScale.Title);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 110f), new Vector2(0f, -80f), new Vector2(0.5f, 1f));
        title.AutoFit = true;

        var stats = Ui.Box(sheet.Transform, "Stats", new Vector2(880f, 210f));
        stats.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(880f, 210f), new Vector2(0f, -210f), new Vector2(0.5f, 1f));
        panel.videoViews = Stat(stats.Transform, 0, "Views", Icon.Eye, Palette.Blue, "views");
        panel.videoLikes = Stat(stats.Transform, 1, "Likes", Icon.Heart, Palette.Red, "likes");
        panel.videoComments = Stat(stats.Transform, 2, "Comments", Icon.Comment, Palette.Purple, "comments");
        panel.newSubscribers = Stat(stats.Transform, 3, "Subscribers", Icon.Subscribers, Palette.Green, "new fans");

        var comments = Ui.Box(sheet.Transform, "Comments", new Vector2(880f, 3 * 170f));
        // Measured down from the sheet's top, the title takes 80 to 190, the numbers 210 to 420
        // and the comments 450 to 960. The payout is measured from the bottom and reaches up to
        // 300 + 150 = 450, which is 1110 from the top of the 1560 sheet, so 150 stays free between
        // them.
        comments.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(880f, 3 * 170f), new Vector2(0f, -450f), new Vector2(0.5f, 1f));
        // This image is never shown itself: it only carries the sprite that GeneratingComments
        // copies into each cell's avatar and tints there.
        var hero = UiBuild.Image("HeroIcon", sheet.Transform, Color.White, Vector2.Zero, 0f, Icons.Get(Icon.Profile));
        hero.SceneObject.SetActive(false);
        panel.heroIcon = hero;
        for (var i = 0; i < COMMENT_CELLS; i++) panel.subscriberComments.Add(CommentCell(comments.Transform, i));

        Payout(sheet.Transform, panel);

        // The callback is empty because VideoPublishing.OnCreate adds GetCoins to the button
        // through the collect field. A null field is skipped there, so it has to be set by the
        // time OnCreate runs; the same goes for doubled.
        var collect = Ui.PrimaryButton(sheet.Transform, COLLECT, "Collect", Icon.Check, () => { }, new Vector2(420f, Metrics.ButtonHeight), Palette.Green);
        // The buttons are 420 wide and centred 225 to either side, so they span -435 to -15 and 15
        // to 435, with a gap of 30.
        collect.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(420f, Metrics.ButtonHeight), new Vector2(-225f, 70f), new Vector2(0.5f, 0f));
        panel.collect = collect;
        // The "×2" and the hint's "twice" are fixed texts that must agree with
        // VideoPublishing.MULTIPLIER_COINS.
        var doubled = Ui.PrimaryButton(sheet.Transform, DOUBLE, "×2", Icon.Advert, () => { }, new Vector2(420f, Metrics.ButtonHeight), Palette.Pink);
        doubled.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(420f, Metrics.ButtonHeight), new Vector2(225f, 70f), new Vector2(0.5f, 0f));
        panel.doubled = doubled;
        var hint = Ui.Text(sheet.Transform, "DoubleHint", "Watch a short video to earn it twice", TypeScale.Caption, Palette.InkSoft, Alignment.MiddleCenter, bold: true);
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(860f, 50f), new Vector2(0f, 240f), new Vector2(0.5f, 0f));

        // The player sits on the object that is switched off, so VideoPublishingActive turns the
        // canvas on before it plays the show clip.
        var player = root.AddComponent<ClipPlayer>();
        // The steps overlap: the sheet arrives over 0 to 0.42 seconds, the trend badge grows from
        // 0.35 to 0.65 and the amount from 0.45 to 0.8. Renaming or moving a target object breaks
        // its path here.
        player.Add(UiClip.Create(VideoPublishing.SHOW_CLIP)
            .Fade("Scrim", 0f, 1f, 0f, Metrics.OpenSeconds)
            .SlideIn("Sheet", new Vector2(0f, 40f), new Vector2(0f, -1400f), 0f, 0.42f, ClipEase.OutBack)
            .Scale("Sheet/Trend", 0f, 1f, 0.35f, 0.3f, ClipEase.OutBack)
            .Scale("Sheet/Payout/Amount", 0.4f, 1f, 0.45f, 0.35f, ClipEase.OutBack));
        // This clip's length is also the wait before VideoPublishingActive switches the panel off
        // and calls closed, so a longer clip delays the return home.
        player.Add(UiClip.Create(VideoPublishing.HIDE_CLIP)
            .Fade("Scrim", 1f, 0f, 0f, 0.3f)
            .SlideOut("Sheet", new Vector2(0f, 40f), new Vector2(0f, -1400f), 0f, 0.3f));
        panel.videoPanelAnimation = player;
        // Hidden from the start, to agree with IsOpen, which is false until
        // VideoPublishingActive(true).
        root.SetActive(false);
        return panel;
    }

    private static Label Stat(Transform row, int column, string name, Icon icon, Color colour, string caption)
    {
        var cell = Ui.Box(row, name, new Vector2(220f, 210f));
        // Four columns of 220 fill the 880 row exactly: column 3 runs from 660 to 880.
        cell.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(220f, 210f), new Vector2(column * 220f, 0f), new Vector2(0f, 0.5f));
        var disc = Ui.Box(cell.Transform, "Disc", new Vector2(84f)).AddComponent<Image>();
        disc.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(84f), new Vector2(0f, -4f), new Vector2(0.5f, 1f));
        disc.Color = Palette.Tint(colour);
        disc.CornerRadius = 42f;
        disc.CatchesTaps = false;
        Ui.Icon(disc.Transform, "Icon", icon, 50f, colour);
        var value = Ui.Text(cell.Transform, "Value", "0", TypeScale.Heading, Palette.Ink, Alignment.MiddleCenter, bold: true);
        value.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(214f, 70f), new Vector2(0f, 48f), new Vector2(0.5f, 0f));
        // The component writes numbers out in full, without shortening them, so a large one has to
        // be fitted into 214 on a single line.
        value.Wrap = false;
        value.AutoFit = true;
        var label = Ui.Text(cell.Transform, "Caption", caption, TypeScale.Caption, Palette.InkSoft, Alignment.MiddleCenter, bold: true);
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(214f, 44f), new Vector2(0f, 6f), new Vector2(0.5f, 0f));
        return value;
    }

    private static SubscriberComment CommentCell(Transform column, int index)
    {
        var cell = Ui.Box(column, "Comment" + index, new Vector2(880f, 150f));
        // Each step of 170 is a cell of 150 and a gap of 20, so cell 1 covers 170 to 320 from the
        // top.
        cell.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(880f, 150f), new Vector2(0f, -index * 170f), new Vector2(0.5f, 1f));
        var bubble = Ui.Area(cell.Transform, "Bubble").AddComponent<Image>();
        bubble.Color = Palette.SurfaceMuted;
        bubble.CornerRadius = 40f;
        bubble.CatchesTaps = false;
        var avatar = Ui.Box(cell.Transform, "Avatar", new Vector2(104f)).AddComponent<Image>();
        avatar.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(104f), new Vector2(22f, 0f), new Vector2(0f, 0.5f));
        avatar.CornerRadius = 52f;
        avatar.CatchesTaps = false;
        var nick = Ui.Text(cell.Transform, "NickName", "@fan", TypeScale.Label, Palette.Ink, Alignment.MiddleLeft, bold: true);
        nick.RectTransform.Stretch(150f, 80f, 30f, 18f);
        nick.Wrap = false;
        nick.AutoFit = true;
        var text = Ui.Text(cell.Transform, "Text", "", TypeScale.Label, Palette.InkSoft, Alignment.MiddleLeft);
        text.RectTransform.Stretch(150f, 14f, 30f, 66f);
        text.Wrap = false;
        text.AutoFit = true;
        // The list stores a copy of this struct, but its fields refer to the same objects, so
        // writing through the copy still changes the cell on screen.
        return new SubscriberComment { Icon = avatar, NickName = nick, Comment = text, Cell = cell };
    }

    private static void Payout(Transform sheet, VideoPublishing panel)
    {
        var row = Ui.Box(sheet, "Payout", new Vector2(700f, 150f));
        row.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(700f, 150f), new Vector2(0f, 300f), new Vector2(0.5f, 0f));
        var caption = Ui.Text(row.Transform, "Caption", "You earned", TypeScale.Body, Palette.InkSoft, Alignment.MiddleRight, bold: true);
        caption.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(330f, 80f), new Vector2(-20f, 0f), new Vector2(1f, 0.5f));
        // LineUpPayout takes its width from this box, as the direct parent of the number. With 120
        // kept for the token, the number gets at most 330 - 120 = 210; the token then starts at
        // 222 and ends at 326, just inside.
        var amount = Ui.Box(row.Transform, "Amount", new Vector2(330f, 130f));
        amount.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(330f, 130f), new Vector2(0f, 0f), new Vector2(0f, 0.5f));
        var sparkles = Ui.Area(amount.Transform, "Particles");
        for (var i = 0; i < 4; i++)
        {
            var s = Ui.Icon(sparkles.Transform, "Sparkle" + i, Icon.Sparkle, 44f - i * 6f, Palette.Brand[(i * 2) % Palette.Brand.Count]);
            // Even sparkles go left and odd ones right, the first two at the top and the last two
            // at the bottom, each 10 inward from its corner.
            s.RectTransform.Place(new Vector2(i % 2 == 0 ? 0f : 1f, i < 2 ? 1f : 0f), new Vector2(44f), new Vector2(i % 2 == 0 ? 10f : -10f, 0f), new Vector2(0.5f));
        }
        var twinkle = sparkles.AddComponent<ClipPlayer>();
        var clip = UiClip.Create("Twinkle").Loop().Length(1.2f);
        for (var i = 0; i < 4; i++)
            clip.Scale("Sparkle" + i, 0.6f, 1.2f, 0.3f * i, 0.3f, ClipEase.InOutQuad).Scale("Sparkle" + i, 1.2f, 0.6f, 0.3f * i + 0.3f, 0.3f, ClipEase.InOutQuad);
        twinkle.Add(clip);
        // VideoPublishing only switches this object on and off and never plays the clip itself, so
        // the twinkle has to start on enable.
        twinkle.PlayOnEnable = true;
        panel.particles = sparkles;

        var coins = Ui.Text(amount.Transform, "Coins", "0", TypeScale.Display, Palette.Ink, Alignment.MiddleLeft, bold: true);
        coins.RectTransform.Stretch(0f, 0f, 120f, 0f);
        coins.Wrap = false;
        coins.AutoFit = true;
        panel.coinsVideo = coins;
        // Both tokens share one spot because ResultVideoPublishing shows only one of them, chosen
        // by isTrend. LineUpPayout then moves them next to the number.
        panel.coinIcon = Token(amount.Transform, "CoinIcon", Icon.Coin);
        panel.clipZyCoinIcon = Token(amount.Transform, "ClipzyCoinIcon", Icon.ClipzyCoin);
    }

    private static SceneObject Token(Transform parent, string name, Icon icon)
    {
        var token = Ui.Icon(parent, name, icon, 104f, null);
        token.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(104f), new Vector2(-6f, 0f), new Vector2(1f, 0.5f));
        return token.SceneObject;
    }
}
