using System.Numerics;
using System.Runtime.CompilerServices;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Tells which opaque parts of the 3D scene have not changed for a couple of frames (a place's walls,
/// floor and furniture while the camera stands still), so the 3D pass can draw them once into a
/// picture with its depth and copy that in each frame, drawing only what moves (the dancing character)
/// and the translucent pieces on top. Anything that changes a static part's look — its mesh, place,
/// material or texture, the camera, the lights, the frame's size — gives a new key, and the picture is
/// drawn again.
/// </summary>
internal sealed class RaylibStaticLayer
{
    /// <summary>Frames a part must stay the same before it joins the picture.</summary>
    private const int SteadyFrames = 2;

    private readonly List<(Engine.Mesh Mesh, long Signature, int Steady)> _seen = new();
    private bool[] _static = Array.Empty<bool>();
    private long _lastKey;

    /// <summary>Per item of the last <see cref="Classify"/>: drawn from the picture rather than live.</summary>
    public bool IsStatic(int index) => index < _static.Length && _static[index];

    /// <summary>
    /// Marks the unchanged opaque items and returns the key of what the picture would hold, or 0 when
    /// it is not worth one this frame (nothing static, or the static set changed since the last frame).
    /// </summary>
    public long Classify(List<DrawItem> items, long viewKey)
    {
        if (_static.Length < items.Count) _static = new bool[Math.Max(items.Count, _static.Length * 2)];
        Array.Clear(_static);
        bool sameList = _seen.Count == items.Count;
        for (int i = 0; sameList && i < items.Count; i++)
            if (!ReferenceEquals(_seen[i].Mesh, items[i].Mesh)) sameList = false;
        if (!sameList)
        {
            _seen.Clear();
            foreach (var item in items) _seen.Add((item.Mesh, Signature(item), 0));
            _lastKey = 0;
            return 0;
        }

        long key = Mix(Offset, viewKey);
        int count = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            long signature = Signature(item);
            int steady = _seen[i].Signature == signature ? Math.Min(_seen[i].Steady + 1, SteadyFrames) : 0;
            _seen[i] = (item.Mesh, signature, steady);
            if (item.Material.Transparent || steady < SteadyFrames) continue;
            _static[i] = true;
            key = Mix(Mix(key, i), signature);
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
        return Mix(h, (m.Unlit ? 1 : 0) | (m.DoubleSided ? 2 : 0));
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
