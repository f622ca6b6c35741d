using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>The screen switches of decorating a place, in one spot.</summary>
public static class LocationScreens
{
    /// <summary>Removes every slot icon.</summary>
    public static void ClearSlotIcons()
    {
        // At once: the icons are put up again straight after, and the old ones must not linger a frame.
        SceneController.Instance?.slotIcons?.DestroyImmidiateChilds();
    }

    /// <summary>Switches to choosing one piece and opens the decoration chooser on <paramref name="slot"/>.</summary>
    public static void OpenDecorationChooser(ActiveItem slot)
    {
        var canvas = CanvasController.Instance;
        canvas?.EnableCanvasSet(CanvasGroupState.CUSTOMIZATION, () => canvas.Hooks.ShowBars(), true);
        canvas?.finishCustomize?.SetActive(false);
        var panel = PrefabsController.GetUI(Prefab.DECORATION_CHOOSE);
        if (panel?.GetComponent<LocationDecorationChoose>() is { } chooser) chooser.activeItem = slot;
    }
}
