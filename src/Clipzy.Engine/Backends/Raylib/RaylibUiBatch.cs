using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Collects a frame's UI triangles in one managed array and draws them with a handful of GPU calls:
/// one upload, then one draw per run of the same texture and clip. Going vertex by vertex through
/// rlgl's immediate mode costs several native calls a vertex, which dominated the UI's frame time.
/// </summary>
internal sealed unsafe class RaylibUiBatch : IDisposable
{
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct Vertex
    {
        public float X, Y, U, V;
        public uint Rgba;
    }

    private struct Segment
    {
        public uint Texture;
        public int Start, Count;
        public bool Clipped;
        public int X, Y, W, H;
    }

    private Vertex[] _vertices = new Vertex[16384];
    private int _count;
    private readonly List<Segment> _segments = new();
    private Segment _current;
    private uint _vao, _vbo;
    private int _capacity;
    private Shader _plain;
    private int _plainMvp = -1;

    // Most of the interface is flat colour: drawn without the texture fetch of raylib's default shader,
    // which software GL pays for on every pixel.
    private const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PlainFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    public void Begin()
    {
        _count = 0;
        _segments.Clear();
        _current = new Segment { Texture = Rlgl.GetTextureIdDefault() };
    }

    public void SetTexture(uint id)
    {
        if (id == 0) id = Rlgl.GetTextureIdDefault();
        if (_current.Texture == id) return;
        Close();
        _current.Texture = id;
    }

    /// <summary>Clip in screen pixels from the top-left, or none.</summary>
    public void SetClip(bool clipped, int x, int y, int w, int h)
    {
        if (_current.Clipped == clipped && (!clipped || (_current.X == x && _current.Y == y && _current.W == w && _current.H == h))) return;
        Close();
        _current.Clipped = clipped;
        _current.X = x; _current.Y = y; _current.W = w; _current.H = h;
    }

    public void Add(Vector2 p, Vector2 uv, uint rgba)
    {
        if (_count == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        ref var v = ref _vertices[_count++];
        v.X = p.X; v.Y = p.Y; v.U = uv.X; v.V = uv.Y; v.Rgba = rgba;
    }

    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | g << 8 | b << 16 | a << 24);

    /// <summary>Draws everything collected since <see cref="Begin"/> into the current target.</summary>
    public void End(int framebufferHeight)
    {
        Close();
        if (_count == 0) return;
        // Whatever raylib has batched so far (the 3D scene, say) goes first.
        Rlgl.DrawRenderBatchActive();
        EnsureBuffers(_count);

        EnsurePlainShader();

        var shader = Rlgl.GetShaderIdDefault();
        var locs = Rlgl.GetShaderLocsDefault();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(_plain.Id);
        Rlgl.SetUniformMatrix(_plainMvp, mvp);
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = stackalloc float[] { 1f, 1f, 1f, 1f };
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Sampler2D, 1);

        Rlgl.EnableVertexArray(_vao);
        fixed (Vertex* data = _vertices) Rlgl.UpdateVertexBuffer(_vbo, data, _count * sizeof(Vertex), 0);
        Rlgl.ActiveTextureSlot(0);
        uint white1 = Rlgl.GetTextureIdDefault();
        uint bound = shader;
        foreach (var s in _segments)
        {
            if (s.Clipped)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(s.X, framebufferHeight - (s.Y + s.H), s.W, s.H);
            }
            else Rlgl.DisableScissorTest();
            uint wanted = s.Texture == white1 ? _plain.Id : shader;
            if (wanted != bound) { Rlgl.EnableShader(wanted); bound = wanted; }
            Rlgl.EnableTexture(s.Texture);
            Rlgl.DrawVertexArray(s.Start, s.Count);
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private void EnsurePlainShader()
    {
        if (_plain.Id != 0) return;
        _plain = Raylib_cs.Raylib.LoadShaderFromMemory(PlainVertex, PlainFragment);
        _plainMvp = Raylib_cs.Raylib.GetShaderLocation(_plain, "mvp");
    }

    private void Close()
    {
        var start = _current.Start;
        if (_count > start) _segments.Add(_current with { Count = _count - start });
        _current.Start = _count;
    }

    private void EnsureBuffers(int vertices)
    {
        if (_vao != 0 && vertices <= _capacity) return;
        Release();
        _capacity = Math.Max(vertices, _vertices.Length);
        var locs = Rlgl.GetShaderLocsDefault();
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Vertex), true);
        int stride = sizeof(Vertex);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, stride, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, stride, 8);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, stride, 16);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int size, int type, bool normalized, int stride, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private void Release()
    {
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vao = _vbo = 0;
        _capacity = 0;
    }

    public void Dispose()
    {
        Release();
        if (_plain.Id != 0) Raylib_cs.Raylib.UnloadShader(_plain);
        _plain = default;
    }
}
