using System.Numerics;
using System.Runtime.CompilerServices;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Tells which parts of the 3D scene have not changed for a couple of frames (a place's walls, floor
/// and furniture, a lamp's halo and the window glass while the camera stands still), so the 3D pass can
/// draw them once into a picture with its depth and copy that in each frame, drawing only what moves
/// (the dancing character) and what cannot join on top. Anything that changes a static part's look —
/// its mesh, place, material or texture, the camera, the lights, the frame's size — gives a new key,
/// and the picture is drawn again.
/// </summary>
/// <remarks>
/// The live pass draws the copied picture, then the live opaque items, then every translucent item
/// back to front, and translucent items never write depth. A translucent item drawn into the picture
/// instead (after the static opaque parts, in the same order) comes before the live items, so it joins
/// only where that cannot show:
/// - A live opaque item behind it must not share a pixel with it. Live, the item would be seen through
///   it; from the picture, the item is drawn over it, since it left no depth to stop that.
/// - A live opaque item wholly in front of it may, if it covers its pixels whole (no blending, no
///   cut-outs): live, the translucent item fails the depth test there; from the picture, the item
///   overwrites it. Either way the pixel is the item's. Elsewhere on the item's rectangle both orders
///   leave what the picture has.
/// - A live translucent item drawn before it in the live order must not share a pixel with it, as
///   blending in the other order gives another colour. Later ones are drawn after it either way,
///   against the same depth (it wrote none, so the picture's depth is the opaque parts' alone).
/// Sharing is decided on screen rectangles of bounding boxes (the translucent item's per separate
/// piece, as a set's halos are one mesh), so it errs only towards drawing live.
/// </remarks>
internal sealed class RaylibStaticLayer
{
    /// <summary>Frames a part must stay the same before it joins the picture.</summary>
    private const int SteadyFrames = 2;

    /// <summary>
    /// Frames a translucent part must also stay clear of the live items before it joins: a dancer
    /// idling at its edge would otherwise send it in and out of the picture, each time a frame drawn
    /// live and a new picture. It leaves the frame anything live comes near.
    /// </summary>
    private const int ClearFrames = 30;

    /// <summary>
    /// How much nearer (in depth from −1 to 1) a live item must be than a translucent one for its
    /// pixels to win the depth test for sure, stored depth being rounded.
    /// </summary>
    private const float DepthGap = 1e-5f;

    private readonly List<Seen> _seen = new();
    private readonly List<Seen> _previous = new();
    private readonly List<(ProjectedBounds Bounds, bool CoversWhole)> _live = new();
    private readonly ConditionalWeakTable<Engine.Mesh, Pieces> _pieces = new();
    private bool[] _static = Array.Empty<bool>();
    private long _lastKey;

    private record struct Seen(Engine.Mesh Mesh, long Signature, int Steady, int Clear);

    private sealed class Pieces
    {
        public int Version = -1;
        public (Vector3 Min, Vector3 Max)[] Boxes = [];
    }

    /// <summary>Per item of the last <see cref="Classify"/>: drawn from the picture rather than live.</summary>
    public bool IsStatic(int index) => index < _static.Length && _static[index];

    /// <summary>
    /// Marks the items the picture holds (<paramref name="items"/> with the translucent ones in their
    /// drawing order, back to front) and returns its key, or 0 when it is not worth one this frame
    /// (nothing static, or the static set changed since the last frame). <paramref name="viewProjection"/>
    /// and the picture's size place the items on screen; <paramref name="coversWhole"/> tells an opaque
    /// item drawn without blending or cut-outs.
    /// </summary>
    public long Classify(List<DrawItem> items, long viewKey, Matrix4x4 viewProjection, int width, int height, Func<DrawItem, bool> coversWhole)
    {
        if (_static.Length < items.Count) _static = new bool[Math.Max(items.Count, _static.Length * 2)];
        Array.Clear(_static);
        bool sameList = _seen.Count == items.Count;
        for (int i = 0; sameList && i < items.Count; i++)
            if (!ReferenceEquals(_seen[i].Mesh, items[i].Mesh)) sameList = false;
        if (!sameList) Realign(items);

        long key = Mix(Offset, viewKey);
        int count = 0;
        _live.Clear();
        // Opaque items first: every live one is drawn before any translucent item.
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            long signature = Signature(item);
            var seen = _seen[i];
            int steady = seen.Signature == signature ? Math.Min(seen.Steady + 1, SteadyFrames) : 0;
            _seen[i] = seen with { Signature = signature, Steady = steady };
            if (item.Material.Transparent) continue;
            if (steady < SteadyFrames)
            {
                if (ProjectedBounds.Of(item.Mesh, item.World, viewProjection, width, height) is { } live) _live.Add((live, coversWhole(item)));
                continue;
            }
            _static[i] = true;
            key = Mix(Mix(key, count), signature);
            count++;
        }
        // Then the translucent ones in their drawing order, each against the live items drawn before it.
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Material.Transparent) continue;
            var seen = _seen[i];
            bool touched = seen.Steady < SteadyFrames || Touched(item, viewProjection, width, height);
            int clear = touched ? 0 : Math.Min(seen.Clear + 1, ClearFrames);
            _seen[i] = seen with { Clear = clear };
            if (clear < ClearFrames)
            {
                if (ProjectedBounds.Of(item.Mesh, item.World, viewProjection, width, height) is { } live) _live.Add((live, false));
                continue;
            }
            _static[i] = true;
            key = Mix(Mix(key, ~count), seen.Signature);
            count++;
        }
        if (count == 0) { _lastKey = 0; return 0; }
        // A key that is new this frame (a moving camera, a part that just stopped) waits a frame, so a
        // scene that keeps changing is drawn live instead of into a new picture every frame.
        bool steadyKey = key == _lastKey;
        _lastKey = key;
        if (!steadyKey) Array.Clear(_static);
        return steadyKey ? key : 0;
    }

    /// <summary>
    /// Follows the items across a change of the list: a cloud sailing in or out adds or removes one,
    /// and the parts that stay keep their count (and the picture, its key counting parts, not places
    /// in the list). An item met with no match starts from nothing.
    /// </summary>
    private void Realign(List<DrawItem> items)
    {
        _previous.Clear();
        _previous.AddRange(_seen);
        _seen.Clear();
        int o = 0;
        foreach (var item in items)
        {
            bool removedOne = o + 1 < _previous.Count && !ReferenceEquals(_previous[o].Mesh, item.Mesh) && ReferenceEquals(_previous[o + 1].Mesh, item.Mesh);
            if (removedOne) o++;
            if (o < _previous.Count && ReferenceEquals(_previous[o].Mesh, item.Mesh)) _seen.Add(_previous[o++]);
            else _seen.Add(new Seen(item.Mesh, 0, 0, 0));
        }
    }

    /// <summary>Whether a live item drawn so far may change a pixel the translucent <paramref name="item"/> draws.</summary>
    private bool Touched(DrawItem item, Matrix4x4 viewProjection, int width, int height)
    {
        if (!_pieces.TryGetValue(item.Mesh, out var pieces)) _pieces.Add(item.Mesh, pieces = new Pieces());
        if (pieces.Version != item.Mesh.Version)
        {
            pieces.Boxes = MeshPieces.Boxes(item.Mesh);
            pieces.Version = item.Mesh.Version;
        }
        var toClip = item.World * viewProjection;
        foreach (var (min, max) in pieces.Boxes)
        {
            if (ProjectedBounds.Of(min, max, toClip, width, height) is not { } piece) continue;
            foreach (var (live, coversWhole) in _live)
                if (live.Rect.Overlaps(piece.Rect) && !(coversWhole && live.Far + DepthGap < piece.Near)) return true;
        }
        return false;
    }

    /// <summary>What the camera, the lights and the target give every static part.</summary>
    public static long ViewKey(Camera cam, int width, int height, bool withSky)
    {
        long h = Mix(Offset, width);
        h = Mix(h, height);
        h = Mix(h, withSky ? 1 : 0);
        h = Mix(h, cam.ViewMatrix);
        h = Mix(h, cam.ProjectionMatrix((float)width / height));
        if (withSky)
        {
            h = Mix(h, (int)cam.Clear);
            h = Mix(h, cam.SkyTop); h = Mix(h, cam.SkyBottom); h = Mix(h, cam.ClearColor);
        }
        var (sunDir, sunColor) = Graphics3D.Sun();
        h = Mix(h, sunDir); h = Mix(h, sunColor);
        h = Mix(h, SceneLighting.SkyAmbient); h = Mix(h, SceneLighting.GroundAmbient); h = Mix(h, SceneLighting.RimColor);
        return Mix(h, BitConverter.SingleToInt32Bits(SceneLighting.RimStrength));
    }

    private static long Signature(DrawItem item)
    {
        var m = item.Material;
        long h = Mix(Offset, RuntimeHelpers.GetHashCode(item.Mesh));
        h = Mix(h, item.Mesh.Version);
        h = Mix(h, item.World);
        h = Mix(h, RuntimeHelpers.GetHashCode(m));
        h = Mix(h, m.Color);
        h = Mix(h, m.Texture is null ? 0 : RuntimeHelpers.GetHashCode(m.Texture));
        h = Mix(h, m.Texture?.Version ?? 0);
        h = Mix(h, BitConverter.SingleToInt32Bits(m.Gloss));
        h = Mix(h, BitConverter.SingleToInt32Bits(m.Rim));
        return Mix(h, (m.Unlit ? 1 : 0) | (m.DoubleSided ? 2 : 0) | (m.Transparent ? 4 : 0));
    }

    private const long Offset = unchecked((long)0xcbf29ce484222325UL);

    private static long Mix(long h, long v) => unchecked((h ^ v) * 0x100000001B3L) ^ (long)((ulong)h >> 29);

    private static long Mix(long h, Engine.Color c) =>
        Mix(Mix(Mix(Mix(h, BitConverter.SingleToInt32Bits(c.R)), BitConverter.SingleToInt32Bits(c.G)), BitConverter.SingleToInt32Bits(c.B)), BitConverter.SingleToInt32Bits(c.A));

    private static long Mix(long h, Vector3 v) =>
        Mix(Mix(Mix(h, BitConverter.SingleToInt32Bits(v.X)), BitConverter.SingleToInt32Bits(v.Y)), BitConverter.SingleToInt32Bits(v.Z));

    private static long Mix(long h, Matrix4x4 m)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                h = Mix(h, BitConverter.SingleToInt32Bits(m[r, c]));
        return h;
    }
}
