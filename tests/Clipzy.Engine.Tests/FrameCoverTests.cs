using System.Numerics;
using Clipzy.Engine.Backends.Raylib;

namespace Clipzy.Engine.Tests;

/// <summary>
/// When the window may leave the frame uncleared: only when the 3D scene copies its sky or its static
/// picture, depth included, over the whole frame before drawing anything else into it. Every other
/// frame is cleared as before, so its picture cannot change.
/// </summary>
public sealed class FrameCoverTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(7u, 1f, 1, CameraClear.SolidColor, 5L, true)]    // at its own size, one camera, steady picture
    [InlineData(7u, 1.005f, 1, CameraClear.SolidColor, 5L, true)] // what the pass still draws at its own size
    [InlineData(7u, 1f, 1, CameraClear.SolidColor, 0L, false)]   // no picture this frame: everything drawn live over the clear
    [InlineData(7u, 1.5f, 1, CameraClear.SolidColor, 5L, false)] // supersampled: the picture goes into the scene's own target
    [InlineData(7u, 1f, 2, CameraClear.SolidColor, 5L, false)]   // several cameras keep no picture
    [InlineData(7u, 1f, 1, CameraClear.DepthOnly, 5L, false)]    // an overlay camera draws over what is there
    [InlineData(7u, 1f, 1, CameraClear.SkyGradient, 0L, true)]   // a sky is copied in whole, depth and all, picture or not
    [InlineData(7u, 2f, 1, CameraClear.SkyGradient, 0L, true)]   // supersampled too: the sky goes straight into the frame
    [InlineData(7u, 1f, 2, CameraClear.SkyGradient, 0L, true)]   // the lowest of several cameras lays its sky first
    [InlineData(0u, 1f, 1, CameraClear.SkyGradient, 5L, false)]  // no frame to come back to: the camera clears as it draws
    [InlineData(7u, 1f, 0, CameraClear.SkyGradient, 5L, false)]  // no camera draws (an interface-only screen)
    public void Only_a_picture_laid_over_the_whole_frame_takes_its_clear(uint host, float supersample, int cameras, CameraClear clear, long pictureKey, bool covered)
    {
        Assert.Equal(covered, Raylib3DPass.PictureCoversFrame(host, supersample, cameras, clear, pictureKey));
    }

    [Fact]
    public void A_new_scene_and_the_first_frame_after_a_change_of_size_are_cleared()
    {
        var cam = new SceneObject("Camera").AddComponent<Camera>();
        cam.Clear = CameraClear.SolidColor; // with a sky the frame is covered, picture or not
        cam.Transform.Position = new Vector3(0, 1.5f, 4f);
        var layer = new RaylibStaticLayer();
        var wall = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Wall");
        var dancer = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Dancer");
        var wallLook = new Material("Wall");
        var dancerLook = new Material("Dancer");
        int frame = 0;
        bool Covered(int width, int height)
        {
            frame++;
            List<DrawItem> items =
            [
                new(wall, wallLook, Matrix4x4.Identity),
                new(dancer, dancerLook, Matrix4x4.CreateTranslation(0, frame * 0.1f, 0)), // dances every frame
            ];
            long key = layer.Classify(items, RaylibStaticLayer.ViewKey(cam, width, height, withSky: true),
                cam.ViewMatrix * cam.ProjectionMatrix((float)width / height), width, height, _ => true);
            return Raylib3DPass.PictureCoversFrame(7, 1f, 1, cam.Clear, key);
        }

        var opening = Enumerable.Range(0, 4).Select(_ => Covered(540, 960)).ToArray();
        Assert.Equal(new[] { false, false, false, true }, opening); // a part joins after standing still, then the picture waits a frame
        Assert.True(Covered(540, 960));
        Assert.False(Covered(1080, 1920)); // the picture of the old size is never laid over the new frame
        Assert.True(Covered(1080, 1920));
    }
}
