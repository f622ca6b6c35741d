/*
 * Plugs the fortune wheel into the game by handing over callbacks; Install itself builds nothing.
 * BuildPanel makes the wheel and ties its closing to the return home, while AddBadge works on a
 * MainShell whose buttons already exist.
 */
using Clipzy.Engine;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>Registers the fortune wheel and its prize pop-up, and gives the home screen's wheel button its free-spin badge.</summary>
public sealed class FortuneWheelModule : IGameModule
{
    public int Order => InstallOrder.FortuneWheelModule;

    public void Install()
    {
        PrefabCatalog.Register(Prefab.FORTUNE_WHEEL_PANEL, BuildPanel);
        PrefabCatalog.Register(Prefab.FORTUNE_WHEEL_PRIZE, FortuneWheelLayout.BuildPrizePopup);
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainFortuneWheel, AddBadge);
    }

    private static SceneObject BuildPanel()
    {
        var wheel = FortuneWheelLayout.Build();
        // The layout must put a PopupPanel on the wheel's own object; without one, the
        // subscription below throws.
        var popup = wheel.SceneObject.GetComponent<PopupPanel>()!;
        popup.Closed += BackHome;
        return wheel.SceneObject;
    }

    private static void BackHome() => CanvasController.Instance?.GoHome();

    private static void AddBadge(MainShell shell)
    {
        // Matched by exact object names, so renaming the button or its "Badge" child loses the
        // mark with only a warning.
        var button = shell.HomeRail.Buttons.FirstOrDefault(b => b.SceneObject.Name == "FortuneWheel")?.SceneObject;
        var mark = button?.Transform.Find("Badge")?.SceneObject;
        if (button is null || mark is null)
        {
            Log.Warning("The home screen has no wheel button with a badge; the free-spin mark is left out.");
            return;
        }
        // Sits on the button, not on the mark, because FreeSpinBadge switches the mark's object on
        // and off.
        button.AddComponent<FreeSpinBadge>().badge = mark;
    }
}
