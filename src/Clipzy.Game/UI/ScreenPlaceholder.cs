using Clipzy.Engine;

namespace Clipzy.Game.UI;

/// <summary>
/// Marks the titled stand-in of a screen layer. When a subsystem puts its own screen into the layer
/// (anything besides the stand-in), the stand-in removes itself before the first frame.
/// </summary>
public sealed class ScreenPlaceholder : Component
{
    protected override void OnStart()
    {
        var layer = Transform.Parent;
        if (layer is not null && layer.ChildCount > 1) SceneObject.Destroy(SceneObject);
    }
}
