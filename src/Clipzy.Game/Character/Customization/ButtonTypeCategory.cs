using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// Which category of the customization screen an item button belongs to: an item class (gender,
/// skin colour, costume) in <see cref="type"/>, or an accessory slot in <see cref="accessoryType"/>.
/// </summary>
public sealed class ButtonTypeCategory : Component, ICategoryItemButton
{
    public AccessoryType accessoryType = AccessoryType.None;
    public Type? type;

    public void Initialize(Type type)
    {
        this.type = type;
        accessoryType = AccessoryType.None;
    }

    public void Initialize(AccessoryType accessoryType) => this.accessoryType = accessoryType;

    /// <summary>True when the button lists items of <paramref name="category"/>.</summary>
    public bool Matches(ItemCategory category) =>
        category.ItemClass is { } cls ? type == cls : type is null && accessoryType == category.Slot;

    AccessoryType ICategoryItemButton.CategoryAccessoryType => accessoryType;

    Type? ICategoryItemButton.CategoryType => type;

    void ICategoryItemButton.RefreshFromEquipped()
    {
        var button = GetComponent<ItemButtonController>();
        if (button is null || RuntimeDB.localUser is null) return;
        button.SetDependencyItems(RuntimeDB.localUser.EquipedItems).InitializeSelf();
    }
}
