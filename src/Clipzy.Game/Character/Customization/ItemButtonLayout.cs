/*
 * Builds one catalogue tile as a tree of scene objects and returns its root, with no item in it
 * yet. Build stacks the face and its pictures, the worn ring, the price tag and the lock, and
 * hands them to the ItemTileBadge and ItemButtonController on the root. Those two fill, show and
 * hide the parts once Initialize supplies an item, so child order and component types must match
 * what they look up.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The "ItemButton" template of the customization list: a white rounded tile whose face holds the
/// three picture layers (costume preview, gender icon, accessory icon), a green ring with a tick
/// while the item is worn, and a price tag or padlock along its edge.
/// </summary>
public static class ItemButtonLayout
{
    /// <summary>
    /// Also the cell size of the item sheet's grid: four tiles, three gaps of 20 and 40 of padding
    /// each side take 912 + 60 + 80 = 1052 of the 1080 width.
    /// </summary>
    public const float Size = 228f;
    private const float Radius = 40f;

    public static SceneObject Build()
    {
        var size = new Vector2(Size);
        var root = Ui.Box(null, Prefab.ITEM_BUTTON, size);
        root.AddComponent<FadeGroup>();
        Ui.AddShadow(root, size, Radius, 0.45f);

        var face = Ui.Area(root.Transform, "Content").AddComponent<Image>();
        face.CornerRadius = Radius;
        face.OutlineWidth = 4f;
        face.OutlineColor = Palette.Divider;

        // ItemButtonController finds the layers by child index and type: costume 0 (RawImage),
        // gender 1 (Image), accessory 2 (RawImage). A child added before them, or a swap, would
        // put pictures in the wrong layer or nowhere.
        var costume = Ui.Area(face.Transform, "Costume", 22f).AddComponent<RawImage>();
        costume.CornerRadius = 30f;
        costume.CatchesTaps = false;
        costume.SceneObject.AddComponent<FadeGroup>();
        var gender = Ui.Area(face.Transform, "Gender", 46f).AddComponent<Image>();
        gender.PreserveAspect = true;
        gender.CatchesTaps = false;
        gender.SceneObject.AddComponent<FadeGroup>();
        var accessory = Ui.Area(face.Transform, "Accessory", 14f).AddComponent<RawImage>();
        accessory.CatchesTaps = false;
        accessory.SceneObject.AddComponent<FadeGroup>();

        // The ring reaches 6 units past the tile on each side, hence the radius of 40 + 6. The
        // tick is its child, so switching the ring off hides both.
        var equiped = Ui.Area(root.Transform, "Equiped", -6f).AddComponent<Image>();
        equiped.Color = Color.Clear;
        equiped.CornerRadius = Radius + 6f;
        equiped.OutlineWidth = 9f;
        equiped.OutlineColor = Palette.Green;
        equiped.CatchesTaps = false;
        var tick = CornerBadge(equiped.Transform, "Tick", 70f, Palette.Green, Icon.Check);
        tick.RectTransform.Place(new Vector2(1, 1), new Vector2(70), new Vector2(10, 10), new Vector2(1, 1));

        var badge = root.AddComponent<ItemTileBadge>();
        var tag = Ui.Box(root.Transform, "PriceTag", new Vector2(150, 58));
        // Hangs 14 units below the tile, within the grid's row gap of 34.
        tag.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(150, 58), new Vector2(0, -14), new Vector2(0.5f, 0));
        var tagFill = Ui.Area(tag.Transform, "Fill").AddComponent<Image>();
        tagFill.Color = Palette.Surface;
        tagFill.CornerRadius = 29f;
        tagFill.OutlineWidth = 4f;
        tagFill.OutlineColor = Palette.Divider;
        tagFill.CatchesTaps = false;
        var tagIcon = Ui.Icon(tag.Transform, "Token", Icon.Coin, 44f, null);
        tagIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(44), new Vector2(10, 0), new Vector2(0, 0.5f));
        var tagText = Ui.Text(tag.Transform, "Amount", "0", TypeScale.Caption, Palette.Ink, Alignment.MiddleCenter, bold: true);
        tagText.Wrap = false;
        tagText.AutoFit = true;
        // The icon ends at 10 + 44 = 54, so the text starts at 56 and has 150 - 56 - 12 = 82
        // units.
        tagText.RectTransform.Stretch(56, 0, 12, 0);
        badge.priceTag = tag;
        badge.priceIcon = tagIcon;
        badge.priceText = tagText;

        var locked = CornerBadge(root.Transform, "Lock", 66f, Palette.Purple, Icon.Lock);
        locked.RectTransform.Place(new Vector2(1, 1), new Vector2(66), new Vector2(8, 8), new Vector2(1, 1));
        badge.lockBadge = locked;

        var button = root.AddComponent<Button>();
        button.TargetGraphic = face;
        // The controller's OnCreate attaches the tap to a Button on this same object; without one
        // the tile ignores taps.
        var controller = root.AddComponent<ItemButtonController>();
        controller.Content = face;
        controller.Equiped = equiped;
        controller.PreviewContent = face.Transform;
        controller.badge = badge;
        root.AddComponent<ButtonTypeCategory>();
        return root;
    }

    /// <summary>A round coloured badge with a white rim and an icon, for the corner of a tile or card.</summary>
    public static SceneObject CornerBadge(Transform parent, string name, float size, Color colour, Icon icon)
    {
        var badge = Ui.Box(parent, name, new Vector2(size));
        var fill = Ui.Area(badge.Transform, "Fill").AddComponent<Image>();
        fill.Color = colour;
        // Half the side makes the square a circle.
        fill.CornerRadius = size / 2f;
        fill.OutlineWidth = size * 0.075f;
        fill.OutlineColor = Color.White;
        fill.CatchesTaps = false;
        Ui.Icon(badge.Transform, "Icon", icon, size * 0.56f);
        return badge;
    }
}
