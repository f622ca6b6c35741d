/*
 * Tests the registry that turns an alias into a template and opens it as an object. PrefabCatalog
 * holds what was registered, CreateDefault builds a controller from it, and GetPrefab and GetUI
 * look aliases up there. ClipzyGame.Install runs in the constructor because it must have filled
 * the catalogue before a controller is created.
 */
using Clipzy.Engine;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.UI;

public sealed class PrefabsControllerTests : IDisposable
{
    private readonly GameTestHost _t = new(catalogue: false, services: false);

    public PrefabsControllerTests() => ClipzyGame.Install();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void EveryAliasTheGameAsksForIsRegistered()
    {
        var registry = PrefabsController.CreateDefault();
        foreach (var alias in new[] { Prefab.ITEM_BUTTON, Prefab.LOADING_CANVAS, Prefab.MUSIC_PANEL, "LocationChoose", "DecorationChoose", "FortuneWheelPanel", "FortuneWheelPrize" })
            Assert.NotNull(registry.GetPrefab(alias));
        // Aliases are matched by exact case, and an unknown one gives null, not an exception.
        Assert.Null(registry.GetPrefab("loadingcanvas"));
        Assert.Null(registry.GetPrefab("Nope"));
    }

    [Fact]
    public void FirstRegistryWinsAndOutlivesScenes()
    {
        var first = PrefabsController.CreateDefault();
        var second = PrefabsController.CreateDefault();
        // The surplus registry is gone only after a frame has passed, so the check waits for one.
        _t.Host.Step();
        Assert.Same(first, PrefabsController.GetInstance);
        Assert.True(second.IsDestroyed);
        // Loading a scene clears the objects of the last one; the registry has to survive that, or
        // later lookups would have no instance.
        SceneManager.Load(Scenes.GameScenes.Main);
        Assert.Same(first, PrefabsController.GetInstance);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void GetPrefabTakesTheFirstPresetWithTheAlias()
    {
        var registry = PrefabsController.CreateDefault();
        var a = new Template("A", () => new SceneObject("A"));
        var b = new Template("B", () => new SceneObject("B"));
        // Two presets share one alias on purpose: the list is searched in order, so a duplicate
        // further down is ignored without an error.
        registry.prefabs = new List<PrefabPreset> { new("X", a), new("X", b) };
        Assert.Same(a, registry.GetPrefab("X"));
    }

    [Fact]
    public void UiOpensUnderTheCanvasOrTheGivenParent()
    {
        SceneManager.Load(Scenes.GameScenes.Main);
        var canvas = SceneObject.Find("Canvas")!;
        var opened = PrefabsController.GetUI(Prefab.MUSIC_PANEL)!;
        Assert.Same(canvas.Transform, opened.Transform.Parent);

        var holder = new SceneObject("Holder", isUi: true);
        var child = PrefabsController.GetUI(Prefab.FORTUNE_WHEEL_PRIZE, holder.Transform)!;
        Assert.Same(holder.Transform, child.Transform.Parent);

        // Passing null is not the same as leaving the parent out: null asks for a top-level
        // object, while the short form puts it under the scene's canvas.
        var top = PrefabsController.GetUI(Prefab.LOADING_CANVAS, null)!;
        Assert.Null(top.Transform.Parent);

        Assert.Null(PrefabsController.GetUI("NotRegistered"));
    }

    [Fact]
    public void RealTemplatesReplaceStandInsWhateverTheOrder()
    {
        var real = new Template("Real", () => new SceneObject("RealWheel"));
        // The real template goes in first, which is the harder order: the later placeholder must
        // leave it alone instead of overwriting it.
        PrefabCatalog.Register(Prefab.FORTUNE_WHEEL_PANEL, real);
        PrefabCatalog.RegisterPlaceholder(Prefab.FORTUNE_WHEEL_PANEL, () => new SceneObject("StandIn"));
        Assert.False(PrefabCatalog.IsPlaceholder(Prefab.FORTUNE_WHEEL_PANEL));
        Assert.Same(real, PrefabsController.CreateDefault().GetPrefab(Prefab.FORTUNE_WHEEL_PANEL));
    }
}
