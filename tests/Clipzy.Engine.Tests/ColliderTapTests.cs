using System.Numerics;
using static Clipzy.Engine.Tests.UI.UiTestScene;

namespace Clipzy.Engine.Tests;

public class ColliderTapTests
{
    private sealed class TapCounter : Component, IColliderTapHandler
    {
        public int Taps;

        public void OnColliderTap() => Taps++;
    }

    /// <summary>A camera at (0, 1, 5) looking at a rotated, scaled box in front of another one.</summary>
    private static (TapCounter Front, TapCounter Back, Camera Camera) Scene()
    {
        var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 1, 5);
        camera.LookAt(new Vector3(0, 1, 0));

        TapCounter Box(string name, Vector3 at)
        {
            var o = new SceneObject(name);
            o.Transform.Position = at;
            o.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0f, 0f);
            o.Transform.LocalScale = new Vector3(2f);
            o.AddComponent(new BoxCollider { Center = new Vector3(0, 0.1f, 0), Size = new Vector3(0.5f) });
            return o.AddComponent<TapCounter>();
        }
        return (Box("Front", new Vector3(0, 1, 0)), Box("Back", new Vector3(0, 1, -3)), camera);
    }

    [Fact]
    public void APickFindsTheNearestSwitchedOnBoxThroughItsTransform()
    {
        using var t = new TestHost();
        var (front, back, camera) = Scene();
        t.Host.Step();
        var middle = camera.WorldToScreenPoint(new Vector3(0, 1.2f, 0));

        Assert.Same(front.GetComponent<BoxCollider>(), ColliderTaps.Pick(new Vector2(middle.X, middle.Y)));
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(new Vector2(middle.X, middle.Y)), out var hit));
        Assert.InRange(hit.Distance, 3.2f, 4.8f);
        // Beside the box (half a metre wide, doubled) the ray misses.
        var beside = camera.WorldToScreenPoint(new Vector3(1.2f, 1.2f, 0));
        Assert.Null(ColliderTaps.Pick(new Vector2(beside.X, beside.Y)));

        // Switched off, the front box lets the ray through to the one behind; its object off, the same.
        front.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.Same(back.GetComponent<BoxCollider>(), ColliderTaps.Pick(new Vector2(middle.X, middle.Y)));
        front.GetComponent<BoxCollider>()!.Enabled = true;
        front.SceneObject.SetActive(false);
        Assert.Same(back.GetComponent<BoxCollider>(), ColliderTaps.Pick(new Vector2(middle.X, middle.Y)));
    }

    [Fact]
    public void ATapCountsOnlyWhenPressedAndReleasedOnTheSameBoxAwayFromTheInterface()
    {
        using var t = new TestHost();
        var (front, back, camera) = Scene();
        var canvas = Canvas();
        var log = new List<string>();
        var onBox = camera.WorldToScreenPoint(new Vector3(0, 1.2f, 0));
        var boxPoint = new Vector2(onBox.X, onBox.Y);
        t.Host.Step();

        t.Host.Tap(boxPoint);
        Assert.Equal((1, 0), (front.Taps, back.Taps));

        // Pressed on the box, released off it: no tap.
        t.Host.PointerDown(boxPoint);
        t.Host.Step();
        t.Host.PointerMove(new Vector2(10, 10));
        t.Host.PointerUp();
        t.Host.Step();
        Assert.Equal(1, front.Taps);

        // A button over the box takes the tap and the box never hears it.
        var screenCentre = CanvasSpace.ScreenToCanvas(boxPoint);
        Button(canvas.Transform, "Over", screenCentre, new Vector2(300, 300), log);
        t.Host.Step();
        t.Host.Tap(boxPoint);
        Assert.Equal(new[] { "Over" }, log);
        Assert.Equal(1, front.Taps);

        // A switched-off box takes no taps.
        canvas.SceneObject.SetActive(false);
        front.GetComponent<BoxCollider>()!.Enabled = false;
        t.Host.Tap(boxPoint);
        Assert.Equal((1, 1), (front.Taps, back.Taps));
    }
}
