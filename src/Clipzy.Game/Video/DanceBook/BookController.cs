using System.Globalization;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;
using Clipzy.Game.Economy;

namespace Clipzy.Game.DanceBook;

/// <summary>
/// The dance book: one page per dance move of the catalogue with the move's name and the figure to draw.
/// While it is open only the page's figure is recognised, so drawing it makes the character dance the move
/// when the player may. A page shows that the move is owned, that it is on its one-day trial (with the
/// time left), or its price with the ways to get it: Clipzy coins, a watched advert, and on the double-u's
/// page a free day's trial at most once a week.
/// </summary>
public class BookController : Component
{
    public const string PP_KEY = TemporarySwipe.PP_KEY;
    public const float REFRESH_SECONDS = 0.5f;

    public Label? swipeName;
    public Image? swipeImage;
    public SceneObject? purchasedButton;

    /// <summary>Carried for the page template; the page logic never shows it (an advert buys from the buy view).</summary>
    public SceneObject? freeButton;

    public SceneObject? buyButton;
    public SceneObject? temporarySwipeButton;
    public Label? tempSwipeTimer;
    public Label? costSwipe;
    public List<Swipe> swipes = new();
    private int swipeIndex;
    public TemporarySwipe temporarySwipe = new();
    public SmartValue<DateTime> temporarySwipeEndTime = new(Clock.Now);
    public Timer? timer;

    /// <summary>The control in the buy view that starts the free day's trial, shown only while one may be offered.</summary>
    public SceneObject? temporaryOfferButton;

    /// <summary>The move's one-line description, under its name.</summary>
    public Label? swipeDescription;

    /// <summary>"Page 3 of 10".</summary>
    public Label? pageNumber;

    /// <summary>The price on the temporary view's control that keeps the move for good.</summary>
    public Label? keepPrice;

    /// <summary>Written before the price on <see cref="costSwipe"/>.</summary>
    public string costPrefix = "";

    /// <summary>Plays <see cref="BookLayout.PageTurnClip"/> as the page changes.</summary>
    public ClipPlayer? pageTurn;

    /// <summary>Raised after a move is bought or put on trial, with its figure (the practice corner unlocks it).</summary>
    public event Action<string>? MoveUnlocked;

    /// <summary>Raised last as the book goes, once capture is off: the screen below takes capture back then.</summary>
    public event Action? Destroyed;

    /// <summary>The page shown; setting it wraps round at both ends.</summary>
    public int SwipeIndex
    {
        get => swipeIndex;
        set
        {
            var count = swipes.Count;
            if (value >= count) swipeIndex = 0;
            else if (value < 0) swipeIndex = Math.Max(0, count - 1);
            else swipeIndex = value;
        }
    }

    /// <summary>The move of the page shown, or null when the catalogue has none.</summary>
    public Swipe? Current => swipeIndex < swipes.Count ? swipes[swipeIndex] : null;

    public TimeSpan TemporarySwipeTimeLeft => temporarySwipeEndTime.Value - Clock.Now;

    /// <summary>The trial is running now (and not past its end).</summary>
    public bool TemporarySwipeActive => temporarySwipe.name.Length > 0 && Clock.Now <= temporarySwipeEndTime.Value;

    protected override void OnCreate()
    {
        LoadData();
        SwipeManager.GetInstance()?.SetEnable(true);
        swipes = ItemsDB.Instance?.swipes ?? new List<Swipe>();
        ChangeItem();
    }

    protected override void OnDestroy()
    {
        timer?.Kill();
        timer = null;
        if (SwipeManager.GetInstance() is { } capture)
        {
            capture.DisableWairForSwipe();
            capture.SetEnable(false);
            capture.ClearMultiStroke();
        }
        Destroyed?.Invoke();
    }

    /// <summary>Opens the book on the page of <paramref name="figure"/> (a locked hint does); unknown figures keep the page.</summary>
    public void ShowFigure(string figure)
    {
        // Asked for as the book is made, before its pages are taken from the catalogue.
        if (swipes.Count == 0) swipes = ItemsDB.Instance?.swipes ?? new List<Swipe>();
        var index = swipes.FindIndex(s => s.triggerName == figure);
        if (index < 0) return;
        SwipeIndex = index;
        ChangeItem();
    }

    public void Next()
    {
        SwipeIndex = SwipeIndex + 1;
        ChangeItem();
        pageTurn?.Play(BookLayout.PageTurnClip);
    }

    public void Prev()
    {
        SwipeIndex = SwipeIndex - 1;
        ChangeItem();
        pageTurn?.Play(BookLayout.PageTurnClip);
    }

