using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character.Customization;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Scenes;

/// <summary>
/// Lays out the character editor from its subsystem's layouts: the character turning on a lit round
/// stage in the upper part, the category column beside it, the buy/equip panel under it, and a white
/// sheet with the item grid and the Done button at the bottom; on a first run the nickname sheet
/// covers the lower half. Other subsystems add their parts to the <see cref="CustomizationShell"/> it returns.
/// </summary>
public static class CharacterCustomizationSceneBuilder
{
    public static CustomizationShell Build(Scene scene)
    {
        BootServices.EnsureForDirectScene();
        var character = CustomizationStageLayout.BuildWorld();

        var root = Canvas.Create("Canvas").Transform;
        root.SceneObject.AddComponent<CharacterCustomizationListener>();
        var sceneHelper = root.SceneObject.AddComponent<SceneHelper>();

        // Back to front: what a tap reaches last is built first.
        var drag = CustomizationStageLayout.BuildTouchArea(root, "StageTouch");
        var header = CustomizationScreenLayout.BuildHeader(root, "Header");
        var walletPlace = BuildHud(root);
        var turn = CustomizationStageLayout.BuildTurnSlider(root, "Turn", character, drag);
        var categories = CategoryColumnLayout.Build(root, "Categories");
        var panel = BuyPanelLayout.Build(root, "Panel");
        var sheet = ItemSheetLayout.Build(root, "Sheet", "ApplyBar");
        var controller = CharacterCustomizationLayout.Build(root, character, categories, panel, sheet);
        // The tip about trying items on goes with the list it talks about.
        var tip = header.Transform.Find("Subtitle")!.SceneObject;
        var tutorial = NicknameSheetLayout.Build(root, "Tutorial", [categories.Column, panel.SceneObject, sheet.Sheet, sheet.ApplyBar, tip]);
        var flow = CustomizationScreenLayout.Build(root, sceneHelper, controller, tutorial, header, categories, panel, sheet, turn);
        var effects = BuyPanelLayout.BuildEffects(panel);
        BuildOpeningCover(controller);

        return new CustomizationShell(scene, root, walletPlace, effects, character, controller, panel, tutorial, flow);
    }

    /// <summary>Seconds the editor's opening cover stays at least.</summary>
    public const float CoverSeconds = 0.3f;

    /// <summary>
    /// The loading overlay over the editor's first frames, until the list, the panel, the wallet and
    /// the tile pictures are all in place: a player never sees the editor half built.
    /// </summary>
    private static void BuildOpeningCover(CharacterCustomizationController controller)
    {
        var cover = PrefabsController.GetUI(Prefab.LOADING_CANVAS, null);
        if (cover is null) return;
        cover.Name = "OpeningCover";
        LoadingCanvasTemplate.CoverAtOnce(cover);
        var opening = cover.AddComponent<OpeningLoader>();
        opening.seconds = CoverSeconds;
        opening.ready = () => controller.IsComplete;
    }

    /// <summary>The hud's place for the wallet, top right.</summary>
    private static RectTransform BuildHud(Transform root)
    {
        var hud = Ui.Area(root, "Hud");
        var cashPlace = Ui.Box(hud.Transform, "CashPlace", new Vector2(460, Metrics.TopBarHeight));
        cashPlace.RectTransform.Place(new Vector2(1, 1), new Vector2(460, Metrics.TopBarHeight), new Vector2(-Metrics.Margin + 8, -Metrics.Margin), new Vector2(1, 1));
        return cashPlace.RectTransform;
    }
}
