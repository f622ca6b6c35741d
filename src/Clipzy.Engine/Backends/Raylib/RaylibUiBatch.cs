using System.Numerics;
using System.Runtime.InteropServices;
using Clipzy.Engine.UI;
using Raylib_cs;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Collects a frame's UI triangles in one managed array and draws them with a handful of GPU calls:
/// one upload, then one draw per run of the same texture and clip, with the still part of the
/// interface copied in from a picture (<see cref="UiStillPicture{TVertex}"/>). Going vertex by vertex through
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

    private Vertex[] _vertices = new Vertex[16384];
    private int _count;
    private UiDrawCommand[] _commands = new UiDrawCommand[512];
    private int _commandCount;
    private UiDrawState _state;
    private int _commandStart;
    private float _minX, _minY, _maxX, _maxY;
    private readonly UiStillPicture<Vertex> _still = new();
    private RenderTexture2D _picture;
    private RenderTexture2D _shown;
    private uint _vao, _vbo;
    private int _capacity;
    private Shader _plain;
    private int _plainMvp = -1;
    private Shader _copy;

    /// <summary>The share of the last frame's vertices that came from the still picture (for the benchmarks).</summary>
    public double PicturedShare => _still.PicturedShare;

    public void Begin()
    {
        _count = 0;
        _commandCount = 0;
        _commandStart = 0;
        _state = new UiDrawState(Rlgl.GetTextureIdDefault(), null, 0, false, 0, 0, 0, 0);
        ResetBounds();
    }

    /// <summary>
    /// Starts one shape or run of text sampling texture <paramref name="id"/> (0: none). <paramref name="source"/>
    /// and <paramref name="version"/> name what the texture holds, so a picture changed in place counts as a change.
    /// </summary>
    public void StartCommand(uint id, object? source, int version)
    {
        Close();
        if (id == 0) { id = Rlgl.GetTextureIdDefault(); source = null; version = 0; }
        _state = _state with { Texture = id, Source = source, Version = version };
    }

    /// <summary>Clip in screen pixels from the top-left, or none.</summary>
    public void SetClip(bool clipped, int x, int y, int w, int h)
    {
        if (!clipped) (x, y, w, h) = (0, 0, 0, 0);
        var next = _state with { Clipped = clipped, ClipX = x, ClipY = y, ClipW = w, ClipH = h };
        if (next == _state) return;
        Close();
        _state = next;
    }

    public void Add(Vector2 p, Vector2 uv, uint rgba)
    {
        if (_count == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        ref var v = ref _vertices[_count++];
        v.X = p.X; v.Y = p.Y; v.U = uv.X; v.V = uv.Y; v.Rgba = rgba;
        if (p.X < _minX) _minX = p.X;
        if (p.X > _maxX) _maxX = p.X;
        if (p.Y < _minY) _minY = p.Y;
        if (p.Y > _maxY) _maxY = p.Y;
    }

    public static uint Pack(byte r, byte g, byte b, byte a) => (uint)(r | g << 8 | b << 16 | a << 24);

    /// <summary>
    /// Draws everything collected since <see cref="Begin"/> into the current target, the still part of
    /// it copied from a picture where that gives the same result.
    /// </summary>
    public void End(int framebufferHeight)
    {
        Close();
        uint frame = RaylibFrameTarget.Framebuffer;
        int fw = RaylibFrameTarget.Width, fh = RaylibFrameTarget.Height;
        // The picture needs a way back to the frame after drawing into it; without one, draw as usual.
        var action = UiStillAction.DrawLive;
        var bake = Raylib3DPass.Instance.Composite;
        if (frame != 0 && fh == framebufferHeight) action = _still.Plan(_vertices.AsSpan(0, _count), _commands.AsSpan(0, _commandCount), fw, fh);
        else
        {
            _still.Forget();
            bake.FrameOverdrawn();
        }
        // The scene may have laid the picture's squares into the frame already; when the picture has changed
        // since, those squares get the bare set picture back first.
        var blend = bake.Blend(action == UiStillAction.CopyPicture, _still.Version, _still.CopyAreas);
        bake.PutBackSet(frame, fh, blend.PutBack);
        if (_count == 0)
        {
            bake.Withdraw();
            return;
        }
        // Whatever raylib has batched so far (the 3D scene, say) goes first.
        Rlgl.DrawRenderBatchActive();
        EnsureBuffers(_count);
        EnsureShaders();
        // A still screen comes whole from the picture: then no vertex is drawn this frame, and sending them
        // all again (the whole interface, a few hundred kilobytes) would be for nothing.
        bool anyLive = action == UiStillAction.DrawLive || _still.LiveCount > 0;
        if (anyLive || action == UiStillAction.RedrawPicture)
        {
            Rlgl.EnableVertexArray(_vao);
            fixed (Vertex* data = _vertices) Rlgl.UpdateVertexBuffer(_vbo, data, _count * sizeof(Vertex), 0);
            Rlgl.DisableVertexArray();
        }

        if (action == UiStillAction.RedrawPicture)
        {
            RaylibRenderTextures.Fit(ref _picture, fw, fh);
            Rlgl.EnableFramebuffer(_picture.Id);
            Rlgl.Viewport(0, 0, fw, fh);
            Rlgl.DisableScissorTest();
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            RaylibCoverageBlend.Begin();
            DrawCommands(framebufferHeight, pictured: true);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            // Frames sample a copy of the picture that is never drawn into: software GL goes on counting a
            // texture it once drew into as a target of a scene it keeps, so the first frame draw sampling
            // it would make it finish everything drawn into the frame so far and wait for it. The copy is
            // the same size and format, a plain memcpy, made once per picture.
            RaylibRenderTextures.Fit(ref _shown, fw, fh);
            RaylibFramebufferCopy.Copy(_picture.Id, _shown.Id, fw, fh, RaylibFramebufferCopy.ColourBuffer);
            Rlgl.EnableFramebuffer(frame);
            Rlgl.Viewport(0, 0, fw, fh);
        }
        if (action != UiStillAction.DrawLive)
        {
            LayPicture(_shown, _copy, blend.Areas, fh);
            bake.Offer(_shown, _copy, _still.Version, _still.Cells, fw, fh);
        }
        else bake.Withdraw();
        if (!anyLive) return;
        for (int i = 0; i < _commandCount; i++)
            if (!_still.InPicture(i)) bake.Drew(_commands[i].Bounds);
        DrawCommands(framebufferHeight, pictured: false);
    }

    /// <summary>
    /// Lays <paramref name="picture"/> (premultiplied, of the bound target's size, <paramref name="height"/>
    /// high) over the bound target in <paramref name="areas"/> only: the rest of it is clear.
    /// </summary>
    public static void LayPicture(RenderTexture2D picture, Shader copy, IReadOnlyList<Rect> areas, int height)
    {
        // A frame the scene laid every square into has nothing left to blend: no program switch, no flush,
        // but the blending what follows expects, as after a copy.
        if (areas.Count == 0)
        {
            Rlgl.SetBlendMode(BlendMode.Alpha);
            return;
        }
        Raylib_cs.Raylib.BeginShaderMode(copy);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < areas.Count; i++)
        {
            var a = areas[i];
            // Render textures are stored bottom-up.
            var src = new Rectangle(a.X, height - a.Y - a.Height, a.Width, -a.Height);
            Raylib_cs.Raylib.DrawTexturePro(picture.Texture, src, new Rectangle(a.X, a.Y, a.Width, a.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    // One draw per run of consecutive commands, on the same side of the picture, with the same texture and clip.
    private void DrawCommands(int framebufferHeight, bool pictured)
    {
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
        Rlgl.ActiveTextureSlot(0);
        uint white1 = Rlgl.GetTextureIdDefault();
        uint bound = shader;
        int i = 0;
        while (i < _commandCount)
        {
            if (_still.InPicture(i) != pictured) { i++; continue; }
            var first = _commands[i];
            int start = first.Start, count = first.Count;
            for (i++; i < _commandCount && _still.InPicture(i) == pictured && _commands[i].State.SameTextureAndClip(first.State); i++)
                count += _commands[i].Count;
            var s = first.State;
            if (s.Clipped)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(s.ClipX, framebufferHeight - (s.ClipY + s.ClipH), s.ClipW, s.ClipH);
            }
            else Rlgl.DisableScissorTest();
            uint wanted = s.Texture == white1 ? _plain.Id : shader;
            if (wanted != bound) { Rlgl.EnableShader(wanted); bound = wanted; }
            Rlgl.EnableTexture(s.Texture);
            Rlgl.DrawVertexArray(start, count);
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    private void EnsureShaders()
    {
        if (_plain.Id != 0) return;
        // Flat colour without the default shader's texel fetch, and the still picture laid as it is.
        _plain = RaylibExactShaders.LoadPlain();
        _plainMvp = Raylib_cs.Raylib.GetShaderLocation(_plain, "mvp");
        _copy = RaylibExactShaders.LoadCopy();
    }

    private void Close()
    {
        int start = _commandStart;
        if (_count > start)
        {
            if (_commandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
            var bounds = Rect.FromMinMax(new Vector2(MathF.Floor(_minX) - 1, MathF.Floor(_minY) - 1), new Vector2(MathF.Ceiling(_maxX) + 1, MathF.Ceiling(_maxY) + 1));
            if (_state.Clipped) bounds = UiWalker.Intersect(bounds, new Rect(_state.ClipX, _state.ClipY, _state.ClipW, _state.ClipH));
            _commands[_commandCount++] = new UiDrawCommand(start, _count - start, _state, bounds);
        }
        _commandStart = _count;
        ResetBounds();
    }

    private void ResetBounds() => (_minX, _minY, _maxX, _maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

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
        if (_picture.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_picture);
        if (_shown.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_shown);
        _picture = _shown = default;
        _still.Forget();
        Raylib3DPass.Instance.Composite.Withdraw();
        if (_plain.Id != 0) Raylib_cs.Raylib.UnloadShader(_plain);
        _plain = default;
        if (_copy.Id != 0) Raylib_cs.Raylib.UnloadShader(_copy);
        _copy = default;
    }
}
