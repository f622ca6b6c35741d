using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy;

/// <summary>
/// The energy badge over the character on the main screen: a fill bar, and either the count (when
/// full) or the countdown to the next point with the control that opens the refill window. It
/// follows a point of the 3D scene, so it stays with the character as the camera moves.
/// </summary>
public class EnergyUserUI : Component
{
    public const float REFRESH_SECONDS = 0.5f;

    public Timer? timer;
    public RectTransform? energyUserRect;
    public SceneObject? energyUserUI;
    public Label? count;
    public Label? timerRecovery;
    public Image? energyScale;
    public SceneObject? openEnergyPanel;
    public Transform? energyPos;

    /// <summary>Where the badge stands while there is no scene camera to follow its point with.</summary>
    public RectTransform? fallbackPlace;

    public static EnergyUserUI? Instance;

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(ref Instance, this)) return;
        energyUserRect = energyUserUI?.RectTransform;
    }

    protected override void OnStart() => timer = TimeUtility.Interval(REFRESH_SECONDS, Refresh, false);

    protected override void OnDestroy()
    {
        timer?.Kill();
        SceneInstance.Release(ref Instance, this);
    }

    /// <summary>Shows or hides the badge (the location chooser and some screens hide it).</summary>
    public void UserEnergyActive(bool state) => energyUserUI?.SetActive(state);

    public void DebugAddOneEnergy() => RuntimeDB.localUser?.energy.AddEnergy(1);

    public void DebugUseOneEnergy() => RuntimeDB.localUser?.energy.UseEnergy(1);

    public void DebugUseTenEnergy() => RuntimeDB.localUser?.energy.UseEnergy(10);

    /// <summary>Brings the labels and the bar up to date with the player's energy.</summary>
    public void Refresh()
    {
        var energy = RuntimeDB.localUser?.energy;
        if (energy is null) return;
        if (timerRecovery is not null)
            timerRecovery.Text = EnergyText.Countdown(energy.LastRecoveryTime.Value.AddSeconds(Energy.SECONDS_TO_RECOVER) - Clock.Now);
        if (count is not null) count.Text = EnergyText.Count(energy);
        if (energyScale is not null) energyScale.FillAmount = energy.Count / (float)Energy.MAX_ENERGY;
        var full = energy.Count >= Energy.MAX_ENERGY;
        count?.SceneObject.SetActive(full);
        openEnergyPanel?.SetActive(!full);
        timerRecovery?.SceneObject.SetActive(!full);
    }

    protected override void OnUpdate()
    {
        Action? command =
            DeveloperKeys.Pressed(EconomyDeveloperKeys.ADD_ONE_ENERGY) ? DebugAddOneEnergy
            : DeveloperKeys.Pressed(EconomyDeveloperKeys.USE_ONE_ENERGY) ? DebugUseOneEnergy
            : DeveloperKeys.Pressed(EconomyDeveloperKeys.USE_TEN_ENERGY) ? DebugUseTenEnergy
            : null;
        if (command is null) return;
        command();
        Refresh();
    }

    // After everything has moved this frame: put the badge over its scene point.
    protected override void OnLateUpdate()
    {
        if (energyUserRect is null) return;
        energyUserRect.AnchorMin = energyUserRect.AnchorMax = Vector2.Zero;
        if (energyPos is not null && Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(energyPos.Position);
            if (screen.Z <= 0f) return; // behind the camera: leave it where it was
            energyUserRect.AnchoredPosition = CanvasSpace.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        }
        else if (fallbackPlace is not null)
        {
            var place = fallbackPlace.CanvasRect;
            energyUserRect.AnchoredPosition = new Vector2(place.X + place.Width / 2f, place.Y);
        }
    }
}
