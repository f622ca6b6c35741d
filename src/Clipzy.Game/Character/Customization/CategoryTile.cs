using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Character.Customization;

/// <summary>One button of the category column: its face turns the category's colour while the category is open.</summary>
public sealed class CategoryTile : Component
{
    public ItemCategory Category = ItemCategory.Gender;
    public Color accent = Palette.Purple;
    public Image? face;
    public Image? icon;

    public void SetSelected(bool selected)
    {
        if (face is not null)
        {
            face.Sprite = selected ? UiSprites.Gradient(accent.Lighter(0.2f), accent) : null;
            face.Color = selected ? Color.White : Palette.Surface;
            face.OutlineColor = selected ? accent.Darker(0.1f) : Palette.Divider;
        }
        if (icon is not null) icon.Color = selected ? Palette.OnColor : accent;
    }
}
