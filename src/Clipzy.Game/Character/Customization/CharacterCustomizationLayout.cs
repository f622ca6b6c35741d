/*
 * Puts the controller on the canvas and hands it the pieces the other layouts made, so those must
 * be built before Build is called.
 */
using Clipzy.Engine;

namespace Clipzy.Game.Character.Customization;

/// <summary>The editor's controller on its canvas, wired to the stage, the category column, the panel and the item sheet.</summary>
public static class CharacterCustomizationLayout
{
    public static CharacterCustomizationController Build(Transform canvas, Character character, CategoryColumn categories, BuyButtonsController panel, ItemSheet sheet)
    {
        var controller = canvas.SceneObject.AddComponent<CharacterCustomizationController>();
        controller.MainScrollView = sheet.Scroll.SceneObject;
        controller.CategoriesContent = categories.Column.Transform;
        controller.ItemsContent = sheet.Items;
        controller.Character = character;
        // These indexes follow ItemCategory.All, which the column was built from; if that order
        // changes, they must change with it, or a tile would open another category.
        controller.GenderButton = categories.Buttons[0];
        controller.SkinColorButton = categories.Buttons[1];
        controller.SkinButton = categories.Buttons[2];
        controller.HairButton = categories.Buttons[3];
        controller.HatsButton = categories.Buttons[4];
        controller.WingsButton = categories.Buttons[5];
        controller.ApplyButton = sheet.Done;
        controller.buttonsController = panel;
        // The link runs both ways, as the controller also opens this panel for a tapped item.
        panel.customizationController = controller;
        return controller;
    }
}
