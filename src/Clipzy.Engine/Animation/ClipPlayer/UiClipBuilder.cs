using System.Numerics;

namespace Clipzy.Engine.Animation;

/// <summary>
/// Describes a clip in code, for the interface or for 3D objects and cameras. Every step names the object by its path below the clip player ("" is
/// the player's own object), a start time and a duration in seconds, and an easing.
/// </summary>
public sealed class UiClipBuilder
{
    private readonly UiClip _clip;

    internal UiClipBuilder(UiClip clip) => _clip = clip;

    /// <summary>A key at a time.</summary>
    public UiClipBuilder Key(string path, ClipProperty property, float time, Vector4 value, ClipEase ease = ClipEase.Linear)
    {
        _clip.Track(path, property).Add(new ClipKeyframe(time, value, ease));
        return this;
    }

    /// <summary>A move of any property from one value to another.</summary>
    public UiClipBuilder Tween(string path, ClipProperty property, Vector4 from, Vector4 to, float start, float duration, ClipEase ease)
    {
        Key(path, property, start, from, ClipEase.Linear);
        return Key(path, property, start + duration, to, ease);
    }

    public UiClipBuilder Move(string path, Vector2 from, Vector2 to, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.OutCubic) =>
        Tween(path, ClipProperty.AnchoredPosition, new Vector4(from, 0, 0), new Vector4(to, 0, 0), start, duration, ease);

    public UiClipBuilder Scale(string path, float from, float to, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.OutBack) =>
        Tween(path, ClipProperty.Scale, new Vector4(from, from, 1, 0), new Vector4(to, to, 1, 0), start, duration, ease);

    public UiClipBuilder Rotate(string path, float fromDegrees, float toDegrees, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.OutCubic) =>
        Tween(path, ClipProperty.Rotation, new Vector4(fromDegrees, 0, 0, 0), new Vector4(toDegrees, 0, 0, 0), start, duration, ease);

    public UiClipBuilder Fade(string path, float from, float to, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.Linear) =>
        Tween(path, ClipProperty.Opacity, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), start, duration, ease);

    public UiClipBuilder Colour(string path, Color from, Color to, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.Linear) =>
        Tween(path, ClipProperty.Color, new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A), start, duration, ease);

    public UiClipBuilder FillAmount(string path, float from, float to, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.OutCubic) =>
        Tween(path, ClipProperty.FillAmount, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), start, duration, ease);

    // ---- 3D objects and cameras ----

    /// <summary>Moves a 3D object's local position.</summary>
    public UiClipBuilder MoveLocal(string path, Vector3 from, Vector3 to, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.InOutCubic) =>
        Tween(path, ClipProperty.LocalPosition, new Vector4(from, 0), new Vector4(to, 0), start, duration, ease);

    /// <summary>Turns a 3D object through Euler angles in degrees, per axis (0 to 360 is a whole turn).</summary>
    public UiClipBuilder TurnLocal(string path, Vector3 fromDegrees, Vector3 toDegrees, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.InOutCubic) =>
        Tween(path, ClipProperty.LocalEulerAngles, new Vector4(fromDegrees, 0), new Vector4(toDegrees, 0), start, duration, ease);

    /// <summary>Turns a 3D object from one rotation to another the shortest way (a camera between two looks).</summary>
    public UiClipBuilder RotateLocal(string path, Quaternion from, Quaternion to, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.InOutCubic) =>
        Tween(path, ClipProperty.LocalRotation, new Vector4(from.X, from.Y, from.Z, from.W), new Vector4(to.X, to.Y, to.Z, to.W), start, duration, ease);

    /// <summary>Scales a 3D object on all three axes.</summary>
    public UiClipBuilder ScaleLocal(string path, Vector3 from, Vector3 to, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.OutBack) =>
        Tween(path, ClipProperty.LocalScale, new Vector4(from, 0), new Vector4(to, 0), start, duration, ease);

    /// <summary>Zooms a camera by its vertical field of view in degrees.</summary>
    public UiClipBuilder FieldOfView(string path, float fromDegrees, float toDegrees, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.InOutCubic) =>
        Tween(path, ClipProperty.FieldOfView, new Vector4(fromDegrees, 0, 0, 0), new Vector4(toDegrees, 0, 0, 0), start, duration, ease);

    /// <summary>Switches an object on or off at a time.</summary>
    public UiClipBuilder SetActive(string path, bool active, float time = 0f) =>
        Key(path, ClipProperty.Active, time, new Vector4(active ? 1 : 0, 0, 0, 0), ClipEase.Step);

    /// <summary>Slides the object in from <paramref name="offset"/> away to <paramref name="rest"/> while fading in.</summary>
    public UiClipBuilder SlideIn(string path, Vector2 rest, Vector2 offset, float start = 0f, float duration = 0.3f, ClipEase ease = ClipEase.OutCubic) =>
        Move(path, rest + offset, rest, start, duration, ease).Fade(path, 0f, 1f, start, duration * 0.8f);

    /// <summary>Slides the object out from <paramref name="rest"/> by <paramref name="offset"/> while fading out.</summary>
    public UiClipBuilder SlideOut(string path, Vector2 rest, Vector2 offset, float start = 0f, float duration = 0.25f, ClipEase ease = ClipEase.InCubic) =>
        Move(path, rest, rest + offset, start, duration, ease).Fade(path, 1f, 0f, start + duration * 0.2f, duration * 0.8f);

    /// <summary>Pops the object in: scale up past full size and settle, fading in.</summary>
    public UiClipBuilder PopIn(string path, float start = 0f, float duration = 0.3f) =>
        Scale(path, 0.6f, 1f, start, duration, ClipEase.OutBack).Fade(path, 0f, 1f, start, duration * 0.6f);

    /// <summary>Shrinks and fades the object out.</summary>
    public UiClipBuilder PopOut(string path, float start = 0f, float duration = 0.2f) =>
        Scale(path, 1f, 0.7f, start, duration, ClipEase.InBack).Fade(path, 1f, 0f, start, duration);

    public UiClipBuilder Event(float time, Action callback)
    {
        _clip.AddEvent(time, callback);
        return this;
    }

    public UiClipBuilder Loop(bool loop = true)
    {
        _clip.Loop = loop;
        return this;
    }

    /// <summary>Makes the clip last at least this long (a pause after the last key).</summary>
    public UiClipBuilder Length(float seconds)
    {
        _clip.Length = seconds;
        return this;
    }

    public UiClip Build() => _clip;

    public static implicit operator UiClip(UiClipBuilder b) => b._clip;
}
