using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>
/// The tap target of a decoration slot: tapped while the player decorates (its collider is on only
/// then), it opens the decoration chooser for the slot.
/// </summary>
public sealed class FurnitureChanger : Component, IColliderTapHandler
{
    public void OnColliderTap()
    {
        // A panel over the furniture, or a text field being typed into, keeps the tap for itself.
        if (EventSystem.IsPointerOverUi || EventSystem.CurrentSelected is not null) return;
        SpawnChangePanel();
    }

    /// <summary>Switches to choosing one piece and opens the decoration chooser on this slot.</summary>
    public void SpawnChangePanel()
    {
        var slot = Transform.Parent?.SceneObject.GetComponent<ActiveItem>();
        if (slot is null) return;
        LocationScreens.OpenDecorationChooser(slot);
    }
}
