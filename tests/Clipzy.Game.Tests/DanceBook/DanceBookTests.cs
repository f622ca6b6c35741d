/*
 * Drives the book through a headless game with scripted adverts: a test opens the book or draws a
 * figure, taps by scene path, steps the host so that frames run, then reads labels, the player's
 * record or the view that is up. The constructor puts the advert scope in place before the main
 * scene opens, and Dispose takes it away before the host closes. Two static databases are
 * unpublished at the start, at the end and across a restart, so that nothing published earlier
 * carries over. Tests that advance the clock then step the host or refresh the page before they
 * look.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.DanceBook;
using Clipzy.Game.Economy;
using Clipzy.Game.Tests.Dance;
using Clipzy.Game.Tests.Economy;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.DanceBook;

/// <summary>The dance book opened from the home screen: its pages, buying a move, and the double-u's free day.</summary>
public sealed class DanceBookTests : IDisposable
{
    private const string Views = "Canvas/DanceBook/Sheet/Content/Views/";
    private static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0);
    private readonly GameTestHost _t = new(clockStart: Start);
    private readonly ScriptedAdService _ads = new();
    private readonly AdServiceScope _scope;

    public DanceBookTests()
    {
        _scope = new AdServiceScope(_ads, AdSettings.DEFAULT_REWARDED_AD_UNIT_ID);
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
        _t.OpenMain();
    }

    public void Dispose()
    {
        _scope.Dispose();
        _t.Dispose();
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
    }

    /// <summary>
    /// Searches the current catalogue on each call, so it also works after a restart. An unknown
    /// figure makes First throw instead of returning null.
    /// </summary>
    private static Swipe Move(string figure) => ItemsDB.Instance!.swipes.First(s => s.triggerName == figure);

    /// <summary>
    /// False both for a path that does not exist and for an object hidden by itself or by a parent,
    /// so a mistyped path would satisfy a check that expects false.
    /// </summary>
    private static bool Shown(string path) => SceneObject.FindByPath(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// Runs half a second of frames before the page is read. With a null figure the book starts at
    /// page 0, which the paging test relies on.
    /// </summary>
    private BookController OpenBook(string? figure)
    {
        var book = BookOpener.Open(figure)!;
        _t.Host.StepSeconds(0.5);
        return book;
    }

    /// <summary>Which of the page's views is up: "Purchased", "Temporary" or "Buy".</summary>
    private static string View() =>
        new[] { "Purchased", "Temporary", "Buy" }.Single(v => Shown(Views + v));

    /// <summary>
    /// The store is flushed before the old game closes, so that the new one finds what was saved.
    /// Books and controllers fetched before this call belong to the closed game and must be fetched
    /// again afterwards.
    /// </summary>
    private void Reopen(TimeSpan later)
    {
        KeyValueStore.Flush();
        _t.Reopen(later);
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
        _t.OpenMain();
    }

    [Fact]
    public void A_move_costs_exactly_its_price_and_stays_bought_after_a_restart_while_too_few_coins_open_the_shop()
    {
        var disco = Move("Lightbolt");
        var price = disco.price.ClipzyCoins.Value;
        // One coin short is the nearest refused case, and the exact price further down is the
        // nearest accepted one. Together they pin the limit and leave a balance of 0.
        _t.User.currency.ClipzyCoins.Value = price - 1;
        OpenBook("Lightbolt");
        Assert.Equal("Buy", View());
        Assert.Equal("Buy for " + price, SceneObject.FindByPath(Views + "Buy/BuyButton/Text")!.GetComponent<Label>()!.Text);

        _t.Host.Tap(Views + "Buy/BuyButton");
        Assert.False(disco.ExistInUser);
        Assert.True(ShopController.Instance!.IsShown);
        Assert.Equal("Not enough Clipzy coins!", ShopController.Instance.message!.Text);
        // The shop is put away and given time to close before the same button is tapped again.
        ShopController.Instance.ShopActive(false);
        _t.Host.StepSeconds(0.5);

        _t.User.currency.ClipzyCoins.Value = price;
        _t.Host.Tap(Views + "Buy/BuyButton");
        Assert.True(disco.ExistInUser);
        Assert.Equal(0L, _t.User.currency.ClipzyCoins.Value);
        Assert.Equal("Purchased", View());
        // The practice corner under the book unlocks the hint at once.
        Assert.False(SceneObject.FindByPath("Canvas/Screens/HOME/PracticeCorner/Strip/Figures/Viewport/Content/Lightbolt/Lock")!.ActiveSelf);

        Reopen(TimeSpan.FromMinutes(5));
        Assert.True(Move("Lightbolt").ExistInUser);
        // Ownership and the empty balance are both checked after the restart, because saving only
        // one of them would lose the move or give the coins back.
        Assert.Equal(0L, _t.User.currency.ClipzyCoins.Value);
    }

    [Fact]
    public void An_advert_watched_to_the_end_grants_the_move_once_and_one_closed_early_grants_nothing()
    {
        OpenBook("Arrow");
        _t.Host.Tap(Views + "Buy/AdvertButton");
        Assert.NotNull(SceneObject.Find(Prefab.LOADING_CANVAS));
        _ads.Latest.FinishLoading();
        _ads.Latest.WatchToTheEnd();
        // Closing follows the reward here, so the single reference below shows that the close
        // neither adds a second copy nor takes the first away.
        _ads.Latest.Close();
        _t.Host.Step();
        Assert.Single(_t.User.itemReferences, r => r.id == Move("Arrow").id);
        Assert.Equal("Purchased", View());
        Assert.Null(SceneObject.Find(Prefab.LOADING_CANVAS));

        // Turns the open book to another unowned move, so the early close is tested on a page that
        // has had no reward.
        BookOpener.Current!.ShowFigure("P");
        _t.Host.Tap(Views + "Buy/AdvertButton");
        _ads.Latest.FinishLoading();
        _ads.Latest.Close();
        _t.Host.Step();
        Assert.False(Move("P").ExistInUser);
        Assert.Equal("Buy", View());
        Assert.Null(SceneObject.Find(Prefab.LOADING_CANVAS));
    }

    [Fact]
    public void The_double_us_free_day_counts_down_across_a_restart_then_shows_the_price_and_returns_a_week_after_it_began()
    {
        var book = OpenBook("DoubleU");
        Assert.Equal("Buy", View());
        Assert.True(Shown(Views + "Buy/TryFree"));

        _t.Host.Tap(Views + "Buy/TryFree");
        Assert.Equal("Temporary", View());
        Assert.Equal("24:00:00", book.tempSwipeTimer!.Text);
        Assert.True(MotionController.OwnsMoveFor("DoubleU"));
        Assert.False(Move("DoubleU").ExistInUser);

        // Closing stops the countdown's timer; reopening the game an hour later picks the same day up.
        var countdown = book.timer!;
        book.GetComponent<PopupPanel>()!.Close();
        _t.Host.StepSeconds(0.5);
        Assert.True(countdown.IsDone);
        Reopen(TimeSpan.FromHours(1));
        book = OpenBook("DoubleU");
        Assert.Equal("Temporary", View());
        // One hour and a few stepped frames have passed since 24:00:00, which leaves just under 23
        // hours. Only the start of the text is compared, so the seconds do not matter.
        Assert.StartsWith("22:59", book.tempSwipeTimer!.Text);
        var loaded = book.timer!;
        // Starting again while a countdown runs must end the earlier timer, or two would update
        // the same label.
        book.StartTempTimer();
        Assert.True(loaded.IsDone); // one countdown at a time

        // At its end the page shows the price, and no new free day is offered until a week after the first began.
        _t.Clock.Advance(TimeSpan.FromHours(23));
        // The closed hour and these 23 hours make up the whole day. The frames let the running
        // countdown notice its end and change the view without a call from the test.
        _t.Host.StepSeconds(0.6);
        Assert.Equal("Buy", View());
        Assert.False(Shown(Views + "Buy/TryFree"));
        Assert.False(MotionController.OwnsMoveFor("DoubleU"));

        // One day and six more make seven since the free day began, not since it ended. No
        // countdown is running now, so ChangeItem is called to refresh the page.
        _t.Clock.Advance(TimeSpan.FromDays(6));
        book.ChangeItem();
        Assert.True(Shown(Views + "Buy/TryFree"));

        // A move on its free day can be kept for good at its price.
        _t.Host.Tap(Views + "Buy/TryFree");
        _t.User.currency.ClipzyCoins.Value = Move("DoubleU").price.ClipzyCoins.Value;
        _t.Host.Tap(Views + "Temporary/KeepButton");
        Assert.True(Move("DoubleU").ExistInUser);
        Assert.Equal("Purchased", View());
    }

    /// <summary>
    /// The first row is well-formed JSON with a time that cannot be parsed, and the second is JSON
    /// cut off in the middle; both must end as no free day with a logged message.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"DoubleU\",\"temporarySwipeEndTime\":\"not a time\"}")]
    [InlineData("{\"name\":\"DoubleU\",")]
    public void An_unreadable_stored_free_day_is_no_free_day_and_a_new_one_can_be_offered(string stored)
    {
        // Stored before the book opens, so that opening it is what meets the bad value and the
        // captured log covers that moment.
        KeyValueStore.SetString(TemporarySwipe.PP_KEY, stored);
        var log = _t.CaptureLog(() => OpenBook("DoubleU"));
        Assert.Equal("Buy", View());
        Assert.True(Shown(Views + "Buy/TryFree"));
        Assert.False(MotionController.OwnsMoveFor("DoubleU"));
        Assert.Contains(log, l => l.Contains("trial", StringComparison.Ordinal));
    }

    [Fact]
    public void Pages_wrap_round_and_only_the_pages_figure_is_awaited_until_the_book_closes()
    {
        var capture = SwipeManager.GetInstance()!;
        var book = OpenBook(null);
        var pages = ItemsDB.Instance!.swipes;
        Assert.True(capture.isEnabled);
        Assert.True(capture.IsWaitingForSwipe);

        book.Prev();
        // Stepping back from index 0 lands on the last index, Count - 1, and stepping on from
        // there returns to 0.
        Assert.Equal(pages.Count - 1, book.SwipeIndex);
        Assert.Equal(pages[^1].name, book.swipeName!.Text);
        book.Next();
        Assert.Equal(0, book.SwipeIndex);
        // The label counts from one while SwipeIndex counts from zero.
        Assert.Equal($"1 of {pages.Count}", book.pageNumber!.Text);

        book.GetComponent<PopupPanel>()!.Close();
        _t.Host.StepSeconds(0.5);
        Assert.Null(BookOpener.Current);
        Assert.False(capture.IsWaitingForSwipe);
        Assert.True(capture.isEnabled); // back home, where figures are drawn for practice
        Assert.True(BookOpener.HomeScreen()!.Shown);
    }

    /// <summary>
    /// Three moves give 3 × 100 = 300; seven would give 700 and are held at 600, so the strip has
    /// to scroll.
    /// </summary>
    [Theory]
    [InlineData(3, 300f, false)]
    [InlineData(7, 600f, true)]
    public void The_owned_moves_strip_is_a_hundred_wide_per_move_up_to_six_hundred_and_scrolls_past_five(int owned, float width, bool scrolls)
    {
        // The moves are added before the book opens, so the strip counts them when it is built.
        foreach (var move in ItemsDB.Instance!.swipes.Take(owned)) move.AddToUser();
        OpenBook(null);
        var strip = SceneObject.FindComponent<AvailableSwipesController>()!;
        Assert.Equal(owned, strip.countAvailableSwipes);
        Assert.Equal(width, strip.availableSwipesBG!.SizeDelta.X);
        Assert.Equal(scrolls, strip.animScrolling!.IsPlaying);
    }

    /// <summary>A figure drawn over the character's legs, clear of the energy badge beside the head.</summary>
    private static List<Vector2> InTheOpen(string figure) => DanceScene.Fitted(figure, new Vector2(290, 470), 180f);

    [Fact]
    public void A_locked_figure_answers_with_its_greyed_picture_and_a_free_day_move_dances_until_the_day_ends()
    {
        var dancer = MotionController.Instance!;
        var picture = SwipeImage.GetInstance()!;
        _t.Host.Drag(InTheOpen("DoubleU"));
        _t.Host.Step(2);
        Assert.Equal("DoubleU", picture.FigureImage!.Sprite?.Name);
        Assert.True(picture.ShowsLocked);
        Assert.Equal(SwipeImage.LOCKED_TEXT, picture.LockedMark!.GetComponentInChildren<Label>()!.Text);
        Assert.NotEqual(DanceMoves.Floss, dancer.Animator!.CurrentStateName);

        // Saves the free day directly, without the book, so the home screen must pick it up from
        // storage.
        TemporarySwipe.StartingAt("DoubleU", Clock.Now).Save();
        _t.Host.StepSeconds(3);
        _t.Host.Drag(InTheOpen("DoubleU"));
        _t.Host.Step(2);
        Assert.False(picture.ShowsLocked);
        Assert.Equal(DanceMoves.Floss, dancer.Animator.CurrentStateName);

        // A full day on top of the seconds already stepped puts the clock past the end, so the
        // same drawing is answered as locked again.
        _t.Clock.Advance(TimeSpan.FromDays(1));
        _t.Host.StepSeconds(6);
        _t.Host.Drag(InTheOpen("DoubleU"));
        _t.Host.Step(2);
        Assert.True(picture.ShowsLocked);
    }

    [Fact]
    public void A_locked_hint_says_where_the_move_is_and_opens_the_book_on_its_page()
    {
        _t.Host.Tap("Canvas/Screens/HOME/PracticeCorner/Strip/Figures/Viewport/Content/Lightbolt");
        _t.Host.Step();
        // The tap alone must have opened the book; nothing in this test calls OpenBook.
        var book = BookOpener.Current!;
        Assert.Equal("Lightbolt", book.Current!.triggerName);
        Assert.True(SwipeImage.GetInstance()!.ShowsLocked);
        Assert.False(SceneObject.FindByPath("Canvas/Screens/HOME/PracticeCorner/Board")!.ActiveSelf);
    }
}