    /// <summary>Shows the page of <see cref="SwipeIndex"/>: its move, its figure, and which of the page's views applies.</summary>
    public void ChangeItem()
    {
        if (Current is not { } m) return;
        if (swipeName is not null) swipeName.Text = m.name;
        if (swipeDescription is not null) swipeDescription.Text = m.description;
        if (swipeImage is not null) swipeImage.Sprite = m.swipeImage.Asset;
        if (pageNumber is not null) pageNumber.Text = $"{swipeIndex + 1} of {swipes.Count}";
        SwipeManager.GetInstance()?.EnableWaitForSwipe(m.triggerName);

        if (m.ExistInUser)
            ControlPurchaseButtons(true, false, false, false);
        else if (m.triggerName == temporarySwipe.name && TemporarySwipeActive)
        {
            ControlPurchaseButtons(false, false, false, true);
            if (keepPrice is not null) keepPrice.Text = "Keep it for " + m.price.ClipzyCoins.Value.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            ControlPurchaseButtons(false, false, true, false);
            if (costSwipe is not null) costSwipe.Text = costPrefix + m.price.ClipzyCoins.Value.ToString(CultureInfo.InvariantCulture);
        }
        temporaryOfferButton?.SetActive(CanOfferTemporarySwipe(m));
    }

    /// <summary>The free day's trial fits the page of <paramref name="m"/>: the double-u's move, not owned, none offered in the last week.</summary>
    public bool CanOfferTemporarySwipe(Swipe m) =>
        m.triggerName == TemporarySwipe.OFFERED_FIGURE && !m.ExistInUser && !TemporarySwipeActive
        && TemporarySwipe.CanOfferAt(TemporarySwipe.Load(), Clock.Now);

    public void ControlPurchaseButtons(bool purchasedBtn, bool freeBtn, bool buyBtn, bool tempSwipeBtn)
    {
        purchasedButton?.SetActive(purchasedBtn);
        freeButton?.SetActive(freeBtn);
        buyButton?.SetActive(buyBtn);
        temporarySwipeButton?.SetActive(tempSwipeBtn);
    }

    /// <summary>Buys the page's move for its Clipzy-coin price (the wallet opens the shop when it cannot pay) and saves.</summary>
    public bool BuySwipeForClipzyCoins()
    {
        if (Current is not { } m || m.ExistInUser || RuntimeDB.localUser is not { } user) return false;
        if (!user.currency.WithdrawClipzyCoins(m.price.ClipzyCoins.Value)) return false;
        Grant(m);
        return true;
    }

    /// <summary>
    /// Shows a rewarded advert for the page's move. It is granted once, when the advert is watched to the
    /// end; the page it was asked from is the one granted, even if the player turned the page meanwhile.
    /// </summary>
    public void BuySwipeForAd()
    {
        if (Current is not { } m || m.ExistInUser) return;
        AdsController.ShowBehindLoader(() =>
        {
            if (!m.ExistInUser) Grant(m);
        });
    }

    private void Grant(Swipe m)
    {
        RuntimeDB.localUser.AddNewItem(new ItemReference(m.id));
        RuntimeDB.SaveUser();
        if (!IsDestroyed) ChangeItem();
        MoveUnlocked?.Invoke(m.triggerName);
    }

    /// <summary>Starts the double-u's free day: it dances as if bought until the countdown ends.</summary>
    public void CreateTemporarySwipeEvent()
    {
        temporarySwipeEndTime.Value = Clock.Now + TemporarySwipe.Duration;
        temporarySwipe = TemporarySwipe.StartingAt(TemporarySwipe.OFFERED_FIGURE, Clock.Now);
        temporarySwipe.temporarySwipeEndTime = DateTimeText.Format(temporarySwipeEndTime.Value);
        ChangeItem();
        StartTempTimer();
        SaveData();
        MoveUnlocked?.Invoke(temporarySwipe.name);
    }

    /// <summary>Counts the trial down every half second; at its end the page shows the price again.</summary>
    public void StartTempTimer()
    {
        timer?.Kill();
        timer = TimeUtility.Interval(REFRESH_SECONDS, TempTimerTick, false);
    }

    private void TempTimerTick()
    {
        if (Clock.Now <= temporarySwipeEndTime.Value)
        {
            if (tempSwipeTimer is not null) tempSwipeTimer.Text = TimeLeftText(TemporarySwipeTimeLeft);
            return;
        }
        ChangeItem();
        timer?.Kill();
        timer = null;
    }

    /// <summary>"hh:mm:ss" in whole hours, so a fresh day reads 24:00:00 rather than the 00 of a day's hours.</summary>
    public static string TimeLeftText(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return ((int)left.TotalHours).ToString("00", CultureInfo.InvariantCulture) + left.ToString(@"\:mm\:ss", CultureInfo.InvariantCulture);
    }

    public void SaveData() => temporarySwipe.Save();

    /// <summary>Reads the stored trial; one that cannot be read counts as none (logged).</summary>
    public void LoadData()
    {
        if (TemporarySwipe.Load() is not { } stored || !stored.TryGetEndTime(out var end)) return;
        temporarySwipe = stored;
        temporarySwipeEndTime.Value = end;
        StartTempTimer();
    }
}
