using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;

namespace Clipzy.Engine.Backends.Raylib;

/// <summary>
/// Draws the 3D scene with Raylib: every enabled camera in depth order, into a supersampled target
/// that is filtered down into the game's frame (render textures have no multisampling, so this is
/// how edges stay smooth). Meshes and textures are uploaded lazily on first draw; nothing touches GL
/// until a window exists.
/// </summary>
internal sealed unsafe class Raylib3DPass : IRenderPass, IGraphics3DBackend
{
    public static readonly Raylib3DPass Instance = new();

    private readonly ConditionalWeakTable<Engine.Mesh, GpuMesh> _meshes = new();
    private readonly ConditionalWeakTable<Engine.Texture2D, GpuTexture> _textures = new();
    private readonly List<DrawItem> _items = new();
    private bool _ready;
    private readonly LitPrograms _programs = new();
    private readonly RaylibGlFlush _glFlush = new();
    private RlMaterial _material;
    private readonly List<(float Depth, int Index)> _live = new();
    private RenderTexture2D _target;
    private RenderTexture2D _sky;
    private readonly RaylibStaticLayer _layer = new();
    private RenderTexture2D _layerTarget;
    private long _layerKey;

    /// <summary>How many times the static picture was drawn: tells each picture from those before it, whatever its key.</summary>
    private long _layerDrawn;
    private (Engine.Color Top, Engine.Color Bottom, int Width, int Height) _skyKey;
    private int _targetW, _targetH;
    private FramePlan? _plan;

    /// <summary>How many pixels across of the picture being drawn make one of the final frame (the supersampling, while drawing the supersampled target).</summary>
    private float _samplesAcross = 1f;

    /// <summary>The lowest camera's items and picture key, worked out as the frame began (see <see cref="CoversFrame"/>).</summary>
    private readonly record struct FramePlan(Camera Camera, int Width, int Height, long Key);

    /// <summary>Supersampling factor of the 3D frame: 2 renders four samples a pixel; the window host lowers it while frames take over two fifths of the budget.</summary>
    public float Supersample { get; set; } = 2f;

    /// <summary>Whether the live opaque items are handed to the rasteriser in runs (<see cref="RasterRuns"/>); the window host sets it with <see cref="Supersample"/>.</summary>
    public bool InRuns { get; set; }

    /// <summary>Supersampling of pictures taken of a camera (icons, previews): always the full quality.</summary>
    private const int PictureSupersample = 2;

    public int Order => 0;

    public bool IsAvailable => Raylib_cs.Raylib.IsWindowReady();

    /// <summary>The static picture with the interface's still squares in it, which the interface draws over.</summary>
    internal RaylibSetComposite Composite { get; } = new();

    // The 3D pass joins the frame as soon as the game makes its first camera, in every host; only the
    // desktop host ever runs passes, so headless runs never reach GL.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Registers the backend when the engine loads; it touches no GL.")]
    internal static void Register()
    {
        Graphics3D.Backend = Instance;
        Graphics3D.FirstCameraCreated += () => RenderPasses.Add(Instance);
    }

    /// <summary>
    /// Forgets everything uploaded (the window is closing and its GL context with it), so a later
    /// window in the same process uploads afresh instead of drawing with stale ids.
    /// </summary>
    public void Forget()
    {
        if (_ready) _programs.Unload();
        _glFlush.Forget();
        if (_target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_target);
        if (_sky.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_sky);
        _sky = default;
        if (_layerTarget.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_layerTarget);
        _layerTarget = default;
        _layerKey = 0;
        Composite.Forget();
        foreach (var (_, gpu) in _meshes) Raylib_cs.Raylib.UnloadMesh(gpu.Mesh);
        foreach (var (_, gpu) in _textures) Raylib_cs.Raylib.UnloadTexture(gpu.Texture);
        _meshes.Clear();
        _textures.Clear();
        _ready = false;
        _target = default;
        _targetW = _targetH = 0;
    }

