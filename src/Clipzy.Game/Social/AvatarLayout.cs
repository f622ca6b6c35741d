/*
 * Stacks ring, backing disc, silhouette and picture in one frame, added from back to front, and
 * returns the frame for placing and the picture for filling.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;

namespace Clipzy.Game.Social;

/// <summary>A round avatar: a gradient ring, a placeholder silhouette, and the face on top once it is known.</summary>
public static class AvatarLayout
{
    public static (SceneObject Frame, RawImage Face) Build(Transform parent, string name, float size)
    {
        var frame = Ui.Box(parent, name, new Vector2(size));
        var ring = Ui.Area(frame.Transform, "Ring").AddComponent<Image>();
        ring.Sprite = UiSprites.Gradient(Palette.Pink, Palette.Purple);
        ring.CornerRadius = size / 2f;
        ring.CatchesTaps = false;
        // The ring shows as the margin left around the inner disc: a size of 100 gives 86, so 7 on
        // each side.
        var inner = size * 0.86f;
        var back = Ui.Box(frame.Transform, "Back", new Vector2(inner)).AddComponent<Image>();
        back.Color = Palette.SurfaceMuted;
        back.CornerRadius = inner / 2f;
        back.CatchesTaps = false;
        var silhouette = Ui.Icon(frame.Transform, "Placeholder", Icon.Profile, inner * 0.6f, Palette.InkFaint);
        _ = silhouette;
        var face = Ui.Box(frame.Transform, "Face", new Vector2(inner)).AddComponent<RawImage>();
        face.CornerRadius = inner / 2f;
        face.CatchesTaps = false;
        // Starts disabled so the silhouette shows; the caller enables it once it has a picture.
        face.Enabled = false;
        return (frame, face);
    }
}
