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

    /// <summary>
    /// How far (metres) a live box must stand on the eye's side of a flat translucent piece's plane, and
    /// how near the eye, for its pixels to win the depth test for sure: 2 mm is still some 3 steps of a
    /// 24-bit depth buffer at 20 m with the near plane at 5 cm.
    /// </summary>
    private const float PlaneGap = 0.002f, PlaneReach = 20f;

    /// <summary>Pixels of room a cut leaves around what meets the piece, and the grid it is laid on.</summary>
    private const float CutRoom = 8f, CutGrid = 16f;

    /// <summary>A cut may take at most this share of a piece's rectangle; beyond it the piece stays live.</summary>
    private const float MaxCutShare = 0.75f;

    /// <summary>A live entry that is one rectangle, with no pieces of its own (a translucent part's cut).</summary>
    private const int Whole = -2;

    private readonly List<Seen> _seen = new();
    private readonly List<Seen> _previous = new();
    private readonly List<Live> _live = new();
    private readonly List<(ProjectedBounds? Bounds, Vector3 Min, Vector3 Max, Vector3 Centre, float Radius)> _livePieces = new();
    private ViewGeometry _view;
    private bool[] _static = Array.Empty<bool>();
    private Rect?[] _cuts = Array.Empty<Rect?>();
    private long _lastKey;

    /// <param name="Cut">Where a translucent part held in the picture is drawn live instead (around what live meets it).</param>
    /// <param name="Footprints">A translucent part's footprints, kept with the item rather than its mesh: items sharing one mesh (the gallery's shadows) stand in different places.</param>
    private record struct Seen(Engine.Mesh Mesh, long Signature, int Steady, int Clear, Rect? Cut = null, Pieces? Footprints = null);

    /// <summary>
    /// A live item drawn before the translucent ones being tested: its whole box on screen, and the boxes
    /// of its separate pieces (<see cref="First"/> onwards in <c>_livePieces</c>), worked out only when
    /// a translucent piece meets the whole box.
    /// </summary>
    private record struct Live(DrawItem Item, ProjectedBounds Whole, bool CoversWhole, int First, int Count);

    /// <summary>A still translucent mesh's footprints, kept while nothing that shapes them changes.</summary>
    private sealed class Pieces
    {
        public int Version = -1;
        public long Key;
        public readonly List<Footprint> Footprints = new();
    }

    /// <summary>
    /// How many places the last <see cref="Classify"/> left to be drawn live: the live items' screen
    /// rectangles and the cuts of the translucent parts in the picture (<see cref="LiveRect"/>, pixels as the picture's rows run).
    /// </summary>
    public int LiveCount => _live.Count;

    /// <inheritdoc cref="LiveCount"/>
    public Rect LiveRect(int index) => _live[index].Whole.Rect;

    /// <summary>Per item of the last <see cref="Classify"/>: drawn from the picture rather than live.</summary>
    public bool IsStatic(int index) => index < _static.Length && _static[index];

    /// <summary>
    /// Per translucent item the picture holds: the pixels (y up, whole numbers) where it is left out of the
    /// picture and drawn live instead, in its place among the live translucent items; null for none.
    /// </summary>
    public Rect? LiveCut(int index) => index < _cuts.Length ? _cuts[index] : null;

    /// <summary>
    /// Marks the items the picture holds (<paramref name="items"/> with the translucent ones in their
    /// drawing order, back to front) and returns its key, or 0 when it is not worth one this frame
    /// (nothing static, or the static set changed since the last frame). <paramref name="viewProjection"/>
    /// and the picture's size place the items on screen; <paramref name="coversWhole"/> tells an opaque
    /// item drawn without blending or cut-outs.
    /// </summary>
    public long Classify(List<DrawItem> items, long viewKey, Matrix4x4 viewProjection, int width, int height, Func<DrawItem, bool> coversWhole)
    {
        if (_static.Length < items.Count)
        {
            _static = new bool[Math.Max(items.Count, _static.Length * 2)];
            _cuts = new Rect?[_static.Length];
        }
        Array.Clear(_static);
        Array.Clear(_cuts);
        bool sameList = _seen.Count == items.Count;
        for (int i = 0; sameList && i < items.Count; i++)
            if (!ReferenceEquals(_seen[i].Mesh, items[i].Mesh)) sameList = false;
        if (!sameList) Realign(items);

        long key = Mix(Offset, viewKey);
        int count = 0;
        _live.Clear();
        _livePieces.Clear();
        _view = ViewGeometry.From(viewProjection, width, height);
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
                if (ProjectedBounds.Of(item.Mesh, item.World, viewProjection, width, height) is { } live) _live.Add(new Live(item, live, coversWhole(item), 0, -1));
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
            if (seen.Footprints is null) _seen[i] = seen = seen with { Footprints = new Pieces() };
            var cut = seen.Cut;
            bool touched = seen.Steady < SteadyFrames;
            if (touched) cut = null;
            else if (Reach(FootprintsOf(item, seen.Footprints)) is { } reach && !(cut is { } held && held.Contains(reach)))
            {
                // Something live moved out of the cut (or met the piece for the first time): a new cut
                // around it, kept only if it stays put for a while and leaves most of the piece.
                touched = true;
                var around = Snap(reach, width, height);
                cut = around.Width * around.Height <= MaxCutShare * Area(FootprintsOf(item, seen.Footprints)) ? around : null;
            }
            int clear = touched ? 0 : Math.Min(seen.Clear + 1, ClearFrames);
            _seen[i] = seen with { Clear = clear, Cut = cut };
            if (clear < ClearFrames)
            {
                if (ProjectedBounds.Of(item.Mesh, item.World, viewProjection, width, height) is { } live) _live.Add(new Live(item, live, false, 0, -1));
                continue;
            }
            _static[i] = true;
            key = Mix(Mix(key, ~count), seen.Signature);
            if (cut is { } c)
            {
                _cuts[i] = c;
                key = Mix(Mix(Mix(Mix(key, (int)c.X), (int)c.Y), (int)c.Width), (int)c.Height);
                // Inside its cut the piece is drawn live, so later pieces must keep clear of it there.
                _live.Add(new Live(item, new ProjectedBounds(c, float.NegativeInfinity, float.PositiveInfinity), false, 0, Whole));
            }
            count++;
        }
        if (count == 0) { _lastKey = 0; return 0; }
        // A key that is new this frame (a moving camera, a part that just stopped) waits a frame, so a
        // scene that keeps changing is drawn live instead of into a new picture every frame.
        bool steadyKey = key == _lastKey;
        _lastKey = key;
        if (!steadyKey)
        {
            Array.Clear(_static);
            Array.Clear(_cuts);
        }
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

    /// <summary>
    /// The rectangle around every live thing drawn so far that may change a pixel a translucent item
    /// draws through its <paramref name="footprints"/>; null when none can.
    /// </summary>
    private Rect? Reach(List<Footprint> footprints)
    {
        Rect? reach = null;
        void Add(Rect r) => reach = reach is { } u ? u.Union(r) : r;
        foreach (var piece in footprints)
            for (int l = 0; l < _live.Count; l++)
            {
                var live = _live[l];
                if (!piece.Meets(live.Whole.Rect) || Clears(live, live.Whole, live.Item.Mesh.BoundsMin, live.Item.Mesh.BoundsMax, piece)) continue;
                if (live.Count == Whole) { Add(live.Whole.Rect); continue; }
                // The whole box meets it: look at the live item's pieces (a character's shoes apart from
                // its head, a cloud's puffs), which move with it, pose and all.
                if (live.Count < 0) _live[l] = live = LivePieces(live);
                for (int p = live.First; p < live.First + live.Count; p++)
                {
                    var (bounds, min, max, centre, radius) = _livePieces[p];
                    if (bounds is { } b && piece.Meets(b.Rect) && !piece.Misses(centre, radius, _view) && !Clears(live, b, min, max, piece)) Add(b.Rect);
                }
            }
        return reach;
    }

    /// <summary>
    /// A cut around <paramref name="reach"/> with room to move (a dancer idling sways a little) on a
    /// coarse grid of whole pixels, so that the same cut, and the same picture, holds for a while.
    /// </summary>
    private static Rect Snap(Rect reach, int width, int height)
    {
        float x0 = MathF.Max(0, MathF.Floor((reach.X - CutRoom) / CutGrid) * CutGrid);
        float y0 = MathF.Max(0, MathF.Floor((reach.Y - CutRoom) / CutGrid) * CutGrid);
        float x1 = MathF.Min(width, MathF.Ceiling((reach.XMax + CutRoom) / CutGrid) * CutGrid);
        float y1 = MathF.Min(height, MathF.Ceiling((reach.YMax + CutRoom) / CutGrid) * CutGrid);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private static float Area(List<Footprint> footprints)
    {
        Rect? all = null;
        foreach (var f in footprints) all = all is { } u ? u.Union(f.Bounds.Rect) : f.Bounds.Rect;
        return all is { } a ? a.Width * a.Height : 0;
    }

    /// <summary>
    /// Whether a live solid box that shares pixels with a translucent piece is nearer than it at every one
    /// of them, so that live the piece fails the depth test there and from the picture the box overwrites
    /// it: its depths all nearer, or (for a flat piece) the whole box on the eye's side of the piece's plane,
    /// since the ray to any of its points then meets the plane only beyond it.
    /// </summary>
    private bool Clears(Live live, ProjectedBounds bounds, Vector3 min, Vector3 max, Footprint piece)
    {
        if (!live.CoversWhole) return false;
        if (bounds.Far + DepthGap < piece.Bounds.Near) return true;
        if (piece.Plane is not { } plane || !_view.Known) return false;
        float eyeSide = MathF.Sign(Plane.DotCoordinate(plane, _view.Eye));
        for (int corner = 0; corner < 8; corner++)
        {
            var p = Vector3.Transform(ProjectedBounds.Corner(min, max, corner), live.Item.World);
            if (eyeSide * Plane.DotCoordinate(plane, p) < PlaneGap || Vector3.Distance(p, _view.Eye) > PlaneReach) return false;
        }
        return true;
    }

    /// <summary>Projects the boxes of a live item's pieces as they are this frame.</summary>
    private Live LivePieces(Live live)
    {
        var mesh = live.Item.Mesh;
        var pieces = MeshPieces.Of(mesh);
        Span<(Vector3 Min, Vector3 Max)> boxes = stackalloc (Vector3, Vector3)[pieces.Count];
        Span<float> radii = stackalloc float[pieces.Count];
        pieces.BoxesOf(mesh.Positions, boxes);
        pieces.RadiiOf(mesh.Positions, boxes, radii);
        var world = live.Item.World;
        var toClip = world * _view.ViewProjection;
        float stretch = Graphics3D.MaxScale(world);
        int first = _livePieces.Count;
        for (int p = 0; p < boxes.Length; p++)
        {
            var (min, max) = boxes[p];
            _livePieces.Add((ProjectedBounds.Of(min, max, toClip, _view.Width, _view.Height), min, max, Vector3.Transform((min + max) * 0.5f, world), radii[p] * stretch));
        }
        return live with { First = first, Count = boxes.Length };
    }

    /// <summary>The translucent <paramref name="item"/>'s footprints, worked out again only when its mesh, place, texture or the view change.</summary>
    private List<Footprint> FootprintsOf(DrawItem item, Pieces pieces)
    {
        long key = Mix(Mix(Mix(Mix(Offset, item.World), _view.ViewProjection), Mix(_view.Width, _view.Height)),
            item.Material.Texture is { } t ? Mix(RuntimeHelpers.GetHashCode(t), t.Version) : 0);
        if (pieces.Version != item.Mesh.Version || pieces.Key != key)
        {
            Footprint.Of(item, _view, pieces.Footprints);
            pieces.Version = item.Mesh.Version;
            pieces.Key = key;
        }
        return pieces.Footprints;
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