    /// <summary>
    /// Asked by the frame renderer as the frame begins, before it clears the frame: works out what the
    /// lowest camera draws live and what comes from the static picture, and says whether this pass will
    /// copy a picture, colour and depth, over the whole frame before drawing anything into it. Then a
    /// clear would be overwritten unseen, and software GL would still rasterise it alone, waking every
    /// thread and touching every tile, before the copy.
    /// </summary>
    public bool CoversFrame()
    {
        _plan = null;
        if (!IsAvailable || Graphics3D.AllCameras.Count == 0) return false;
        Camera? lowest = LowestCamera(out int active);
        if (lowest is null) return false;
        uint host = RaylibFrameTarget.Framebuffer;
        long key = 0;
        if (PictureStraightIn(host, Supersample, active, lowest.Clear))
        {
            var (fw, fh) = FrameSize();
            key = Prepare(lowest, fw, fh, layer: true, fullDetail: false);
            _plan = new FramePlan(lowest, fw, fh, key);
        }
        return PictureCoversFrame(host, Supersample, active, lowest.Clear, key);
    }

    /// <summary>
    /// Whether the lowest camera's first act copies a picture of the frame's size, colour and depth, over
    /// the whole frame: its sky (whose depth is as cleared), or the static picture, which holds the sky and
    /// the depth of the unchanged parts. The static picture is copied straight into the host's frame (no
    /// supersampled target to come back from) for one camera with a background of its own, in a frame
    /// where it is in use (<paramref name="pictureKey"/> is 0 while the scene is not steady, after a change
    /// of size, say). Without the host's frame to come back to, the lowest camera clears it as it draws.
    /// </summary>
    internal static bool PictureCoversFrame(uint hostFramebuffer, float supersample, int activeCameras, CameraClear lowestClear, long pictureKey)
    {
        if (hostFramebuffer == 0 || activeCameras == 0) return false;
        if (lowestClear == CameraClear.SkyGradient) return true;
        return PictureStraightIn(hostFramebuffer, supersample, activeCameras, lowestClear) && pictureKey != 0;
    }

    /// <summary>
    /// Whether the lowest camera's static picture would be copied straight into the host's frame: only one
    /// camera keeps a picture, and straight into the frame only one that holds its sky.
    /// </summary>
    private static bool PictureStraightIn(uint hostFramebuffer, float supersample, int activeCameras, CameraClear lowestClear) =>
        hostFramebuffer != 0 && !Supersampled(hostFramebuffer, supersample) && activeCameras == 1 && lowestClear != CameraClear.DepthOnly;

    /// <summary>Whether the scene goes through a supersampled target of its own (it needs the way back to the host's frame).</summary>
    private static bool Supersampled(uint hostFramebuffer, float supersample) => hostFramebuffer != 0 && Math.Clamp(supersample, 1f, 3f) >= 1.01f;

    private static (int Width, int Height) FrameSize()
    {
        int fw = Rlgl.GetFramebufferWidth(), fh = Rlgl.GetFramebufferHeight();
        return fw <= 0 || fh <= 0 ? (Screen.Width, Screen.Height) : (fw, fh);
    }

    public void Render()
    {
        var plan = _plan;
        _plan = null;
        if (!IsAvailable || Graphics3D.AllCameras.Count == 0) return;
        EnsureReady();
        var (fw, fh) = FrameSize();
        float ss = Math.Clamp(Supersample, 1f, 3f);
        uint host = RaylibFrameTarget.Framebuffer;
        if (!Supersampled(host, Supersample))
        {
            // No way back to the host's target after switching, or no supersampling: draw straight into it.
            DrawCameras(fw, fh, backgroundDrawn: false, plan);
            return;
        }
        Camera? first = LowestCamera(out _);
        if (first is null) return;

        // The sky is smooth, so it goes straight into the frame at its own size; only the objects are
        // supersampled, over a transparent target that is filtered down and laid over it.
        if (first.Clear != CameraClear.DepthOnly) DrawSky(first, fw, fh);
        EnsureTarget((int)MathF.Round(fw * ss), (int)MathF.Round(fh * ss));
        var saved = RaylibDrawState.Save() with { Framebuffer = host };
        Raylib_cs.Raylib.BeginTextureMode(_target);
        Raylib_cs.Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        RaylibCoverageBlend.Begin();
        _samplesAcross = (float)_targetH / fh;
        DrawCameras(_targetW, _targetH, backgroundDrawn: true);
        _samplesAcross = 1f;
        Raylib_cs.Raylib.EndBlendMode();
        Raylib_cs.Raylib.EndTextureMode();
        saved.Restore();
        var src = new Rectangle(0, 0, _targetW, -_targetH);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib_cs.Raylib.DrawTexturePro(_target.Texture, src, new Rectangle(0, 0, fw, fh), Vector2.Zero, 0, RlColor.White);
        Raylib_cs.Raylib.EndBlendMode();
    }

