/*
 * Checks frame read-back and texture resizing without a window. A request made during a frame is
 * filled by that frame's end, either into the FrameCapture it returns or through a callback. The
 * first test needs a component to ask from inside the frame, so Asker requests in its update and a
 * routine notes whether the picture was ready at the end of that same frame.
 */
using System.Collections;
using System.Numerics;

namespace Clipzy.Engine.Tests;

/// <summary>Without a window the read-back is the software rasteriser's 3D picture of the frame.</summary>
public sealed class FrameReadbackTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_picture_asked_for_in_a_frame_is_ready_for_its_end_of_frame_routines()
    {
        var camObject = new SceneObject("Camera");
        var camera = camObject.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.ClearColor = new Color(0, 0, 1);
        camObject.Transform.Position = new Vector3(0, 0, 3);
        camera.LookAt(Vector3.Zero);
        var cube = new SceneObject("Cube").AddComponent<MeshRenderer>();
        cube.Mesh = new MeshBuilder { Color = new Color(1, 0, 0) }.Box(Vector3.Zero, new Vector3(1, 1, 1)).Build("Cube");
        // Unlit keeps the cube's red independent of lights, so the colour thresholds below hold in
        // a scene that has none.
        cube.SharedMaterial = new Material { Unlit = true };

        var asker = new SceneObject("Asker").AddComponent<Asker>();
        _host.Host.Step();
        Assert.Null(asker.Capture);
        asker.Ask = true;
        _host.Host.Step();

        var capture = asker.Capture!;
        // Checking IsDone here would also pass if the picture came after the end-of-frame
        // routines, so the flag taken inside the routine is tested instead.
        Assert.True(asker.SeenDoneAtEndOfFrame);
        Assert.False(capture.HasInterface);
        var picture = capture.Picture!;
        Assert.Equal((60, 100), (picture.Width, picture.Height));
        var (r, g, b, a) = picture.GetPixel(30, 50).ToBytes();
        Assert.True(r > 200 && g < 40 && b < 40 && a == 255, $"expected the red cube in the middle, got {r},{g},{b},{a}");
        (r, g, b, a) = picture.GetPixel(2, 2).ToBytes();
        Assert.True(b > 200 && r < 40 && a == 255, $"expected the camera's blue clear in the corner, got {r},{g},{b},{a}");
    }

    [Fact]
    public void Without_a_camera_the_picture_is_the_frame_clear_colour_at_the_screen_size_and_callbacks_run_once()
    {
        int calls = 0;
        FrameCapture? seen = null;
        FrameReadback.Request(onReady: c => { calls++; seen = c; });
        Assert.True(FrameReadback.HasPending);
        // The second frame would expose a request that stayed queued and called back again.
        _host.Host.Step(2);

        Assert.Equal(1, calls);
        Assert.False(FrameReadback.HasPending);
        var picture = seen!.Picture!;
        Assert.Equal((Screen.Width, Screen.Height), (picture.Width, picture.Height));
        Assert.Equal(RenderPasses.ClearColor.ToBytes(), picture.GetPixel(Screen.Width / 2, Screen.Height / 2).ToBytes());
    }

    [Fact]
    public void Resizing_averages_the_area_each_pixel_covers()
    {
        var src = new Texture2D(4, 2, new byte[]
        {
            0, 0, 0, 255,   255, 255, 255, 255,   10, 20, 30, 255,   10, 20, 30, 255,
            255, 255, 255, 255,   0, 0, 0, 255,   10, 20, 30, 255,   10, 20, 30, 255,
        });
        // Each result pixel covers a 2 by 2 block. The left block holds two blacks and two whites,
        // 510 / 4 = 127.5, which rounds to 128; the right block is one colour and stays exact.
        var half = src.Resized(2, 1);
        Assert.Equal(((byte)128, (byte)128, (byte)128, (byte)255), half.GetPixel(0, 0).ToBytes());
        Assert.Equal(((byte)10, (byte)20, (byte)30, (byte)255), half.GetPixel(1, 0).ToBytes());
        var up = src.Resized(8, 4);
        // At double size, pixel (3, 1) lies wholly inside source pixel (1, 0), so its colour must
        // come through unblended.
        Assert.Equal(src.GetPixel(1, 0), up.GetPixel(3, 1));
    }

    private sealed class Asker : Component
    {
        public bool Ask;
        public FrameCapture? Capture;
        public bool SeenDoneAtEndOfFrame;

        protected override void OnUpdate()
        {
            // Asks only once: later updates leave Capture alone, so the routine and the test look
            // at the same request.
            if (!Ask || Capture is not null) return;
            Capture = FrameReadback.Request(60, 100);
            StartRoutine(WaitForIt());
        }

        private IEnumerator WaitForIt()
        {
            yield return Wait.EndOfFrame;
            // Capture is set before the routine starts, so it cannot be null here.
            SeenDoneAtEndOfFrame = Capture!.IsDone;
        }
    }
}
