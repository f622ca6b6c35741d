using System.Globalization;
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>
/// The fortune wheel: 16 sections, each with a prize drawn when the wheel opens. A spin costs 10 Clipzy coins,
/// or is free behind a watched advert once the free spin has recovered. The winner is drawn uniformly a second
/// into the spin, the disc slows to rest with it under the pointer, and its prize is paid and saved then.
/// Closing while the wheel turns pays the spin at once, so a paid spin is never lost.
/// </summary>
public class FortuneWheelController : Component
{
    public const string PP_KEY = FreeSpinTime.PP_KEY;
    public const int COUNT_WINNING_SECTIONS = 16;
    public const float ANGLE_WINNING_SECTIONS = 22.5f;
    public const int SPIN_PRICE = 10;
    public const float REFRESH_SECONDS = 0.5f;
    public const string SPIN_CLIP = "WheelSpin";
    public const string COUNTDOWN_TEXT = "Spin the wheel in ";

    /// <summary>When into a spin the winner is drawn.</summary>
    public const float DECIDE_SECONDS = 1f;

    /// <summary>How long a spin takes when the panel has no spin clip.</summary>
    public const float DEFAULT_SPIN_SECONDS = 4.5f;

    public const float BUTTON_FADE_SECONDS = 0.5f;

    /// <summary>Ids of the items offered on this wheel; an item stays out of the draw until the wheel closes.</summary>
    public List<string> prizesItemID = new();

    public int secodsToRecover = FreeSpinTime.DEFAULT_SECONDS_TO_RECOVER;
    public int coinChance = 55;
    public int clipZyCoinChance = 25;
    public int itemChance = 20;
    public Timer? timer;
    public List<FortuneWheelPrize> fortuneWheelPrizes = new();
    public int victoryCornerNum;

    /// <summary>The highlight frame, turned onto the winning section; its first child is where the coin bursts start.</summary>
    public SceneObject? borderColorObject;

    public ClipPlayer? wheelSpinAnimation;
    public List<Button> lockButtons = new();
    public Button? freeSpinButton;
    public Label? freeSpinTimeLeft;
    public Transform? prizePanel;
    public SceneObject? buyButton;
    /// <summary>From when the free spin is available; long past when none was taken.</summary>
    public SmartValue<DateTime> recoveryEndTime = new(DateTime.MinValue);

    /// <summary>The disc with the sections, which the spin turns.</summary>
    public Transform? wheelDisc;

    /// <summary>The pointer over the top of the rim; it flicks as each section passes it.</summary>
    public Transform? pointer;

    /// <summary>The lights round the rim, in order: they chase while the wheel spins and glow gently at rest.</summary>
    public List<Image> rimLights = new();

    /// <summary>"+43" with the currency's token, popped over the hub when coins are won.</summary>
    public Label? winAmount;

    public Image? winToken;
    public Sprite? coinToken;
    public Sprite? clipzyCoinToken;

    public const string WIN_CLIP = "WheelWin";

    public Color lightOn = Color.White;
    public Color lightOff = Color.White;

    /// <summary>Runs when the wheel closes (the shell goes home and shows its bars).</summary>
    public event Action? Closed;

    /// <summary>Raised for every section that passes the pointer during a spin (the tick sound).</summary>
    public event Action? SectionPassed;

    /// <summary>Raised when a prize is paid, with its type and amount.</summary>
    public event Action<PrizeType, int>? PrizePaid;

    private WheelSpin? _spin;
    private float _spinTime;
    private int _lastSection = -1;
    private float _lightPhase;
    private float _pointerKick;
    private bool _waitingForAdvert;
    private bool _closing;
    private FortunePrize? _popup;

    public bool IsSpinning => _spin is not null;

    public bool FreeSpinReady => Clock.Now > recoveryEndTime.Value;

    protected override void OnCreate()
    {
        foreach (var section in fortuneWheelPrizes) section.fortuneWheelController = this;
        foreach (var section in fortuneWheelPrizes) section.GenerateRandomPrize();
        if (borderColorObject is { } frame && frame.Transform.ChildCount > 0 && frame.Transform.GetChild(0) is RectTransform burst)
        {
            UICamera.SetCoinsEffectPosition(burst);
            UICamera.SetClipzyCoinsEffectPosition(burst);
        }
        recoveryEndTime.Value = FreeSpinTime.Load(Clock.Now, secodsToRecover);
        timer = TimeUtility.Interval(REFRESH_SECONDS, Refresh, false);
        PlaceHighlight();
    }

    protected override void OnDestroy()
    {
        timer?.Kill();
        _closing = true;
        // Gone mid-spin (the scene changed): the spin was paid for, so its prize is paid now.
        if (_spin is not null) FinishSpinNow();
        prizesItemID = new List<string>();
    }

