using System.Numerics;
using Clipzy.Engine.UI;

namespace Clipzy.Engine.Animation;

/// <summary>
/// Plays named clips on its object and the objects below it: interface properties, 3D transforms
/// (local position, rotation, scale) and a camera's field of view. Playing a clip stops the one
/// playing, applies its first frame at once (so a panel never flashes its resting state) and runs
/// its events as their times pass; a clip that does not loop holds its last frame when it ends.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, UiClip> _clips = new(StringComparer.Ordinal);
    private UiClip? _current;
    private float _time;
    private readonly Dictionary<string, SceneObject?> _targets = new(StringComparer.Ordinal);

    /// <summary>Played when the object becomes active, when <see cref="PlayOnEnable"/> is set.</summary>
    public string? DefaultClip { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Playback speed; 1 is normal.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, so a paused game's panels still open and close.</summary>
    public bool UseRealTime { get; set; }

    public bool IsPlaying => _current is not null;

    /// <summary>The clip playing now, or null.</summary>
    public string? CurrentClip => _current?.Name;

    /// <summary>Seconds into the current clip.</summary>
    public float CurrentTime => _time;

    public IEnumerable<UiClip> Clips => _clips.Values;

    /// <summary>Adds (or replaces) a clip; the first one added becomes the default.</summary>
    public ClipPlayer Add(UiClip clip)
    {
        _clips[clip.Name] = clip;
        DefaultClip ??= clip.Name;
        return this;
    }

    public bool Has(string name) => _clips.ContainsKey(name);

    public UiClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Length of a clip in seconds; 0 for one the player does not have.</summary>
    public float GetClipLength(string name) => _clips.TryGetValue(name, out var c) ? c.Length : 0f;

    public bool IsPlayingClip(string name) => _current?.Name == name;

    /// <summary>Plays the default clip.</summary>
    public bool Play() => DefaultClip is not null && Play(DefaultClip);

    /// <summary>Plays a clip from its start; false (and a warning) when the player has no clip of that name.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"ClipPlayer on '{SceneObject.Path}' has no clip '{name}'.");
            return false;
        }
        _current = clip;
        _time = 0f;
        _targets.Clear();
        Apply(clip, 0f);
        FireEvents(clip, -1f, 0f);
        if (clip.Length <= 0f && !clip.Loop && _current == clip) _current = null;
        return true;
    }

    /// <summary>Stops a clip where it is, if it is the one playing.</summary>
    public void Stop(string name)
    {
        if (_current?.Name == name) _current = null;
    }

    public void Stop() => _current = null;

    /// <summary>Applies a clip's values at a time without playing it (jump to a panel's open or closed look).</summary>
    public void Sample(string name, float time)
    {
        if (_clips.TryGetValue(name, out var clip)) Apply(clip, time);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && DefaultClip is not null) Play(DefaultClip);
    }

    protected override void OnUpdate()
    {
        var clip = _current;
        if (clip is null) return;
        var dt = (UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        var from = _time;
        var to = _time + dt;
        var length = clip.Length;
        if (to >= length && clip.Loop && length > 0f)
        {
            FireEvents(clip, from, length);
            if (_current != clip) return;
            to %= length;
            FireEvents(clip, -1f, to);
            if (_current != clip) return;
            _time = to;
            Apply(clip, to);
            return;
        }
        if (to >= length)
        {
            _time = length;
            Apply(clip, length);
            _current = null;
            FireEvents(clip, from, length);
            return;
        }
        _time = to;
        Apply(clip, to);
        FireEvents(clip, from, to);
    }

    // Events in (from, to]; a start of -1 includes events at time 0.
    private void FireEvents(UiClip clip, float from, float to)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var (t, callback) = events[i];
            if (t <= from || t > to) continue;
            try { callback(); }
            catch (Exception e) { GameLoop.Report(e, this); }
            if (IsDestroyed) return;
        }
    }

    private void Apply(UiClip clip, float time)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Resolve(track.Path);
            if (target is null) continue;
            ApplyValue(target, track.Property, track.Sample(time));
        }
    }

    private SceneObject? Resolve(string path)
    {
        if (path.Length == 0) return SceneObject;
        if (_targets.TryGetValue(path, out var cached) && cached is { IsDestroyed: false }) return cached;
        var found = Transform.Find(path)?.SceneObject;
        if (found is null) Log.Warning($"ClipPlayer on '{SceneObject.Path}' found nothing at '{path}'.");
        _targets[path] = found;
        return found;
    }

    private static void ApplyValue(SceneObject target, ClipProperty property, Vector4 v)
    {
        switch (property)
        {
            case ClipProperty.AnchoredPosition:
                if (target.Transform is RectTransform rt) rt.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case ClipProperty.SizeDelta:
                if (target.Transform is RectTransform rs) rs.SizeDelta = new Vector2(v.X, v.Y);
                break;
            case ClipProperty.Scale:
                target.Transform.LocalScale = new Vector3(v.X, v.Y, v.Z == 0 ? 1 : v.Z);
                break;
            case ClipProperty.Rotation:
                target.Transform.LocalEulerAngles = new Vector3(0, 0, v.X);
                break;
            case ClipProperty.Opacity:
                (target.GetComponent<FadeGroup>() ?? target.AddComponent<FadeGroup>()).Opacity = v.X;
                break;
            case ClipProperty.Color:
                if (target.GetComponent<Graphic>() is { } g) g.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case ClipProperty.FillAmount:
                if (target.GetComponent<Image>() is { } img) img.FillAmount = v.X;
                break;
            case ClipProperty.Active:
                target.SetActive(v.X > 0.5f);
                break;
            case ClipProperty.LocalPosition:
                target.Transform.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case ClipProperty.LocalEulerAngles:
                target.Transform.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z);
                break;
            case ClipProperty.LocalRotation:
                target.Transform.LocalRotation = new Quaternion(v.X, v.Y, v.Z, v.W);
                break;
            case ClipProperty.LocalScale:
                target.Transform.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case ClipProperty.FieldOfView:
                if (target.GetComponent<Camera>() is { } cam) cam.FieldOfView = v.X;
                break;
        }
    }
}
