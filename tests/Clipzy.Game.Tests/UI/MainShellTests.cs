/*
 * Shows how a subsystem adds itself to the main scene without the scene knowing it. A contribution
 * is registered before the load, runs while the scene is built, and receives the shell, through
 * which it adds a rail button and a layer tied to a screen. The test then checks where the button
 * landed and whether the layer follows the screen state.
 */
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Character.Customization;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.UI;

/// <summary>A subsystem plugging into the main scene through its shell, as the coming screens will.</summary>
public sealed class MainShellTests : IDisposable
{
    private readonly GameTestHost _t = new(catalogue: false, services: false);

    public void Dispose() => _t.Dispose();

    [Fact]
    public void AContributionGetsTheShellItsRailButtonTakesItsPlaceAndItsLayerFollowsItsScreen()
    {
        ClipzyGame.Install();
        UiLayer? added = null;
        // Running one step after the economy is what lets the callback rely on the wallet hook.
        // The callback only runs during the load below, so it has to be registered before that.
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainEconomy + 1, shell =>
        {
            // Between the wheel and the wardrobe, though the wardrobe's contribution comes later.
            shell.HomeRail.AddButton("Extra", Icon.Star, "Extra", Palette.Blue, InstallOrder.RailFortuneWheel + 1, () => { });
            var panel = Ui.Area(shell.Canvas, "ExtraProfilePanel");
            added = panel.AddComponent<UiLayer>();
            shell.AddLayer(CanvasGroupState.PROFILE, added);
            Assert.NotNull(shell.Hooks.Wallet); // the economy's contribution ran first
        });
        SceneManager.Load(GameScenes.Main);
        _t.Host.StepSeconds(1);

        var tops = new[] { "FortuneWheel", "Extra", CustomizationModule.WardrobeButtonName }
            .Select(n => SceneObject.FindByPath("Canvas/Screens/HOME/HomeRail/" + n)!.RectTransform.ScreenRect.YMax)
            .ToArray();
        Assert.True(tops[0] > tops[1] && tops[1] > tops[2], string.Join(", ", tops));
        // Equal gaps show that the new button got a full slot of its own and was not laid over a
        // neighbour.
        Assert.Equal(tops[0] - tops[1], tops[1] - tops[2], 2);

        var screens = CanvasController.Instance!;
        Assert.False(added!.Shown);
        // The layer is never shown by hand; switching to PROFILE and back home has to do it.
        screens.EnableCanvasSet(CanvasGroupState.PROFILE, () => { }, true);
        Assert.True(added.Shown);
        screens.GoHome();
        Assert.False(added.Shown);
    }
}
