/*
 * Builds the dance book's object tree in code and wires it to one BookController, which fills in
 * the texts and switches the views afterwards. Build creates the root, the popup and the
 * controller first, because the sheet's close action and the buttons' handlers refer to them, then
 * adds the strip, the page and the views to the sheet's content. The page and view builders store
 * their labels, images and containers in the controller's fields, and ChangeItem writes through
 * those. Animation clips find their targets by object name, so renaming an object here means
 * changing the clip paths too.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Catalogue;
using Clipzy.Game.UI;

namespace Clipzy.Game.DanceBook;

/// <summary>
/// Builds the dance book: a sheet over the lower part of the screen, so the character stays in sight
/// above it and dances the page's figure when the player draws it there. The sheet holds the strip of
/// owned moves, the page (arrows, the figure, the move's name and line) and the page's views: owned,
/// on trial with its countdown, or the price with the advert and the free day's trial.
/// </summary>
public static class BookLayout
{
    public const string OBJECT_NAME = "DanceBook";
    /// <summary>
    /// The part of the sheet that stays in sight. Build makes the sheet 1160 units high, 1100 plus
    /// the 60 below the edge, and places the hint relative to the 1100.
    /// </summary>
    public const float SHEET_HEIGHT = 1100f;
    /// <summary>
    /// The key under which Build registers the clip and by which BookController.Next and Prev play
    /// it.
    /// </summary>
    public const string PageTurnClip = "BookPageTurn";

    /// <summary>How far below the screen's edge the sheet rests, hiding its lower corners.</summary>
    private const float BelowEdge = 60f;

    /// <summary>The band at the bottom of the content that holds the page's views.</summary>
    private const float ViewsHeight = 300f;

    private const float StripHeight = 100f;

    /// <summary>
    /// Returns the controller rather than the root, so a caller can pick a page with ShowFigure and
    /// subscribe to MoveUnlocked and Destroyed.
    /// </summary>
    public static BookController Build()
    {
        var root = Ui.Area(null, OBJECT_NAME);
        var popup = root.AddComponent<PopupPanel>();
        var book = root.AddComponent<BookController>();

        var hint = Ui.Pill(root.Transform, "DrawHint", "Draw the figure here to dance it", Icon.Sparkle, Palette.Surface, Palette.Secondary, Metrics.PillHeight, 760f);
        // The pill's bottom edge sits one gap above the visible top of the sheet, in the space
        // where the figure is drawn.
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(760f, Metrics.PillHeight), new Vector2(0, SHEET_HEIGHT + Metrics.Gap), new Vector2(0.5f, 0f));
        // The pill lies right where strokes are made, so none of its graphics may take the
        // pointer.
        foreach (var g in hint.GetComponentsInChildren<Graphic>()) g.CatchesTaps = false;

        // ContentBottom adds the 60 hidden units to the usual gap; without them the lowest buttons
        // would slip towards the screen's edge. The opening clip addresses the hint by its object
        // name, "DrawHint".
        var sheet = Ui.SheetInto(root, new Vector2(CanvasSpace.ReferenceWidth, SHEET_HEIGHT + BelowEdge), "Dance book", Palette.Secondary, popup.Close, new SheetStyle
        {
            FromBottom = true,
            ContentBottom = Metrics.Gap + BelowEdge,
            MoreOnOpen = clip => clip.PopIn("DrawHint", 0.3f, 0.35f),
        });
        // The space above the sheet is where figures are drawn: the scrim only tints it and lets strokes through.
        var veil = sheet.Scrim.SceneObject.GetComponent<Image>()!;
        veil.CatchesTaps = false;
        veil.Color = Palette.Scrim.WithAlpha(0.16f);
        // The hint was created before the sheet, so it is moved to the end of its siblings to be
        // drawn over the scrim instead of under it.
        hint.Transform.SetAsLastSibling();

        var content = sheet.Content;
        BuildStrip(content);
        BuildPage(content, book);
        BuildViews(content, book);

        // ChangeItem has already put in the new move when this plays, so the clip only brings the
        // new content in: the figure fades and grows from 0.7 to full size within 0.3 s, while the
        // name fades up from 0.3.
        sheet.Clips.Add(UiClip.Create(PageTurnClip)
            .Fade("Sheet/Content/Page/Figure", 0f, 1f, 0f, 0.2f)
            .Scale("Sheet/Content/Page/Figure", 0.7f, 1f, 0f, 0.3f, ClipEase.OutBack)
            .Fade("Sheet/Content/Page/Name", 0.3f, 1f, 0f, 0.2f));
        book.pageTurn = sheet.Clips;
        return book;
    }

    /// <summary>"Your moves": the owned moves' pictures, 100 units apiece, scrolling once there are more than five.</summary>
    private static void BuildStrip(Transform body)
    {
        var row = Ui.Box(body, "YourMoves", new Vector2(CanvasSpace.ReferenceWidth - 2 * Metrics.Margin, StripHeight));
        row.RectTransform.Place(new Vector2(0.5f, 1f), row.RectTransform.SizeDelta, Vector2.Zero, new Vector2(0.5f, 1f));
        var caption = Ui.Text(row.Transform, "Caption", "Your moves", TypeScale.Label, Palette.InkSoft, Alignment.MiddleLeft, bold: true);
        caption.Wrap = false;
        caption.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(260f, 80f), new Vector2(10f, 0f), new Vector2(0f, 0.5f));

        // Starts at the full 600 units and is anchored by its right edge, so when Refresh narrows
        // it the left edge moves and the right one stays put.
        var window = Ui.Box(row.Transform, "Window", new Vector2(AvailableSwipesController.MAX_WIDTH, 100f));
        window.RectTransform.Place(new Vector2(1f, 0.5f), window.RectTransform.SizeDelta, new Vector2(-10f, 0f), new Vector2(1f, 0.5f));
        var track = window.AddComponent<Image>();
        track.Color = Palette.SurfaceMuted;
        track.CornerRadius = 50f;
        track.CatchesTaps = false;
        // Cuts off the icons that reach beyond the window, both when the row is longer than it and
        // while the row slides.
        window.AddComponent<ClipRect>();

        var strip = Ui.Box(window.Transform, "AvailableSwipes", new Vector2(0f, 100f));
        strip.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 100f), Vector2.Zero, new Vector2(0f, 0.5f));
        var icons = Ui.Box(strip.Transform, "Icons", new Vector2(0f, 100f));
        icons.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 100f), Vector2.Zero, new Vector2(0f, 0.5f));
        var layout = icons.AddComponent<HorizontalLayout>();
        layout.ChildAlignment = Alignment.MiddleLeft;
        // This controller is not handed to the book. It counts the owned moves when it starts, and
        // after that only a call to Refresh updates the icons and the width.
        var controller = strip.AddComponent<AvailableSwipesController>();

        foreach (var move in ItemsDB.Instance?.swipes ?? new List<Swipe>())
        {
            // Each catalogue move gets an icon, owned or not; CheckSwipeAvailable later hides
            // those the player lacks. A move bought while the book is open therefore needs no new
            // object.
            var icon = Ui.Box(icons.Transform, move.triggerName, new Vector2(AvailableSwipesController.WIDTH_PER_SWIPE, 100f));
            var picture = Ui.Area(icon.Transform, "Picture", 12f).AddComponent<Image>();
            picture.Sprite = move.swipeImage.Asset;
            picture.PreserveAspect = true;
            picture.CatchesTaps = false;
            var owned = icon.AddComponent<AvailableSwipe>();
            owned.swipeId = move.triggerName;
            controller.availableSwipes.Add(owned);
        }

        // With more than five owned, the icons glide slowly left and back inside the 600-unit window.
        var clips = strip.AddComponent<ClipPlayer>();
        // Counts all the icons just added, not only the owned ones. Ten moves give 100 * (10 - 5 -
        // 1) = 400, the part of a 1000-unit row that a 600-unit window leaves out; six or fewer
        // give 0.
        var overflow = AvailableSwipesController.WIDTH_PER_SWIPE * Math.Max(0, controller.availableSwipes.Count - AvailableSwipesController.STILL_UP_TO - 1);
        // The row rests for 1 s, glides left until 4 s, rests until 5 s, glides back until 8 s and
        // rests until the loop restarts at 9 s. "Icons" is the child's name below the strip, which
        // holds the player.
        clips.Add(UiClip.Create("AvailableSwipesScroll")
            .Move("Icons", Vector2.Zero, new Vector2(-overflow, 0f), 1f, 3f, ClipEase.InOutQuad)
            .Move("Icons", new Vector2(-overflow, 0f), Vector2.Zero, 5f, 3f, ClipEase.InOutQuad)
            .Length(9f)
            .Loop());
        clips.DefaultClip = "AvailableSwipesScroll";
        controller.animScrolling = clips;
        // Refresh resizes the window, not the strip inside it: three owned moves make it 300 wide,
        // six or more 600.
        controller.availableSwipesBG = window.RectTransform;
    }

    private static void BuildPage(Transform body, BookController book)
    {
        var page = Ui.Area(body, "Page");
        // Keeps clear of the neighbours in the same content area: 300 units at the bottom for the
        // views, 110 at the top for the strip and a small space.
        page.RectTransform.Stretch(0f, ViewsHeight, 0f, StripHeight + 10f);

        var figure = Ui.Box(page.Transform, "Figure", new Vector2(240f));
        figure.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(240f), Vector2.Zero, new Vector2(0.5f, 1f));
        var disc = Ui.Area(figure.Transform, "Disc").AddComponent<Image>();
        disc.Color = Palette.Tint(Palette.Secondary);
        // Half of the figure's 240 units, which makes the square a circle; change both together.
        disc.CornerRadius = 120f;
        disc.CatchesTaps = false;
        var picture = Ui.Area(figure.Transform, "Picture", 30f).AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.CatchesTaps = false;
        book.swipeImage = picture;

        var name = Ui.Text(page.Transform, "Name", "", TypeScale.Title, Palette.Ink, Alignment.MiddleCenter, bold: true);
        name.Wrap = false;
        name.AutoFit = true;
        // The page's rows hang from its top at fixed offsets: figure 0 to 240, name 250 to 330,
        // description 335 to 391, page number 395 to 435. Making one taller means moving those
        // below it.
        name.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 80f), new Vector2(0, -250f), new Vector2(0.5f, 1f));
        book.swipeName = name;
        var description = Ui.Text(page.Transform, "Description", "", TypeScale.Body, Palette.InkSoft, Alignment.MiddleCenter);
        description.Wrap = false;
        description.AutoFit = true;
        description.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 56f), new Vector2(0, -335f), new Vector2(0.5f, 1f));
        book.swipeDescription = description;
        var number = Ui.Text(page.Transform, "PageNumber", "", TypeScale.Caption, Palette.InkFaint, Alignment.MiddleCenter, bold: true);
        number.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(300f, 40f), new Vector2(0, -395f), new Vector2(0.5f, 1f));
        book.pageNumber = number;

        var prev = Ui.IconButton(page.Transform, "Prev", Icon.Back, book.Prev, null, 120f);
        // An arrow 120 high that starts 60 down has its middle at 120, level with the middle of
        // the figure. Neither arrow is ever disabled, since SwipeIndex wraps round at both ends.
        prev.RectTransform.Place(new Vector2(0f, 1f), new Vector2(120f), new Vector2(0f, -60f), new Vector2(0f, 1f));
        var next = Ui.IconButton(page.Transform, "Next", Icon.Next, book.Next, null, 120f);
        next.RectTransform.Place(new Vector2(1f, 1f), new Vector2(120f), new Vector2(0f, -60f), new Vector2(1f, 1f));
    }

    /// <summary>
    /// Stacks three views in the same area; ControlPurchaseButtons switches their containers so
    /// that one shows at a time. The controller's freeButton stays unset here, which its null
    /// checks allow.
    /// </summary>
    private static void BuildViews(Transform body, BookController book)
    {
        var views = Ui.Area(body, "Views");
        views.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(CanvasSpace.ReferenceWidth - 2 * Metrics.Margin, ViewsHeight), Vector2.Zero, new Vector2(0.5f, 0f));
        var width = CanvasSpace.ReferenceWidth - 2 * Metrics.Margin;

        var owned = Ui.Area(views.Transform, "Purchased");
        var ownedPill = Ui.Pill(owned.Transform, "Owned", "Yours! Draw it to dance", Icon.Check, Palette.Tint(Palette.Success), Palette.Success.Darker(0.2f), Metrics.ButtonHeight, width);
        ownedPill.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(width, Metrics.ButtonHeight), Vector2.Zero, new Vector2(0.5f, 0.5f));
        book.purchasedButton = owned;

        var trial = Ui.Area(views.Transform, "Temporary");
        var trialPill = Ui.Pill(trial.Transform, "Trial", "", null, Palette.Tint(Palette.Purple), Palette.Purple, Metrics.ButtonHeight, width);
        trialPill.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(width, Metrics.ButtonHeight), Vector2.Zero, new Vector2(0.5f, 1f));
        var clock = Ui.Icon(trialPill.Transform, "Icon", Icon.Clock, 64f, Palette.Purple);
        clock.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(64f), new Vector2(60f, 0f), new Vector2(0f, 0.5f));
        var trialText = Ui.Text(trialPill.Transform, "Caption", "Free to dance for", TypeScale.Body, Palette.Purple, Alignment.MiddleRight, bold: true);
        trialText.Wrap = false;
        // The caption ends at 58% of the width, aligned right, and the countdown starts at 60%,
        // aligned left, so the two read as one line and the digits keep their starting point as
        // they change.
        trialText.RectTransform.Stretch(140f, 0f, width * 0.42f, 0f);
        // The starting text stays only until the first TempTimerTick writes the time left.
        var countdown = Ui.Text(trialPill.Transform, "TempSwipeTimer", "24:00:00", TypeScale.Heading, Palette.Purple, Alignment.MiddleLeft, bold: true);
        countdown.Wrap = false;
        countdown.RectTransform.Stretch(width * 0.6f, 0f, 30f, 0f);
        book.tempSwipeTimer = countdown;
        // The move can be kept for good while its free day runs.
        var keep = Ui.SecondaryButton(trial.Transform, "KeepButton", "Keep it for 10", Icon.ClipzyCoin, () => book.BuySwipeForClipzyCoins(), new Vector2(width, 120f), Palette.Primary);
        keep.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(width, 120f), Vector2.Zero, new Vector2(0.5f, 0f));
        // ChangeItem replaces the button's whole caption with the move's own price, so the 10
        // given above is only a starting text.
        book.keepPrice = keep.GetComponentInChildren<Label>();
        book.temporarySwipeButton = trial;

        var buy = Ui.Area(views.Transform, "Buy");
        // Two halves and the gap between them add up to the full width.
        var half = (width - Metrics.Gap) / 2f;
        var price = Ui.PrimaryButton(buy.Transform, "BuyButton", "Buy for 10", Icon.ClipzyCoin, () => book.BuySwipeForClipzyCoins(), new Vector2(half, Metrics.ButtonHeight), Palette.Primary);
        price.RectTransform.Place(new Vector2(0f, 1f), new Vector2(half, Metrics.ButtonHeight), Vector2.Zero, new Vector2(0f, 1f));
        book.costSwipe = price.GetComponentInChildren<Label>();
        // The trailing space matters, because ChangeItem appends the price directly: a price of 25
        // reads "Buy for 25".
        book.costPrefix = "Buy for ";
        var advert = Ui.PrimaryButton(buy.Transform, "AdvertButton", "Watch", Icon.Advert, book.BuySwipeForAd, new Vector2(half, Metrics.ButtonHeight), Palette.Green);
        advert.RectTransform.Place(new Vector2(1f, 1f), new Vector2(half, Metrics.ButtonHeight), Vector2.Zero, new Vector2(1f, 1f));
        var offer = Ui.SecondaryButton(buy.Transform, "TryFree", "Try it free for 24 hours", Icon.Gift, book.CreateTemporarySwipeEvent, new Vector2(width, 120f), Palette.Purple);
        offer.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(width, 120f), Vector2.Zero, new Vector2(0.5f, 0f));
        // The offer sits inside the buy view, so it needs that view to be showing as well as
        // CanOfferTemporarySwipe to agree. An owned move or a running trial rules it out either
        // way.
        book.temporaryOfferButton = offer.SceneObject;
        book.buyButton = buy;
    }
}