    /// <summary>The first enabled camera in depth order, and how many are enabled.</summary>
    private static Camera? LowestCamera(out int active)
    {
        Camera? lowest = null;
        active = 0;
        foreach (var cam in Graphics3D.AllCameras)
        {
            if (!cam.IsActiveAndEnabled) continue;
            lowest ??= cam;
            active++;
        }
        return lowest;
    }

    // The lowest camera clears the frame (unless its background was drawn already); later cameras
    // draw over it, clearing again only when they have a background of their own.
    private void DrawCameras(int width, int height, bool backgroundDrawn, FramePlan? plan = null)
    {
        bool cleared = backgroundDrawn;
        bool any = false;
        LowestCamera(out int active);
        foreach (var cam in Graphics3D.AllCameras)
        {
            if (!cam.IsActiveAndEnabled) continue;
            // One camera may keep the scene's unchanged parts in a picture (more would need one each).
            // Straight into the frame the picture must hold the sky too, so a camera without one draws live.
            bool? layer = !any && active == 1 && (backgroundDrawn || cam.Clear != CameraClear.DepthOnly) ? !backgroundDrawn : null;
            if (!any && !cleared && RaylibFrameTarget.Framebuffer != 0)
            {
                // The frame was cleared (depth included) as it began, unless this camera's sky or static
                // picture is copied over it whole; the lowest camera only needs its background.
                long? planned = plan is { } p && layer == true && p.Camera == cam && p.Width == width && p.Height == height ? p.Key : null;
                DrawCamera(cam, width, height, clear: false, layer, sky: cam.Clear != CameraClear.DepthOnly, planned: planned);
            }
            else DrawCamera(cam, width, height, clear: any ? cam.Clear != CameraClear.DepthOnly : !cleared, backgroundDrawn ? layer : null);
            any = true;
        }
    }

