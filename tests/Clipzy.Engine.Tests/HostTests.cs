using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.Hosting;

namespace Clipzy.Engine.Tests;

public class HostTests
{
    [Fact]
    public void TemplatesBuildTheirWholeTreeBeforeCreationHooksRun()
    {
        using var t = new TestHost();
        string? seen = null;
        var template = new Template("Panel", () =>
        {
            var root = new SceneObject("Panel");
            root.AddComponent(new Probe(() => seen = root.Transform.Find("Title")?.SceneObject.Name));
            new SceneObject("Title").Transform.SetParent(root.Transform);
            return root;
        });
        var parent = new SceneObject("Canvas");
        var copy = template.Instantiate(parent.Transform);
        Assert.Equal("Title", seen);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Same(copy, SceneObject.FindByPath("Canvas/Panel"));
    }

    private sealed class Probe(Action onCreate) : Component
    {
        protected override void OnCreate() => onCreate();
    }

    [Fact]
    public void CommandLineIsParsedAndBadOptionsAreNamed()
    {
        var o = HostOptions.Parse(new[] { "--headless", "--quit-after", "2.5", "--window", "1080x1920", "--seed", "7", "--data-dir", "/tmp/x", "--scene", "Main" }, out var error);
        Assert.Null(error);
        Assert.True(o.Headless);
        Assert.Equal(2.5, o.QuitAfter);
        Assert.Equal((1080, 1920), (o.Width, o.Height));
        Assert.Equal(7, o.Seed);
        Assert.Equal("Main", o.Scene);

        foreach (var bad in new[] { new[] { "--window", "big" }, new[] { "--seed" }, new[] { "--frobnicate" }, new[] { "--quit-after", "-1" } })
        {
            HostOptions.Parse(bad, out error);
            Assert.NotNull(error);
        }
    }

    [Fact]
    public void TheWallClockMovesWithFramesAndOnRequest()
    {
        using var t = new TestHost();
        var start = Clock.Now;
        t.Host.StepSeconds(1);
        Assert.InRange((Clock.Now - start).TotalSeconds, 0.99, 1.01);
        t.Host.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.InRange((Clock.Now - start).TotalSeconds, 300.99, 301.01);
    }

    [Fact]
    public void ScriptedPointerReportsEdgesForOneFrame()
    {
        using var t = new TestHost();
        var seen = new List<(bool Pressed, bool Held, bool Released)>();
        new SceneObject("watch").AddComponent(new Watcher(() => seen.Add((Input.PointerPressed, Input.PointerHeld, Input.PointerReleased))));
        t.Host.Drag(new[] { new Vector2(10, 10), new Vector2(20, 20), new Vector2(30, 30) });
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, true, false), (false, false, true) }, seen);
        Assert.Equal(new Vector2(30, 30), Input.PointerPosition);
    }

    private sealed class Watcher(Action onUpdate) : Component
    {
        protected override void OnUpdate() => onUpdate();
    }
}
