using Clipzy.Engine.UI;

namespace Clipzy.Engine;

/// <summary>
/// Turns pointer 0 into taps on scene objects once a frame, after the interface has seen it: the ray
/// goes from the main camera through the pointer (<see cref="Camera.ScreenPointToRay"/>), and a tap
/// counts when the press and the release land on the same collider with the interface not under the
/// pointer either time. A panel over the furniture therefore takes its own taps and never passes them
/// through, and a drag that started on a button never taps what it ends over.
/// </summary>
public static class ColliderTaps
{
    private static BoxCollider? _pressed;

    /// <summary>The nearest collider under the screen point seen by the main camera, or null.</summary>
    public static BoxCollider? Pick(System.Numerics.Vector2 screen)
    {
        var camera = Camera.Main;
        if (camera is null) return null;
        return Physics.Raycast(camera.ScreenPointToRay(screen), out var hit, camera.FarClip) ? hit.Collider : null;
    }

    internal static void Process()
    {
        if (Input.PointerPressed)
            _pressed = EventSystem.IsPointerOverUi ? null : Pick(Input.PointerPosition);
        if (!Input.PointerReleased || _pressed is null) return;
        var pressed = _pressed;
        _pressed = null;
        if (EventSystem.IsPointerOverUi || !pressed.IsActiveAndEnabled || Pick(Input.PointerPosition) != pressed) return;
        foreach (var component in pressed.SceneObject.Components.ToArray())
            if (component is IColliderTapHandler handler && component.IsActiveAndEnabled) handler.OnColliderTap();
    }

    internal static void Reset() => _pressed = null;
}
