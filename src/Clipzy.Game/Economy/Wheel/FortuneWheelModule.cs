using Clipzy.Engine;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>Registers the fortune wheel and its prize pop-up, and gives the home screen's wheel button its free-spin badge.</summary>
public sealed class FortuneWheelModule : IGameModule
{
    private const int ContributionOrder = 110;

    public int Order => 61;

    public void Install()
    {
        PrefabCatalog.Register(Prefab.FORTUNE_WHEEL_PANEL, BuildPanel);
        PrefabCatalog.Register(Prefab.FORTUNE_WHEEL_PRIZE, FortuneWheelLayout.BuildPrizePopup);
        SceneContributions.Add(GameScenes.Main, ContributionOrder, _ => AddBadge());
    }

    private static SceneObject BuildPanel()
    {
        var wheel = FortuneWheelLayout.Build();
        var popup = wheel.SceneObject.GetComponent<PopupPanel>()!;
        popup.Closed += BackHome;
        return wheel.SceneObject;
    }

    private static void BackHome()
    {
        CanvasController.Instance?.EnableCanvasSet(CanvasGroupState.HOME, MainSceneHooks.ShowBars, true);
        NavigationPanelController.Show();
    }

    private static void AddBadge()
    {
        var button = SceneObject.FindByPath("Canvas/Screens/HOME/FortuneWheel");
        var mark = button?.Transform.Find("Badge")?.SceneObject;
        if (button is null || mark is null)
        {
            Log.Warning("The home screen has no wheel button with a badge; the free-spin mark is left out.");
            return;
        }
        button.AddComponent<FreeSpinBadge>().badge = mark;
    }
}
