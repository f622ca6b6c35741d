using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy;

/// <summary>
/// The energy refill window: a large bar, the count or "∞", the time to full (or to the end of
/// unlimited energy), and the three refills. It opens over the current screen when a recording is
/// refused for lack of energy, and from the badge.
/// </summary>
public class EnergyWindow : Component
{
    public const string SHOW_CLIP = "EnergyWindowShow";
    public const string HIDE_CLIP = "EnergyWindowHide";

    /// <summary>The bolt's pop when energy comes in while the window is open.</summary>
    public const string REFILL_CLIP = "EnergyWindowRefill";
    public const float REFRESH_SECONDS = 0.5f;

    public Timer? timer;
    public SceneObject? energyWindowUI;
    public SceneObject? timerObject;
    public Label? countLightning;
    public Label? timeLeftTimer;
    public Image? energyLightningScale;
    public Image? energyPanelScale;
    public SceneObject? energyPanel;
    public RectTransform? parentEnergyPanel;
    public Color standartColor;
    public Color infinityColor;
    public ClipPlayer? windowAnim;

    /// <summary>Says what the countdown counts to: full energy, or the end of unlimited energy.</summary>
    public Label? timerCaption;

    /// <summary>Under the count: "of 40", or "unlimited" while energy is.</summary>
    public Label? countCaption;

    private Timer? _hiding;
    private CanvasController? _screens;
    private CanvasGroupState _screenBelow = CanvasGroupState.HOME;
    private int _shownCount = -1;
    private bool _shownInfinity;

    public static EnergyWindow? Instance;

    /// <summary>True from the moment the window is asked to open until it is asked to close.</summary>
    public bool IsOpen { get; private set; }

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref Instance, this)) return;
        BackNavigation.Closers.Add(CloseOnBack);
        energyPanelScale = energyPanel?.GetComponent<Image>();
        parentEnergyPanel = energyPanel?.Transform.Parent as RectTransform;
    }

    protected override void OnStart()
    {
        timer = TimeUtility.Interval(REFRESH_SECONDS, Refresh, false);
        _screens = CanvasController.Instance;
        if (_screens is null) return;
        if (_screens.FrameState != CanvasGroupState.ENERGY) _screenBelow = _screens.FrameState;
        _screens.StateChanged += RememberScreenBelow;
    }

    // The energy screen comes on over another one; closing the window goes back to that one.
    private void RememberScreenBelow(CanvasGroupState state)
    {
        if (state != CanvasGroupState.ENERGY) _screenBelow = state;
    }

    protected override void OnDestroy()
    {
        timer?.Kill();
        _hiding?.Kill();
        if (_screens is not null) _screens.StateChanged -= RememberScreenBelow;
        BackNavigation.Closers.Remove(CloseOnBack);
        SceneInstance.Release(ref Instance, this);
    }

    /// <summary>Opens the window over the current screen (the screen state machine's energy state), as a refused recording does.</summary>
    public static void Open()
    {
        if (Instance is not { } window) return;
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.ENERGY, () => { }, false);
        window.EnergyWindowState(true);
    }

    public void EnergyWindowState(bool state)
    {
        // A hide still waiting for its clip must not close the window that has just been opened again.
        _hiding?.Kill();
        _hiding = null;
        IsOpen = state;
        if (state)
        {
            Sound.SoundEffects.Play(Sound.SoundEffect.PopupWhoosh);
            windowAnim?.Play(SHOW_CLIP);
            energyWindowUI?.SetActive(true);
            Refresh();
            return;
        }
        // Left on the energy screen, the home button would only "go home" to where the player already
        // is; hand the screen state back to the screen under the window, whose layers are still on.
        if (_screens is { IsDestroyed: false, FrameState: CanvasGroupState.ENERGY })
            _screens.EnableCanvasSet(_screenBelow, () => { }, false);
        var length = windowAnim is not null && windowAnim.Play(HIDE_CLIP) ? windowAnim.GetClipLength(HIDE_CLIP) : 0f;
        _hiding = TimeUtility.Delay(length, () =>
        {
            _hiding = null;
            energyWindowUI?.SetActive(false);
        });
    }

    public bool AddEnergyForClipzyCoins()
    {
        var bought = EnergyRefills.BuyFullRefill();
        Refresh();
        return bought;
    }

    public bool AddInfinityEnergyForClipzyCoins()
    {
        var bought = EnergyRefills.BuyInfinity();
        Refresh();
        return bought;
    }

    public void AddEnergyForAD() => EnergyRefills.WatchAdvert();

    /// <summary>Brings the bars, the count and the countdown up to date with the player's energy.</summary>
    public void Refresh()
    {
        var energy = RuntimeDB.localUser?.energy;
        if (energy is null) return;
        var gained = _shownCount >= 0 && (energy.Count > _shownCount || energy.IsInfinity && !_shownInfinity);
        (_shownCount, _shownInfinity) = (energy.Count, energy.IsInfinity);
        if (gained && IsOpen && _hiding is null) windowAnim?.Play(REFILL_CLIP);
        var fill = energy.Count / (float)Energy.MAX_ENERGY;
        if (energyLightningScale is not null) energyLightningScale.FillAmount = fill;
        if (energyPanelScale is not null)
        {
            energyPanelScale.FillAmount = fill;
            energyPanelScale.Color = energy.IsInfinity ? infinityColor : standartColor;
        }
        if (countLightning is not null) countLightning.Text = EnergyText.Count(energy);
        if (countCaption is not null) countCaption.Text = energy.IsInfinity ? "unlimited" : "of " + Energy.MAX_ENERGY;
        if (timerCaption is not null) timerCaption.Text = energy.IsInfinity ? "Unlimited for" : "Full in";
        if (timeLeftTimer is not null)
            timeLeftTimer.Text = EnergyText.Countdown(energy.IsInfinity ? energy.InfinityTimeLeft : energy.RecoveryTimeLeft);
        timerObject?.SetActive(energy.IsInfinity || energy.Count != Energy.MAX_ENERGY);
    }

    protected override void OnUpdate()
    {
        if (DeveloperKeys.Pressed(EconomyDeveloperKeys.OPEN_ENERGY_WINDOW)) Open();
    }

    private bool CloseOnBack()
    {
        if (!IsOpen) return false;
        EnergyWindowState(false);
        return true;
    }
}
