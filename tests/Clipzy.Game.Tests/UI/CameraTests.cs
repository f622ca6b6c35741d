/*
 * Covers the main camera's field of view and the coin effect that UICamera runs over the
 * interface. The constructor loads the main scene and steps one frame, which gives both static
 * camera accessors something to return. The tests then change the aspect or play the effect and
 * step the host to see the result.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.UI;

public sealed class CameraTests : IDisposable
{
    private readonly GameTestHost _t = new(catalogue: false, services: false);

    public CameraTests()
    {
        ClipzyGame.Install();
        SceneManager.Load(GameScenes.Main);
        _t.Host.Step();
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void MainCameraFollowsTheScreenShape()
    {
        var camera = MainCameraController.GetCamera!;
        Assert.Equal(60f, camera.FieldOfView); // a 540×960 window is 9:16
        camera.AspectOverride = 0.5f;
        _t.Host.Step();
        Assert.Equal(65f, camera.FieldOfView);
        // 9 / 19.5 is about 0.46, a shape with no entry of its own, so the 65 from the step before
        // stays.
        camera.AspectOverride = 9f / 19.5f;
        _t.Host.Step();
        Assert.Equal(65f, camera.FieldOfView);
        camera.AspectOverride = 0.75f;
        _t.Host.Step();
        Assert.Equal(46f, camera.FieldOfView);
    }

    [Fact]
    public void CoinEffectFliesFromTheMiddleIntoTheIconItWasPutOn()
    {
        var wallet = SceneObject.FindByPath("Canvas/Hud/CashPlace")!.RectTransform;
        // This only moves the holder onto the wallet icon; the burst itself still starts at the
        // middle of the canvas, as checked below.
        UICamera.SetCoinsEffectPosition(wallet);
        var holder = UICamera.Instance!.coinsEffectTr!;
        Assert.True(Vector2.Distance(wallet.CanvasRect.Center, holder.CanvasRect.Center) < 0.01f);

        var fx = UICamera.Instance.coinsEffect!;
        UICamera.PlayCoinsEffect();
        Assert.True(Vector2.Distance(fx.RectTransform.CanvasRect.Center, new Vector2(CanvasSpace.Width, CanvasSpace.Height) / 2f) < 0.01f);
        Assert.Equal(fx.BurstCount, fx.AliveCount);
        var arrived = 0;
        // Counting the calls shows that the event fires once for the whole burst, not once for
        // each coin.
        fx.OnAllArrived.AddListener(() => arrived++);
        _t.Host.StepSeconds(3);
        Assert.Equal(1, arrived);
        Assert.Equal(0, fx.AliveCount);
        Assert.NotNull(UICamera.Instance.clipzyCoinsEffect);
        Assert.False(UICamera.GetCamera!.Enabled); // the interface draws itself; its camera never renders
    }

    [Fact]
    public void WithoutAHolderTheEffectStaysAbsent()
    {
        // The scene's own instance has to be gone, which takes a step, before a bare one without a
        // holder can be tried.
        SceneObject.Destroy(UICamera.Instance!.SceneObject);
        _t.Host.Step();
        var ui = new SceneObject("Other").AddComponent<UICamera>();
        Assert.Null(ui.coinsEffect);
        Assert.Null(ui.clipzyCoinsEffect);
        // With this set, an error raised inside a hook reaches the test instead of being
        // swallowed.
        _t.Host.RethrowHookErrors = true;
        UICamera.PlayCoinsEffect(); // an authoring error: logged, nothing thrown
    }
}
