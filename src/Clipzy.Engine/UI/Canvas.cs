namespace Clipzy.Engine.UI;

/// <summary>
/// The root of a tree of UI elements. Its rectangle fills the screen in canvas units; canvases draw
/// and catch taps in order of <see cref="SortOrder"/> (higher on top), equal orders in the order
/// they came alive. A canvas nested inside another is drawn as a root of its own.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set { _sortOrder = value; UiRegistry.CanvasOrderChanged(); }
    }

    internal long Sequence { get; set; }

    /// <summary>A new top-level UI object with a canvas (and the given sort order) on it.</summary>
    public static Canvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var obj = new SceneObject(name, isUi: true);
        obj.RectTransform.Stretch();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    protected override void OnCreate() => RectTransform.Stretch();

    protected override void OnEnable() => UiRegistry.AddCanvas(this);

    protected override void OnDisable() => UiRegistry.RemoveCanvas(this);
}
