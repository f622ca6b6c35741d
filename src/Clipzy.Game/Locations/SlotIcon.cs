using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;

namespace Clipzy.Game.Locations;

/// <summary>The badge that marks a slot while the player decorates: the slot kind's picture, named after the kind.</summary>
public static class SlotIcon
{
    public static readonly Vector2 Size = new(150f);

    public static SceneObject Build(Transform parent, LocationDecorationType kind)
    {
        var o = UiBuild.Object(kind.ToString(), parent);
        var image = o.AddComponent<Image>();
        image.Sprite = ItemsDB.Instance is { } db && db.spriteToDecoration.TryGetFirst(kind, out var sprite) ? sprite.Asset : null;
        image.PreserveAspect = true;
        // The furniture underneath takes the tap.
        image.CatchesTaps = false;
        o.RectTransform.SizeDelta = Size;
        return o;
    }
}
