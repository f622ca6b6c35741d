using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Core;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Economy;

/// <summary>
/// Puts the economy into the scenes: the advert preloader from the start, and on the main screen the
/// wallet display, the energy badge, the refill window and the shop; in the character editor the
/// wallet display and the shop, where prices are paid too.
/// </summary>
public sealed class EconomyModule : IGameModule
{
    /// <summary>
    /// The scene point the badge hangs from: left of the character standing at the origin, at its
    /// shoulders, clear of the widest brim and the longest hair (above the tallest hat it would meet
    /// the top bars), where the side buttons leave room.
    /// </summary>
    public static readonly Vector3 EnergyScenePoint = new(-0.86f, 0.8f, 0f);

    public int Order => InstallOrder.EconomyModule;

    public void Install()
    {
        Currency.Short = ShopController.OpenWithMessage;
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainEconomy, BuildMain);
        SceneContributions.Add<CustomizationShell>(GameScenes.CharacterCustomization, InstallOrder.EditorEconomy, BuildCharacterCustomization);
    }

    private static void BuildMain(MainShell shell)
    {
        shell.Hooks.Wallet = CashLayout.Build(shell.WalletPlace);

        var energyPos = new SceneObject("EnergyPos");
        energyPos.Transform.Position = EnergyScenePoint;
        var badge = EnergyBadgeLayout.Build(shell.Hud.Transform, energyPos.Transform);
        badge.fallbackPlace = shell.EnergyPlace;
        shell.Hooks.SetUserEnergyActive = badge.UserEnergyActive;

        var window = EnergyWindowLayout.Build();
        // The window belongs to the energy screen: it comes on with it and goes off when another screen is chosen.
        shell.AddLayer(CanvasGroupState.ENERGY, window.AddComponent<UiLayer>());

        ShopLayout.Build();
    }

    private static void BuildCharacterCustomization(CustomizationShell shell)
    {
        CashLayout.Build(shell.WalletPlace);
        var shop = ShopLayout.Build();
        // Escape closes the shop here too; the main scene's layout has its own back handling.
        if (SceneObject.FindComponent<BackNavigation>() is null) shop.AddComponent<BackNavigation>();
    }

}
