namespace Clipzy.Game.Character.Customization;

/// <summary>Where the editor's panels sit, in canvas units from the bottom of the 1080×1920 canvas.</summary>
public static class CustomizationMetrics
{
    public const float ApplyBarHeight = 190f;
    public const float SheetTop = 800f;
    public const float PanelHeight = 200f;
    public const float SliderBottom = SheetTop + PanelHeight + 24f;
}