    public Engine.Texture2D RenderToTexture(Camera camera, int width, int height)
    {
        EnsureReady();
        const int ss = PictureSupersample;
        var saved = RaylibDrawState.Save();
        var rt = Raylib_cs.Raylib.LoadRenderTexture(width * ss, height * ss);
        Raylib_cs.Raylib.BeginTextureMode(rt);
        DrawCamera(camera, width * ss, height * ss, clear: true, fullDetail: true);
        Raylib_cs.Raylib.EndTextureMode();
        saved.Restore();

        var image = Raylib_cs.Raylib.LoadImageFromTexture(rt.Texture);
        var result = new Engine.Texture2D(width, height);
        var dst = result.Pixels;
        var data = (byte*)image.Data;
        int sw = width * ss, sh = height * ss;
        int n = ss * ss;
        // The render texture is stored bottom-up; the picture is top-down. Box-filter the samples.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < ss; sy++)
                {
                    int row = sh - 1 - (y * ss + sy);
                    for (int sx = 0; sx < ss; sx++)
                    {
                        var p = data + (row * sw + x * ss + sx) * 4;
                        r += p[0]; g += p[1]; b += p[2]; a += p[3];
                    }
                }
                int o = (y * width + x) * 4;
                dst[o] = (byte)(r / n); dst[o + 1] = (byte)(g / n); dst[o + 2] = (byte)(b / n); dst[o + 3] = (byte)(a / n);
            }
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.UnloadRenderTexture(rt);
        result.Apply();
        return result;
    }

    /// <param name="layer">
    /// Whether unchanged parts may come from the static picture, and whether that picture holds the sky
    /// (drawing straight into the frame) or a clear background (the supersampled target); null draws all live.
    /// </param>
    /// <param name="sky">Whether the frame still needs the camera's sky (the static picture brings its own).</param>
    /// <param name="fullDetail">Never the coarse meshes (pictures kept as icons and previews are looked at closely).</param>
    /// <param name="planned">The picture key when the items were collected already as the frame began.</param>
    private void DrawCamera(Camera cam, int width, int height, bool clear, bool? layer = null, bool sky = false, bool fullDetail = false, long? planned = null)
    {
        if (clear) DrawBackground(cam, width, height);
        var eye = cam.Transform.Position;
        long key = planned ?? Prepare(cam, width, height, layer, fullDetail);
        // The static picture is copied in whole, colour and depth, so a sky under it would be wasted.
        if (sky && (key == 0 || layer != true)) DrawSky(cam, width, height);
        Rlgl.DrawRenderBatchActive();

        var proj = Rlgl.GetMatrixProjection();
        var mv = Rlgl.GetMatrixModelview();
        SetCameraMatrices(cam, width, height);
        Rlgl.EnableDepthTest();

        var (sunDir, sunCol) = Graphics3D.Sun();
        _programs.SetScene(sunDir, sunCol, eye);

        if (key != 0)
        {
            if (key != _layerKey || _layerTarget.Id == 0 || _layerTarget.Texture.Width != width || _layerTarget.Texture.Height != height)
                DrawStaticLayer(cam, width, height, layer == true, key);
            if (layer == true && RaylibSetComposite.IntoFrame(width, height)) LayWithInterface(key, width, height);
            else CopyIn(_layerTarget.Id, width, height, RaylibFramebufferCopy.BothBuffers);
        }
        DrawLive(eye, key != 0);

        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(proj);
        Rlgl.SetMatrixModelView(mv);
    }

    /// <summary>Collects the camera's items and tells which of them the static picture holds (its key, or 0 for none).</summary>
    private long Prepare(Camera cam, int width, int height, bool? layer, bool fullDetail)
    {
        // Things far enough away get their lighter meshes: their extra triangles would fall inside
        // pixels of the final frame, and software GL pays for every triangle whatever its size.
        Graphics3D.CollectDrawItems(_items, cam.Transform.Position, fullDetail ? float.PositiveInfinity : cam.PixelsPerMetreAtOne(height), _samplesAcross);
        return layer is { } withSky
            ? _layer.Classify(_items, RaylibStaticLayer.ViewKey(cam, width, height, withSky), cam.ViewMatrix * cam.ProjectionMatrix((float)width / height), width, height, CoversWhole)
            : 0;
    }

    /// <summary>
    /// Draws what is not in the static picture: opaque items nearest first, so software GL can reject
    /// the pixels they hide before shading them (handed to its rasteriser in a few runs while frames come
    /// near their budget, so that it draws one while the next is set up: <see cref="InRuns"/>), then the
    /// translucent ones in their back-to-front order (those in the picture were drawn there in the same
    /// order, where nothing drawn here before them can reach).
    /// </summary>
    private void DrawLive(Vector3 eye, bool skipStatic)
    {
        _live.Clear();
        int triangles = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Material.Transparent || (skipStatic && _layer.IsStatic(i))) continue;
            _live.Add((Vector3.DistanceSquared(Vector3.Transform(item.Mesh.BoundsCenter, item.World), eye), i));
            triangles += item.Mesh.TriangleCount;
        }
        _live.Sort();
        var runs = new RasterRuns(InRuns ? triangles : 0);
        foreach (var (_, i) in _live)
        {
            DrawItem(_items[i]);
            if (runs.HandOverAfter(_items[i].Mesh.TriangleCount)) _glFlush.Flush();
        }
        for (int i = 0; i < _items.Count; i++)
        {
            if (!_items[i].Material.Transparent) continue;
            if (!(skipStatic && _layer.IsStatic(i))) DrawItem(_items[i]);
            else if (_layer.LiveCut(i) is { } cut) DrawCut(_items[i], cut);
        }
    }

    /// <summary>
    /// Draws <paramref name="item"/> only inside the whole-pixel rectangle <paramref name="cut"/> (y up, as
    /// the target's rows): the part of a translucent piece in the picture that is drawn live, around a
    /// live item that meets it. Every pixel is drawn either here or in the picture, never both.
    /// </summary>
    private void DrawCut(DrawItem item, Rect cut) => DrawScissored(item, (int)cut.X, (int)cut.Y, (int)cut.Width, (int)cut.Height);

    /// <summary>Draws <paramref name="item"/> everywhere but its <paramref name="cut"/>: four bands around it.</summary>
    private void DrawOutsideCut(DrawItem item, Rect cut, int width, int height)
    {
        int x0 = (int)cut.X, y0 = (int)cut.Y, x1 = (int)cut.XMax, y1 = (int)cut.YMax;
        DrawScissored(item, 0, 0, width, y0);
        DrawScissored(item, 0, y1, width, height - y1);
        DrawScissored(item, 0, y0, x0, y1 - y0);
        DrawScissored(item, x1, y0, width - x1, y1 - y0);
    }

    private void DrawScissored(DrawItem item, int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        DrawItem(item);
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// The lowest camera's background into the frame, its depth cleared. A sky gradient is drawn once into
    /// a picture of its own and copied in each frame with its depth, which is as cleared (nothing is drawn
    /// into it with the depth test on): software GL copies a framebuffer of the same size and format as
    /// plain memory, far cheaper than shading a full-screen gradient again every frame, and the copy needs
    /// no clear under it.
    /// </summary>
    private void DrawSky(Camera cam, int width, int height)
    {
        if (cam.Clear != CameraClear.SkyGradient)
        {
            DrawBackground(cam, width, height);
            return;
        }
        var key = (cam.SkyTop, cam.SkyBottom, width, height);
        if (_sky.Id == 0 || _skyKey != key)
        {
            RaylibRenderTextures.Fit(ref _sky, width, height);
            var saved = RaylibDrawState.Save();
            Raylib_cs.Raylib.BeginTextureMode(_sky);
            // Its depth must stay as cleared, since the copy brings it along.
            Rlgl.DisableDepthTest();
            DrawBackground(cam, width, height);
            Raylib_cs.Raylib.EndTextureMode();
            saved.Restore();
            _skyKey = key;
        }
        CopyIn(_sky.Id, width, height, RaylibFramebufferCopy.BothBuffers);
    }

    private static void SetCameraMatrices(Camera cam, int width, int height)
    {
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cam.ProjectionMatrix((float)width / height)));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cam.ViewMatrix));
    }

    /// <summary>
    /// Draws the unchanged parts (over the sky, or over nothing) into the static picture, depth included:
    /// the opaque ones, then the translucent ones in the order the live pass would draw them over those.
    /// </summary>
    private void DrawStaticLayer(Camera cam, int width, int height, bool withSky, long key)
    {
        RaylibRenderTextures.Fit(ref _layerTarget, width, height);
        var saved = RaylibDrawState.Save();
        Raylib_cs.Raylib.BeginTextureMode(_layerTarget);
        Rlgl.DisableDepthTest();
        Raylib_cs.Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        if (withSky && cam.Clear != CameraClear.DepthOnly) DrawSky(cam, width, height);
        SetCameraMatrices(cam, width, height);
        Rlgl.EnableDepthTest();
        for (int i = 0; i < _items.Count; i++)
            if (_layer.IsStatic(i) && !_items[i].Material.Transparent) DrawItem(_items[i]);
        for (int i = 0; i < _items.Count; i++)
        {
            if (!_layer.IsStatic(i) || !_items[i].Material.Transparent) continue;
            if (_layer.LiveCut(i) is { } cut) DrawOutsideCut(_items[i], cut, width, height);
            else DrawItem(_items[i]);
        }
        Raylib_cs.Raylib.EndTextureMode();
        saved.Restore();
        Rlgl.EnableDepthTest();
        _layerKey = key;
        _layerDrawn++;
    }

    /// <summary>
    /// Copies the static picture straight into the frame with the interface's still squares in it where no
    /// live item reaches, told where everything drawn live will draw (as the static layer placed it).
    /// </summary>
    private void LayWithInterface(long key, int width, int height)
    {
        Composite.BeginScene(key, width, height);
        for (int i = 0; i < _layer.LiveCount; i++) Composite.Live(_layer.LiveRect(i), height);
        Composite.LayInto(Rlgl.GetActiveFramebuffer(), _layerTarget, _layerDrawn, width, height);
    }

    /// <summary>Copies a picture of the target's size and format into the bound target: plain memory for software GL.</summary>
    private static void CopyIn(uint source, int width, int height, int buffers)
    {
        RaylibFramebufferCopy.Copy(source, Rlgl.GetActiveFramebuffer(), width, height, buffers);
    }

    private static void DrawBackground(Camera cam, int width, int height)
    {
        var bg = cam.Clear == CameraClear.SolidColor ? cam.ClearColor : cam.Clear == CameraClear.SkyGradient ? cam.SkyBottom : Engine.Color.Clear;
        Raylib_cs.Raylib.ClearBackground(ToRl(bg));
        if (cam.Clear == CameraClear.SkyGradient)
            Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, width, height, ToRl(cam.SkyTop), ToRl(cam.SkyBottom));
    }

    private void DrawItem(DrawItem item)
    {
        var mat = item.Material;
        // Opaque double-sided meshes have their closed pieces culled as usual: only the open ones
        // (uploaded first) are drawn a second time for their back faces. A mirrored placement turns
        // the winding over, so it is drawn double-sided whole.
        bool twoPasses = mat.DoubleSided && !mat.Transparent && item.World.GetDeterminant() > 0;
        var gpu = Upload(item.Mesh, twoPasses);
        var texture = mat.Texture is null ? null : Upload(mat.Texture);
        bool solid = Solid(mat, gpu, texture);
        var program = _programs.For(mat, mayDiscard: !solid);
        _material.Shader = program.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(mat.Color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture?.Texture ?? WhiteTexture();
        var world = Matrix4x4.Transpose(item.World);
        if (solid) Rlgl.DisableColorBlend();
        if (twoPasses)
        {
            Raylib_cs.Raylib.DrawMesh(gpu.Mesh, _material, world);
            if (gpu.OpenTriangles > 0)
            {
                var open = gpu.Mesh;
                open.TriangleCount = gpu.OpenTriangles;
                Rlgl.SetCullFace(CullFront);
                Raylib_cs.Raylib.DrawMesh(open, _material, world);
                Rlgl.SetCullFace(CullBack);
            }
        }
        else
        {
            if (mat.DoubleSided) Rlgl.DisableBackfaceCulling();
            if (mat.Transparent) Rlgl.DisableDepthMask();
            Raylib_cs.Raylib.DrawMesh(gpu.Mesh, _material, world);
            if (mat.Transparent) Rlgl.EnableDepthMask();
            if (mat.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
        if (solid) Rlgl.EnableColorBlend();
    }

    // A surface that is opaque everywhere needs neither the shader's discard nor blending.
    private static bool Solid(Engine.Material mat, GpuMesh gpu, GpuTexture? texture) =>
        !mat.Transparent && gpu.Opaque && (texture?.Opaque ?? true) && mat.Color.A >= 1f;

    /// <summary>Whether the item is drawn <see cref="Solid"/> (so far as its uploads tell: one not uploaded yet counts as not).</summary>
    private bool CoversWhole(DrawItem item)
    {
        if (!_meshes.TryGetValue(item.Mesh, out var gpu)) return false;
        GpuTexture? texture = null;
        if (item.Material.Texture is { } t && (!_textures.TryGetValue(t, out texture) || texture.Version != t.Version)) return false;
        return Solid(item.Material, gpu, texture);
    }

    private const int CullFront = 0, CullBack = 1;

    private RlTexture WhiteTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private static RlColor ToRl(Engine.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    private void EnsureReady()
    {
        if (_ready) return;
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        _ready = true;
    }

    private void EnsureTarget(int w, int h)
    {
        if (_targetW == w && _targetH == h && _target.Id != 0) return;
        if (_target.Id != 0) Raylib_cs.Raylib.UnloadRenderTexture(_target);
        _target = Raylib_cs.Raylib.LoadRenderTexture(w, h);
        Raylib_cs.Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _targetW = w;
        _targetH = h;
    }

    /// <param name="splitClosed">
    /// Order the triangles open pieces first, closed after, counting the open ones (a mesh drawn
    /// double-sided); a mesh first uploaded without it is uploaded again.
    /// </param>
    private GpuMesh Upload(Engine.Mesh mesh, bool splitClosed)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && (gpu.Split || !splitClosed))
        {
            if (gpu.Version == mesh.Version) return gpu;
            if (gpu.Mesh.VertexCount == mesh.VertexCount)
            {
                fixed (Vector3* p = mesh.Positions) Raylib_cs.Raylib.UpdateMeshBuffer(gpu.Mesh, 0, p, mesh.VertexCount * 12, 0);
                fixed (Vector3* n = mesh.Normals) Raylib_cs.Raylib.UpdateMeshBuffer(gpu.Mesh, 2, n, mesh.VertexCount * 12, 0);
                gpu.Version = mesh.Version;
                return gpu;
            }
        }
        if (gpu is not null)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu.Mesh);
            _meshes.Remove(mesh);
        }
        var m = new RlMesh(mesh.VertexCount, mesh.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        mesh.Positions.CopyTo(m.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(m.NormalsAs<Vector3>());
        mesh.Uvs.CopyTo(m.TexCoordsAs<Vector2>());
        mesh.Colors.CopyTo(m.ColorsAs<byte>());
        var idx = m.IndicesAs<ushort>();
        int openTriangles = mesh.TriangleCount;
        if (splitClosed)
        {
            var (closed, open) = ClosedSurfaces.Split(mesh);
            open.CopyTo(idx);
            closed.CopyTo(idx[open.Length..]);
            openTriangles = open.Length / 3;
        }
        else mesh.Indices.CopyTo(idx);
        bool dynamic = mesh.Name.EndsWith("(Skinned)", StringComparison.Ordinal);
        Raylib_cs.Raylib.UploadMesh(ref m, dynamic);
        gpu = new GpuMesh { Mesh = m, Version = mesh.Version, Split = splitClosed, OpenTriangles = openTriangles, Opaque = AllOpaque(mesh.Colors) };
        _meshes.Add(mesh, gpu);
        return gpu;
    }

    private GpuTexture Upload(Engine.Texture2D tex)
    {
        if (_textures.TryGetValue(tex, out var gpu))
        {
            if (gpu.Version == tex.Version) return gpu;
            if (gpu.Texture.Width == tex.Width && gpu.Texture.Height == tex.Height)
            {
                fixed (byte* p = tex.Pixels) Raylib_cs.Raylib.UpdateTexture(gpu.Texture, p);
                Raylib_cs.Raylib.GenTextureMipmaps(ref gpu.Texture);
                gpu.Version = tex.Version;
                gpu.Opaque = AllOpaque(tex.Pixels);
                return gpu;
            }
            Raylib_cs.Raylib.UnloadTexture(gpu.Texture);
            _textures.Remove(tex);
        }
        RlTexture t;
        fixed (byte* p = tex.Pixels)
        {
            uint id = Rlgl.LoadTexture(p, tex.Width, tex.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            t = new RlTexture { Id = id, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib_cs.Raylib.GenTextureMipmaps(ref t);
        Raylib_cs.Raylib.SetTextureFilter(t, tex.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        gpu = new GpuTexture { Texture = t, Version = tex.Version, Opaque = AllOpaque(tex.Pixels) };
        _textures.Add(tex, gpu);
        return gpu;
    }

    /// <summary>Whether every alpha of these RGBA bytes is full.</summary>
    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    private sealed class GpuMesh
    {
        public RlMesh Mesh;
        public int Version;

        /// <summary>Triangles ordered open pieces first (see <see cref="ClosedSurfaces"/>).</summary>
        public bool Split;

        /// <summary>How many of the first triangles belong to open pieces (all of them unless split).</summary>
        public int OpenTriangles;

        /// <summary>Every vertex colour has full alpha (colours are uploaded once, with the mesh).</summary>
        public bool Opaque;
    }

    private sealed class GpuTexture
    {
        public RlTexture Texture;
        public int Version;
        public bool Opaque;
    }
}
