namespace Clipzy.Engine.Animation;

/// <summary>
/// A named clip of keyframed properties (interface, 3D transforms, camera field of view) with timed events. Its length is the last key or event
/// unless set longer. Build one with <see cref="Create"/>.
/// </summary>
public sealed class UiClip
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<(float Time, Action Callback)> _events = new();
    private float _length;

    public UiClip(string name) => Name = name;

    public string Name { get; }

    public bool Loop { get; set; }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    public IReadOnlyList<(float Time, Action Callback)> Events => _events;

    /// <summary>Seconds from start to end.</summary>
    public float Length
    {
        get
        {
            float l = _length;
            foreach (var t in _tracks) l = Math.Max(l, t.EndTime);
            foreach (var e in _events) l = Math.Max(l, e.Time);
            return l;
        }
        set => _length = Math.Max(0f, value);
    }

    /// <summary>Starts a fluent description of a clip: <c>UiClip.Create("ShopShow").SlideFrom(...).FadeIn(0.3f).Build()</c>.</summary>
    public static UiClipBuilder Create(string name) => new(new UiClip(name));

    /// <summary>The track for a property of an object, made when missing.</summary>
    public ClipTrack Track(string path, ClipProperty property)
    {
        foreach (var t in _tracks)
            if (t.Path == path && t.Property == property) return t;
        var track = new ClipTrack(path, property);
        _tracks.Add(track);
        return track;
    }

    /// <summary>Calls <paramref name="callback"/> when playback passes <paramref name="time"/>.</summary>
    public void AddEvent(float time, Action callback)
    {
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > time) i--;
        _events.Insert(i, (Math.Max(0f, time), callback));
    }

    public override string ToString() => Name;
}