    /// <summary>Shows the free-spin button's state and the countdown to it.</summary>
    public void Refresh()
    {
        // A clock put back while the wheel is open still never makes the wait longer than a full one.
        recoveryEndTime.SetSilently(FreeSpinTime.Clamp(recoveryEndTime.Value, Clock.Now, secodsToRecover));
        var ready = FreeSpinReady;
        if (freeSpinButton is not null) freeSpinButton.Interactable = ready && !IsSpinning && !_waitingForAdvert;
        if (freeSpinTimeLeft is null) return;
        freeSpinTimeLeft.SceneObject.SetActive(!ready);
        if (!ready) freeSpinTimeLeft.Text = COUNTDOWN_TEXT + (recoveryEndTime.Value - Clock.Now).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>The paid spin: 10 Clipzy coins, or the shop with the wallet's message.</summary>
    public void BuySpin()
    {
        if (IsSpinning || _waitingForAdvert || _closing || _popup is not null) return;
        if (RuntimeDB.localUser is not { } user || !user.currency.WithdrawClipzyCoins(SPIN_PRICE)) return;
        Log.Info($"Spin paid {SPIN_PRICE} ClipzyCoins");
        SpinWheel();
    }

    /// <summary>The free spin, behind a rewarded advert; an advert without a reward gives the buttons back.</summary>
    public void FreeSpin()
    {
        if (IsSpinning || _waitingForAdvert || _closing || _popup is not null || !FreeSpinReady) return;
        SetButtonsLocked(true);
        _waitingForAdvert = true;
        AdsController.ShowBehindLoader(() =>
        {
            _waitingForAdvert = false;
            if (IsDestroyed) return;
            recoveryEndTime.Value = Clock.Now.AddSeconds(secodsToRecover);
            FreeSpinTime.Save(recoveryEndTime.Value);
            SpinWheel();
        }, () =>
        {
            _waitingForAdvert = false;
            if (IsDestroyed) return;
            SetButtonsLocked(false);
            Refresh();
        });
    }

    /// <summary>Starts the spin; the winner is drawn a second in and paid when the spin ends.</summary>
    public void SpinWheel()
    {
        SetButtonsLocked(true);
        var length = wheelSpinAnimation is { } clips && clips.Has(SPIN_CLIP) ? clips.GetClipLength(SPIN_CLIP) : DEFAULT_SPIN_SECONDS;
        wheelSpinAnimation?.Play(SPIN_CLIP);
        _spin = new WheelSpin(DiscAngle, DECIDE_SECONDS, Math.Max(length, DECIDE_SECONDS + 0.5f));
        _spinTime = 0f;
        _lastSection = WheelSpin.SectionUnderPointer(DiscAngle, COUNT_WINNING_SECTIONS, ANGLE_WINNING_SECTIONS);
        Refresh();
    }

    /// <summary>Draws the winner: the last winner's section gets a new prize, then a section is drawn uniformly.</summary>
    private void DrawWinner()
    {
        if (victoryCornerNum >= 0 && victoryCornerNum < fortuneWheelPrizes.Count) fortuneWheelPrizes[victoryCornerNum].ReplacePrizeItem();
        victoryCornerNum = GameRandom.Range(0, COUNT_WINNING_SECTIONS);
        PlaceHighlight();
        _spin?.Decide(victoryCornerNum, ANGLE_WINNING_SECTIONS);
    }

    private void PlaceHighlight()
    {
        if (borderColorObject is not null) borderColorObject.Transform.LocalEulerAngles = new Vector3(0, 0, victoryCornerNum * ANGLE_WINNING_SECTIONS);
    }

    private float DiscAngle
    {
        get => wheelDisc?.LocalEulerAngles.Z ?? 0f;
        set
        {
            if (wheelDisc is not null) wheelDisc.LocalEulerAngles = new Vector3(0, 0, value);
        }
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (_spin is { } spin)
        {
            _spinTime += dt;
            if (!spin.Decided && _spinTime >= DECIDE_SECONDS) DrawWinner();
            DiscAngle = spin.AngleAt(_spinTime);
            var section = WheelSpin.SectionUnderPointer(DiscAngle, COUNT_WINNING_SECTIONS, ANGLE_WINNING_SECTIONS);
            if (section != _lastSection)
            {
                _lastSection = section;
                _pointerKick = 1f;
                SectionPassed?.Invoke();
            }
            if (_spinTime >= spin.Length) FinishSpin();
        }
        AnimateRim(dt);
    }

    private void AnimateRim(float dt)
    {
        // Spinning, the lights chase round fast; at rest they breathe slowly, every other one in turn.
        _lightPhase += dt * (IsSpinning ? 14f : 1.6f);
        for (int i = 0; i < rimLights.Count; i++)
        {
            float glow;
            if (IsSpinning) glow = ((int)_lightPhase - i) % 4 == 0 ? 1f : 0.15f;
            else glow = 0.5f + 0.5f * MathF.Sin(_lightPhase * 2f + (i % 2) * MathF.PI);
            rimLights[i].Color = Color.Lerp(lightOff, lightOn, glow);
        }
        if (pointer is null) return;
        _pointerKick = Math.Max(0f, _pointerKick - dt * 9f);
        pointer.LocalEulerAngles = new Vector3(0, 0, 14f * _pointerKick);
    }

    private void FinishSpin()
    {
        if (_spin is not { } spin) return;
        DiscAngle = WheelSpin.Mod(spin.RestAngle, 360f);
        _spin = null;
        wheelSpinAnimation?.Stop();
        PayPrize(victoryCornerNum);
        SetButtonsLocked(false);
        Refresh();
    }

    /// <summary>Ends the spin now: the winner is drawn if it was not yet, and paid.</summary>
    private void FinishSpinNow()
    {
        if (_spin is not { Decided: false }) { FinishSpin(); return; }
        DrawWinner();
        FinishSpin();
    }

    /// <summary>Pays section <paramref name="n"/>'s prize into the record and saves it.</summary>
    public void PayPrize(int n)
    {
        if (n < 0 || n >= fortuneWheelPrizes.Count || RuntimeDB.localUser is not { } user) return;
        fortuneWheelPrizes[n].GetPrize(out var type, out var amount, out var id);
        switch (type)
        {
            case PrizeType.Item:
                if (ItemsDB.Items.GetItemById(id) is not Accessory item) break;
                if (!item.ExistInUser) user.AddNewItem(new ItemReference(id));
                Log.Info("Win Item " + id);
                ShowItemPopup(item);
                break;
            case PrizeType.ClipzyCoin:
                ShowWin(clipzyCoinToken, amount);
                UICamera.PlayClipzyCoinsEffect();
                user.currency.ClipzyCoins.Value += amount;
                Log.Info("Win ClipzyCoins " + amount);
                break;
            default:
                ShowWin(coinToken, amount);
                UICamera.PlayCoinsEffect();
                user.currency.Coins.Value += amount;
                Log.Info("Win Coins " + amount);
                break;
        }
        RuntimeDB.SaveUser();
        PrizePaid?.Invoke(type, amount);
    }

    private void ShowWin(Sprite? token, int amount)
    {
        if (winAmount is null || IsDestroyed || _closing) return;
        winAmount.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
        if (winToken is not null) winToken.Sprite = token;
        wheelSpinAnimation?.Play(WIN_CLIP);
    }

    private void ShowItemPopup(Accessory item)
    {
        if (IsDestroyed || _closing) return;
        freeSpinButton?.SceneObject.SetActive(false);
        buyButton?.SetActive(false);
        var template = PrefabsController.GetInstance?.GetPrefab(Prefab.FORTUNE_WHEEL_PRIZE);
        var popup = template?.Instantiate(prizePanel ?? Transform)?.GetComponent<FortunePrize>();
        if (popup is null)
        {
            ShowButtonsAgain();
            return;
        }
        _popup = popup;
        popup.Init(Resources.Load<Texture2D>(Character.Character.AccessoryIconPath(item)), 0f, () =>
        {
            _popup = null;
            if (!IsDestroyed) ShowButtonsAgain();
        }, item.description);
    }

    private void ShowButtonsAgain()
    {
        freeSpinButton?.SceneObject.SetActive(true);
        buyButton?.SetActive(true);
        StartRoutine(FadeButtonsIn());
    }

    private System.Collections.IEnumerator FadeButtonsIn()
    {
        var groups = new List<FadeGroup>();
        foreach (var b in new[] { freeSpinButton?.SceneObject, buyButton })
            if (b is not null) groups.Add(b.GetComponent<FadeGroup>() ?? b.AddComponent<FadeGroup>());
        var t = 0f;
        foreach (var g in groups) g.Opacity = 0f;
        while (t <= 1f)
        {
            t += Time.DeltaTime / BUTTON_FADE_SECONDS;
            foreach (var g in groups) g.Opacity = Math.Clamp(t, 0f, 1f);
            yield return null;
        }
    }

    private void SetButtonsLocked(bool locked)
    {
        foreach (var b in lockButtons) b.Interactable = !locked;
    }

    /// <summary>Closes the wheel; a spin still turning is paid at once.</summary>
    public void Close()
    {
        if (_closing) return;
        if (_spin is not null) FinishSpinNow();
        _closing = true;
        timer?.Kill();
        Closed?.Invoke();
    }
}
