using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>The screen switches of decorating a place, in one spot.</summary>
public static class LocationScreens
{
    /// <summary>Removes every slot icon.</summary>
    public static void ClearSlotIcons()
    {
        var icons = SceneObject.FindByPath(ActiveItem.ICONS_PATH);
        if (icons is null) return;
        foreach (var child in icons.Transform.Children.ToArray()) SceneObject.DestroyImmediate(child.SceneObject);
    }

    /// <summary>Switches to choosing one piece and opens the decoration chooser on <paramref name="slot"/>.</summary>
    public static void OpenDecorationChooser(ActiveItem slot)
    {
        var canvas = CanvasController.Instance;
        canvas?.EnableCanvasSet(CanvasGroupState.CUSTOMIZATION, MainSceneHooks.ShowBars, true);
        canvas?.finishCustomize?.SetActive(false);
        var panel = PrefabsController.GetUI(Prefab.DECORATION_CHOOSE);
        if (panel?.GetComponent<LocationDecorationChoose>() is { } chooser) chooser.activeItem = slot;
    }
}
