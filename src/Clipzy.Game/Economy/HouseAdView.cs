/*
 * Plays one advert on its own canvas and reports the outcome to the HouseRewardedAd that opened
 * it. Open builds the picture; OnStart then starts the interval whose Tick counts SecondsLeft down
 * and reports the reward at zero, while OnUpdate moves the bar and the cards by frame time.
 * Earning the reward leaves the advert up until it is closed. Before that, the close button and
 * Back lead to a question, held in _question while it is up. _ad is cleared once the end is
 * reported, so Close and OnDestroy between them report it one time.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character.Customization;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy;

/// <summary>
/// The full-screen in-house advert: a short animated promotion of three things from the Clipzy
/// shop over the brand gradient, with a countdown to the reward, a progress bar and a close button
/// that works at any time (closing early earns nothing).
/// </summary>
public class HouseAdView : Component
{
    public const string OBJECT_NAME = "HouseAd";
    public const string SHOW_CLIP = "HouseAdShow";

    /// <summary>Over everything else, the loading overlay included.</summary>
    public const int SORT_ORDER = 1100;

    private const float CardWidth = 290f;
    private const float CardHeight = 360f;
    /// <summary>
    /// The height the cards rest at; Build places them there and OnUpdate swings them around it.
    /// </summary>
    private const float CardsY = -170f;

    /// <summary>
    /// The advert to report to; null once its end has been reported.
    /// </summary>
    private HouseRewardedAd? _ad;
    private Timer? _countdown;
    /// <summary>
    /// Seconds of frame time since the view began updating. It drives only the bar and the cards;
    /// the reward depends on SecondsLeft, which Tick sets.
    /// </summary>
    private float _watched;
    private Label? _countdownLabel;
    private Image? _countdownIcon;
    private Label? _caption;
    private Image? _progress;
    private SceneObject? _closeButton;
    private readonly List<RectTransform> _cards = new();

    /// <summary>Whole seconds still to watch before the reward.</summary>
    public int SecondsLeft { get; private set; } = HouseAdService.WATCH_SECONDS;

    /// <summary>
    /// Turns true inside Tick before the reward is reported, so AskToClose already closes without a
    /// question by then.
    /// </summary>
    public bool RewardEarned => SecondsLeft == 0;

    /// <summary>
    /// _ad is set after the component has been added, so OnCreate must not count on it.
    /// </summary>
    internal static HouseAdView Open(HouseRewardedAd ad)
    {
        var canvas = Canvas.Create(OBJECT_NAME, SORT_ORDER);
        var view = canvas.AddComponent<HouseAdView>();
        view._ad = ad;
        view.Build(canvas.Transform);
        return view;
    }

    /// <summary>
    /// Everything goes under "Stage" so that one fade in the show clip covers the whole picture.
    /// The question sheet hangs from the canvas itself, outside that fade.
    /// </summary>
    private void Build(Transform root)
    {
        var stage = Ui.Area(root, "Stage");
        var backdrop = Ui.Area(stage.Transform, "Backdrop").AddComponent<Image>();
        backdrop.Sprite = UiSprites.Gradient(Palette.Purple, Palette.Pink);
        Glow(stage.Transform, "GlowTop", new Vector2(0.1f, 0.85f), 760f, Palette.Yellow.WithAlpha(0.35f));
        Glow(stage.Transform, "GlowBottom", new Vector2(0.95f, 0.2f), 900f, Palette.Blue.WithAlpha(0.3f));

        var tag = Ui.Pill(stage.Transform, "AdTag", "Ad", null, Color.White.WithAlpha(0.25f), null, 72f, 110f);
        tag.RectTransform.Place(Anchors.TopLeft, new Vector2(110f, 72f), new Vector2(Metrics.Margin, -Metrics.Margin - 16f));

        var countdown = Ui.Pill(stage.Transform, "Countdown", "Reward in " + HouseAdService.WATCH_SECONDS, Icon.Clock, Color.Black.WithAlpha(0.25f), null, 88f, 330f);
        // Set 130 further in than the close button, which is 104 wide, so 26 stays free between
        // them.
        countdown.RectTransform.Place(Anchors.TopRight, new Vector2(330f, 88f), new Vector2(-Metrics.Margin - 130f, -Metrics.Margin - 8f));
        // Both parts are looked up by the names of the pill's children. If the label is not found,
        // ShowCountdown does nothing.
        _countdownLabel = countdown.Transform.Find("Text")?.SceneObject.GetComponent<Label>();
        _countdownIcon = countdown.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();

        var close = Ui.IconButton(stage.Transform, "Close", Icon.Close, AskToClose, null, 104f);
        close.RectTransform.Place(Anchors.TopRight, new Vector2(104f), new Vector2(-Metrics.Margin, -Metrics.Margin));
        _closeButton = close.SceneObject;
        // Tick plays this once the reward is earned, to draw the eye to the button. The second
        // half starts where the first ends and returns to 1, so the 0.7 s loop has no jump.
        close.SceneObject.AddComponent<ClipPlayer>().Add(UiClip.Create("ClosePulse").Loop()
            .Scale("", 1f, 1.14f, 0f, 0.35f, ClipEase.InOutQuad).Scale("", 1.14f, 1f, 0.35f, 0.35f, ClipEase.InOutQuad));

        var logo = ClipzyLogo.Create(stage.Transform, 120f);
        logo.RectTransform.Place(Anchors.Center, new Vector2(0f, 560f));
        var headline = Ui.OnColorText(stage.Transform, "Headline", "New looks every day!", TypeScale.Title);
        headline.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(940f, 110f), new Vector2(0f, 380f));
        var tagline = Ui.OnColorText(stage.Transform, "Tagline", "Dress up. Dance. Go viral.", TypeScale.Heading);
        tagline.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(940f, 80f), new Vector2(0f, 280f));
        tagline.Color = Color.White.WithAlpha(0.85f);

        var cards = Ui.Area(stage.Transform, "Cards");
        var picks = PickPromotedItems();
        for (int i = 0; i < picks.Count; i++)
        {
            var card = PromoCard(cards.Transform, "Card" + i, picks[i]);
            // With 290 wide cards and gaps of 40 the step is 330, so cards 0, 1 and 2 stand at
            // -330, 0 and 330. The row is centred only for three cards; OnUpdate repeats the same
            // sum.
            card.Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, CardHeight), new Vector2((i - 1) * (CardWidth + 40f), CardsY));
            _cards.Add(card);
        }

        var shopLine = Ui.OnColorText(stage.Transform, "ShopLine", "Now in the Clipzy shop", TypeScale.Body);
        shopLine.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 70f), new Vector2(0f, 90f));

        var track = Ui.Box(stage.Transform, "ProgressTrack", new Vector2(860f, 30f)).AddComponent<Image>();
        track.RectTransform.Place(Anchors.Bottom, new Vector2(860f, 30f), new Vector2(0f, 300f));
        track.Color = Color.White.WithAlpha(0.28f);
        track.CornerRadius = 15f;
        track.CatchesTaps = false;
        _progress = Ui.Area(track.Transform, "Progress").AddComponent<Image>();
        _progress.Color = Color.White;
        _progress.CornerRadius = 15f;
        _progress.Fill = ImageFill.LeftToRight;
        _progress.FillAmount = 0f;
        _progress.CatchesTaps = false;
        _caption = Ui.OnColorText(stage.Transform, "Caption", "Watch to the end to earn your reward", TypeScale.Body);
        _caption.RectTransform.Place(Anchors.Bottom, new Vector2(940f, 70f), new Vector2(0f, 200f));

        var player = root.SceneObject.AddComponent<ClipPlayer>();
        // Targets are found by object name under the canvas. The headline's resting point (0, 380)
        // repeats the one it was placed at above, so both must change together.
        var clip = UiClip.Create(SHOW_CLIP).Fade("Stage", 0f, 1f, 0f, 0.25f)
            .PopIn("Stage/ClipzyLogo", 0.1f, 0.4f)
            .SlideIn("Stage/Headline", new Vector2(0f, 380f), new Vector2(0f, -60f), 0.25f, 0.35f);
        // The cards pop in one after another, at 0.4, 0.52 and 0.64 s.
        for (int i = 0; i < _cards.Count; i++) clip.PopIn("Stage/Cards/Card" + i, 0.4f + 0.12f * i, 0.35f);
        player.Add(clip);
        player.PlayOnEnable = true;
        // Shows the full time at once instead of waiting for the first tick.
        ShowCountdown();
    }

    /// <summary>
    /// The anchor is a fraction of the parent and the pivot is the middle, so a glow near an edge
    /// runs out past it.
    /// </summary>
    private static void Glow(Transform parent, string name, Vector2 anchor, float size, Color colour)
    {
        var glow = Ui.Box(parent, name, new Vector2(size)).AddComponent<Image>();
        glow.RectTransform.Place(anchor, new Vector2(size), Vector2.Zero, new Vector2(0.5f));
        glow.Sprite = BrandArt.Glow;
        glow.Color = colour;
        glow.CatchesTaps = false;
    }

    /// <summary>
    /// What one card shows. Item is null when nothing could be drawn from the catalogue and Name is
    /// the fallback text.
    /// </summary>
    private readonly record struct PromotedItem(string Kind, string Name, Icon Icon, Color Colour, Item? Item);

    // One wearable, one piece of furniture and one dance move, drawn afresh for every advert.
    private static List<PromotedItem> PickPromotedItems()
    {
        var db = ItemsDB.Instance;
        var picks = new List<PromotedItem>();
        void Pick<T>(List<T>? list, string kind, string fallback, Icon icon, Color colour) where T : Item
        {
            // A missing database, a missing list and an empty list all lead to the fallback, so
            // each call adds exactly one entry and the row keeps its three cards.
            var item = list is { Count: > 0 } ? list[GameRandom.Range(0, list.Count)] : null;
            picks.Add(new PromotedItem(kind, item is null ? fallback : ShortName(item), icon, colour, item));
        }
        // The order of these calls is the order of the cards from left to right.
        Pick(db?.Accessories, "New look", "Star Shades", Icon.Wardrobe, Palette.Pink);
        Pick(db?.locationDecorations, "For your room", "Disco Lamp", Icon.Home, Palette.Orange);
        Pick(db?.swipes, "Dance move", "Moonwalk", Icon.Music, Palette.Blue);
        return picks;
    }

    // Wearables are named by number in the catalogue and described in words; furniture and moves
    // have short names of their own and sentences for descriptions.
    private static string ShortName(Item item) =>
        item is Accessory || item.name.Trim().Length == 0 ? ItemText.DisplayName(item) : item.name.Trim();

    /// <summary>
    /// Builds the card without a position; Build places it and OnUpdate moves it afterwards.
    /// </summary>
    private static RectTransform PromoCard(Transform parent, string name, PromotedItem pick)
    {
        var card = Ui.Card(parent, name, new Vector2(CardWidth, CardHeight), Palette.Surface, Metrics.RadiusCard, 1f);
        var disc = Ui.Box(card.Transform, "Disc", new Vector2(150f)).AddComponent<Image>();
        disc.RectTransform.Place(Anchors.Top, new Vector2(150f), new Vector2(0f, -36f));
        disc.Sprite = UiSprites.Gradient(pick.Colour.Lighter(0.25f), pick.Colour);
        // Half of the 150 side, which makes the square a circle.
        disc.CornerRadius = 75f;
        disc.CatchesTaps = false;
        Ui.Icon(disc.Transform, "Icon", pick.Icon, 86f, Color.White);
        var kind = Ui.Text(card.Transform, "Kind", pick.Kind, TypeScale.Caption, pick.Colour.Darker(0.1f), Alignment.MiddleCenter, bold: true);
        kind.RectTransform.Place(Anchors.Bottom, new Vector2(CardWidth - 30f, 50f), new Vector2(0f, 120f));
        kind.Wrap = false;
        kind.AutoFit = true;
        var title = Ui.Text(card.Transform, "Name", pick.Name, TypeScale.Body, Palette.Ink, Alignment.MiddleCenter, bold: true);
        // Takes the space from 30 to 120 above the bottom edge, right under the kind line, which
        // starts at 120. Names vary in length, so the text shrinks to fit, down to size 26.
        title.RectTransform.Place(Anchors.Bottom, new Vector2(CardWidth - 30f, 90f), new Vector2(0f, 30f));
        title.AutoFit = true;
        title.MinFontSize = 26f;
        return card.RectTransform;
    }

    /// <summary>
    /// OnDestroy takes the same method off the list again; the two must stay paired.
    /// </summary>
    protected override void OnCreate() => BackNavigation.Closers.Add(CloseOnBack);

    /// <summary>
    /// Back toggles the question: it dismisses one that is up and otherwise acts like the close
    /// button. It returns true either way, where EnergyWindow's closer returns false when it had
    /// nothing to close.
    /// </summary>
    private bool CloseOnBack()
    {
        if (_question is not null) KeepWatching();
        else AskToClose();
        return true;
    }

    public const string CloseQuestion = "Close the ad? You will lose the reward.";

    /// <summary>
    /// Null while no question is up. It is cleared as soon as the question starts to close, while
    /// the sheet itself lives on until its clip has ended.
    /// </summary>
    private UiSheet? _question;

    /// <summary>The question "Close the ad?" is up.</summary>
    public bool Asking => _question is not null;

    /// <summary>
    /// The close button and Back: once the reward is earned the advert closes; before that the player
    /// is asked first, so a reward is never lost without a word.
    /// </summary>
    public void AskToClose()
    {
        if (RewardEarned)
        {
            Close();
            return;
        }
        // Pressing the close button again must not stack a second sheet on the first.
        if (_question is not null) return;
        // The sheet's own close control counts as "keep watching", so dismissing the question
        // never costs the reward. The countdown is not paused: it can reach zero while the player
        // is deciding.
        var question = Ui.Sheet(Transform, "CloseQuestion", new Vector2(900f, 560f), "Leave the ad?", Palette.Pink, KeepWatching);
        var text = Ui.Text(question.Content, "Question", CloseQuestion, TypeScale.Body + 4, Palette.Ink, Alignment.MiddleCenter, bold: true);
        text.RectTransform.Place(Anchors.Top, new Vector2(780f, 150f), new Vector2(0f, -10f));
        var keep = Ui.PrimaryButton(question.Content, "KeepWatching", "Keep watching", Icon.Play, KeepWatching, new Vector2(380f, Metrics.ButtonHeight - 20f), Palette.Green);
        keep.RectTransform.Place(Anchors.BottomRight, new Vector2(380f, Metrics.ButtonHeight - 20f), new Vector2(0f, 10f));
        // Calls Close directly, because going through AskToClose would stop at the question
        // already up.
        var leave = Ui.SecondaryButton(question.Content, "CloseAd", "Close", Icon.Close, Close, new Vector2(380f, Metrics.ButtonHeight - 20f), Palette.Red);
        leave.RectTransform.Place(Anchors.BottomLeft, new Vector2(380f, Metrics.ButtonHeight - 20f), new Vector2(0f, 10f));
        question.Clips.Play(question.OpenClip);
        _question = question;
    }

    /// <summary>"Keep watching": the question goes and the advert plays on.</summary>
    public void KeepWatching()
    {
        // With no question up this does nothing, so Tick can call it without checking.
        if (_question is not { } question) return;
        // Cleared before the wait so that a new question can be opened meanwhile; the delayed step
        // below holds its own sheet and removes only that one.
        _question = null;
        question.Clips.Play(question.CloseClip);
        // The extra 0.05 s lets the closing clip finish before its sheet is removed.
        TimeUtility.Delay(Metrics.CloseSeconds + 0.05f, () =>
        {
            // The advert may have been closed during the wait and its sheet destroyed along with
            // it.
            if (!question.Root.IsDestroyed) SceneObject.Destroy(question.Root);
        });
    }

    protected override void OnStart()
    {
        // WATCH_SECONDS is also the number of ticks, so the last one brings SecondsLeft to zero.
        _countdown = TimeUtility.Interval(1f, HouseAdService.WATCH_SECONDS, Tick, true);
    }

    /// <summary>
    /// Takes the seconds watched so far: 2 of 5 leaves 3 and the label reads "Reward in 3"; 5
    /// leaves 0 and the steps after the check run.
    /// </summary>
    private void Tick(int secondsWatched)
    {
        SecondsLeft = HouseAdService.WATCH_SECONDS - secondsWatched;
        ShowCountdown();
        if (SecondsLeft != 0) return;
        if (_caption is not null) _caption.Text = "Reward earned! Close the ad to collect it.";
        // Nothing is lost by closing now.
        KeepWatching();
        _closeButton?.GetComponent<ClipPlayer>()?.Play();
        // Reported while the view is still open; the end of the advert is reported separately by
        // Close or OnDestroy.
        _ad?.ReportRewardEarned();
    }

    private void ShowCountdown()
    {
        if (_countdownLabel is null) return;
        _countdownLabel.Text = SecondsLeft > 0 ? $"Reward in {SecondsLeft}" : "Reward earned";
        // Once earned there is nothing left to wait for: the clock gives way to a tick.
        if (SecondsLeft == 0 && _countdownIcon is not null) _countdownIcon.Sprite = Icons.Get(Icon.Check);
    }

    protected override void OnUpdate()
    {
        _watched += Time.DeltaTime;
        // Capped because the advert stays up after the reward: 2.5 s of 5 gives 0.5, and 7 s would
        // give 1.4.
        if (_progress is not null) _progress.FillAmount = Math.Min(1f, _watched / HouseAdService.WATCH_SECONDS);
        // The cards bob gently, each a little after the one before.
        for (int i = 0; i < _cards.Count; i++)
        {
            // One bob takes about 2.9 s (2π / 2.2), and each card trails the one before by half a
            // second (1.1 / 2.2).
            var phase = _watched * 2.2f + i * 1.1f;
            // Worked out from the resting place each frame instead of added to the last position,
            // so the cards cannot drift. They move 18 up and down, between -188 and -152.
            _cards[i].AnchoredPosition = new Vector2((i - 1) * (CardWidth + 40f), CardsY + MathF.Sin(phase) * 18f);
            // The slower phase keeps the tilt, at most 3 degrees each way, out of step with the
            // bob.
            _cards[i].LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin(phase * 0.7f) * 3f);
        }
    }

    /// <summary>The close button: ends the advert, with or without the reward.</summary>
    public void Close()
    {
        // Report first, then clear: destroying the object leads to OnDestroy, which would
        // otherwise report the end again.
        _ad?.ReportClosed();
        _ad = null;
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        BackNavigation.Closers.Remove(CloseOnBack);
        // Stops the interval, so that Tick cannot run on a destroyed view and report a reward
        // after the advert has ended.
        _countdown?.Kill();
        // Leaving the scene while the advert plays still closes it, so its caller hears the end.
        _ad?.ReportClosed();
        _ad = null;
    }
}
