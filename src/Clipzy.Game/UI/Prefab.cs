/*
 * Gives callers one spelling of each alias: the location tab passes LOCATION_CHOOSE to
 * PrefabsController.OpenUI, so a changed value must still match the registered alias.
 */
namespace Clipzy.Game.UI;

/// <summary>The registry aliases that code asks for by constant.</summary>
public static class Prefab
{
    public const string ITEM_BUTTON = "ItemButton";
    public const string LOADING_CANVAS = "LoadingCanvas";
    public const string MUSIC_PANEL = "MusicPanel";
    public const string LOCATION_CHOOSE = "LocationChoose";
    public const string DECORATION_CHOOSE = "DecorationChoose";
    public const string FORTUNE_WHEEL_PANEL = "FortuneWheelPanel";
    public const string FORTUNE_WHEEL_PRIZE = "FortuneWheelPrize";
}
