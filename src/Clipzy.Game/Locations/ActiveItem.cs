using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.UI;

namespace Clipzy.Game.Locations;

/// <summary>
/// One decoration slot of a location set. A surface (a floor or wall covering) re-covers the slot's
/// own meshes; any other piece is a model that stands in the slot as its first child. The slot's tap
/// target (a child with a <see cref="FurnitureChanger"/>) stays whatever piece is shown.
/// </summary>
public sealed class ActiveItem : Component
{
    public Transform? positionForUI;
    public LocationDecoration? locationDecorationItem;
    public LocationDecorationType itemType;

    /// <summary>Shows <see cref="locationDecorationItem"/>, undoing any preview.</summary>
    public void SetCurrent() => Show(locationDecorationItem);

    /// <summary>Shows <paramref name="itemInfo"/> in the slot without choosing it.</summary>
    public void PreviewItem(LocationDecoration itemInfo) => Show(itemInfo);

    private void Show(LocationDecoration? d)
    {
        if (d is null) return;
        if (d.itemMaterial.Length > 0)
        {
            var material = SurfaceMaterials.Get(d.itemMaterial, d.decorationType);
            if (material is null) return;
            foreach (var r in SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.SharedMaterial = material;
            return;
        }
        var template = d.prefab.Asset;
        if (template is null)
        {
            Log.Warning($"No model for the decoration '{d.id}' at '{d.prefab.Path}'; the slot keeps its piece.");
            return;
        }
        // At once, so the old piece is never drawn beside the new one.
        if (Model is { } old) SceneObject.DestroyImmediate(old);
        var model = SceneObject.Instantiate(template, Transform);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.SetAsFirstSibling();
    }

    /// <summary>The piece standing in the slot: its first child that is neither the tap target nor the icon point.</summary>
    public SceneObject? Model =>
        Transform.Children.FirstOrDefault(c => c != positionForUI && c.SceneObject.GetComponent<FurnitureChanger>() is null)?.SceneObject;

    /// <summary>Makes the slot tappable (while decorating) or not.</summary>
    public void SetCollidersActive(bool active)
    {
        foreach (var c in SceneObject.GetComponentsInChildren<BoxCollider>(includeInactive: true)) c.Enabled = active;
    }

    /// <summary>Puts the slot's pop-in icon over its place on the screen.</summary>
    public void HighLightItem()
    {
        var icons = SceneController.Instance?.slotIcons;
        var camera = MainCameraController.GetCamera ?? Camera.Main;
        if (icons is null || camera is null) return;
        var anchor = positionForUI ?? Transform;
        var screen = camera.WorldToScreenPoint(anchor.Position);
        if (screen.Z <= 0) return;
        var at = CanvasSpace.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        var icon = SlotIcon.Build(icons, itemType);
        icon.RectTransform.Place(Vector2.Zero, SlotIcon.Size, at, new Vector2(0.5f));
        icon.Transform.LocalScale = Vector3.Zero;
        icon.AddComponent<DecorationIcon>();
    }
}
