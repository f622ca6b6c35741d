using Clipzy.Game.Catalogue;

namespace Clipzy.Game.UI;

/// <summary>
/// What <see cref="TransformExtensions.EnableChilds(Clipzy.Engine.Transform, AccessoryType)"/> needs
/// from an item button of the customization screen. The screen's category component implements it:
/// it reports the category the button belongs to, and on <see cref="RefreshFromEquipped"/> hands the
/// button the player's equipped items and lets it redraw itself.
/// </summary>
public interface ICategoryItemButton
{
    /// <summary>The accessory slot the button lists, or <see cref="AccessoryType.None"/> for an item class.</summary>
    AccessoryType CategoryAccessoryType { get; }

    /// <summary>The item class the button lists, or null for an accessory slot.</summary>
    Type? CategoryType { get; }

    void RefreshFromEquipped();
}
