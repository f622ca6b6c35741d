using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Economy;
using Clipzy.Game.Locations.Decorations;
using Clipzy.Game.Locations.Sets;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;
using Clipzy.Game.Art;
using Clipzy.Engine.UI;

namespace Clipzy.Game.Locations;

/// <summary>
/// Registers the location sets and furniture models, and puts the stage into the main scene: the
/// holder of the shown set and the character standing in it, run by the <see cref="SceneController"/>.
/// </summary>
public sealed class LocationsModule : IGameModule
{
    public int Order => InstallOrder.LocationsModule;

    /// <summary>
    /// Where the main camera films the stage from: the whole character above the home screen's controls,
    /// the set around and behind. Every set is laid out for this one view.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 1.2f, 4.2f);

    public static readonly Vector3 CameraTarget = new(0f, 0.42f, 0f);

    public void Install()
    {
        DecorationModels.RegisterTemplates();
        LocationSets.RegisterTemplates();
        PrefabCatalog.Register(Prefab.LOCATION_CHOOSE, LocationChooseLayout.Build);
        PrefabCatalog.Register(Prefab.DECORATION_CHOOSE, DecorationChooseLayout.Build);
        SceneContributions.Add<MainShell>(GameScenes.Main, InstallOrder.MainLocations, BuildMain);
    }

    private static void BuildMain(MainShell shell)
    {
        var stage = BuildStage(shell.ChangableItems);
        shell.Hooks.SetCharacterActive = SceneController.SetCharacterActive;
        shell.Hooks.SetDecorationCollidersActive = on => LocationController.Instance?.SetCollidersActive(on);
        BuildDecorateHint(shell.Layer(CanvasGroupState.CUSTOMIZELOCATION));
        _ = stage;
    }

    /// <summary>While decorating, a line at the top says what to do: tap a piece to change it.</summary>
    private static void BuildDecorateHint(Transform layer)
    {
        var pill = Ui.Pill(layer, "DecorateHint", "Tap a piece to change it", Icon.Sparkle, Palette.Surface, Palette.Ink, Metrics.PillHeight, 700f);
        pill.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, Metrics.PillHeight), new Vector2(0f, -Metrics.TopBarHeight - Metrics.Margin - 20f), new Vector2(0.5f, 1f));
        if (pill.Transform.Find("Fill")?.SceneObject.GetComponent<Image>() is { } fill) fill.CatchesTaps = false;
    }

    /// <summary>The stage: "Location" holds the shown set, "CharacterHolder/Character" the player's character.</summary>
    public static SceneController BuildStage(Transform? slotIcons)
    {
        if (SceneObject.FindWithTag("MainCamera")?.GetComponent<Camera>() is { } camera)
        {
            camera.Transform.Position = CameraPosition;
            camera.LookAt(CameraTarget);
        }
        var location = new SceneObject("Location");
        var holder = new SceneObject("CharacterHolder");
        var character = Character.CharacterModel.Build();
        character.Transform.SetParent(holder.Transform);
        // The shadow goes with the character: hidden with it while the player browses places.
        SetPieces.Attach(holder.Transform, SetBuilder.StandShadow(), "Shadow");
        var stage = new SceneObject("SceneController");
        return stage.AddComponent(new SceneController
        {
            locationParent = location.Transform,
            character = character.GetComponent<Character.Character>(),
            energyUserUI = EnergyUserUI.Instance,
            slotIcons = slotIcons,
        });
    }
}
