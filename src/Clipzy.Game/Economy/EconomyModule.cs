using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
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
    /// The scene point the badge hangs from: beside the head of the character standing at the origin,
    /// on the left, where the top bars and the side buttons leave room.
    /// </summary>
    public static readonly Vector3 EnergyScenePoint = new(-0.62f, 1.6f, 0f);

    private const int ContributionOrder = 100;

    public int Order => 60;

    public void Install()
    {
        SceneContributions.Add(ClipzyGame.BootScene, ContributionOrder, _ => EnsureAdvertPreloader());
        SceneContributions.Add(GameScenes.Main, ContributionOrder, BuildMain);
        SceneContributions.Add(GameScenes.CharacterCustomization, ContributionOrder, BuildCharacterCustomization);
    }

    private static void BuildMain(Scene scene)
    {
        EnsureAdvertPreloader();
        CashLayout.Build(Place("Canvas/Hud/CashPlace", new Vector2(1f, 1f), new Vector2(460f, 150f)));

        var energyPos = new SceneObject("EnergyPos");
        energyPos.Transform.Position = EnergyScenePoint;
        var hud = SceneObject.FindByPath("Canvas/Hud")?.Transform ?? Canvas.Create("EnergyBadgeCanvas").Transform;
        var badge = EnergyBadgeLayout.Build(hud, energyPos.Transform);
        badge.fallbackPlace = SceneObject.FindByPath("Canvas/Hud/EnergyPlace")?.RectTransform;

        var window = EnergyWindowLayout.Build();
        // The window belongs to the energy screen: it comes on with it and goes off when another screen is chosen.
        var layer = window.AddComponent<UiLayer>();
        if (SceneObject.FindByPath("Canvas")?.GetComponent<CanvasController>() is { } screens
            && screens.canvasGroups.TryGetFirst(CanvasGroupState.ENERGY, out var energyLayers))
            energyLayers.Add(layer);

        ShopLayout.Build();
    }

    private static void BuildCharacterCustomization(Scene scene)
    {
        EnsureAdvertPreloader();
        CashLayout.Build(Place("Canvas/Hud/CashPlace", new Vector2(1f, 1f), new Vector2(460f, 150f)));
        var shop = ShopLayout.Build();
        // Escape closes the shop here too; the main scene's layout has its own back handling.
        if (SceneObject.FindComponent<BackNavigation>() is null) shop.AddComponent<BackNavigation>();
    }

    /// <summary>The named place of the scene's layout, or a box of its own in a corner of a canvas of its own.</summary>
    private static Transform Place(string path, Vector2 corner, Vector2 size)
    {
        if (SceneObject.FindByPath(path) is { } place) return place.Transform;
        var canvas = Canvas.Create(path.Replace('/', '_'), 5);
        var box = Ui.Box(canvas.Transform, path[(path.LastIndexOf('/') + 1)..], size);
        box.RectTransform.Place(corner, size, new Vector2(-40f, -48f), corner);
        return box.Transform;
    }

    // One preloader for the whole run, also when a scene is opened directly.
    private static void EnsureAdvertPreloader()
    {
        if (SceneObject.FindComponent<AdsController>() is not null) return;
        var preloader = new SceneObject("AdsController");
        preloader.AddComponent<AdsController>();
        SceneObject.Persist(preloader);
    }
}
