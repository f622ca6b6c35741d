using BenchmarkDotNet.Attributes;
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Engine.UI;

namespace Clipzy.Bench;

/// <summary>
/// The UI's CPU cost per frame: walking and building the drawing of a 200-element screen (into a
/// recording backend), settling a 100-item grid, and the garbage text drawing makes (none wanted).
/// </summary>
[MemoryDiagnoser]
public class UiBench
{
    private HeadlessHost _host = null!;
    private BenchHost _bench = null!;
    private readonly UiRenderer _renderer = new();
    private readonly RecordingUiGraphics _graphics = new();
    private GridLayout _grid = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        _host = _bench.Host;
        UiBenchScreen.Build();
        _grid = UiBenchScreen.BuildGrid();
        _host.Step(3);
        _renderer.Render(_graphics);
    }

    /// <summary>Drawing the whole screen once, as the window's UI pass does each frame.</summary>
    [Benchmark]
    public int RenderScreen()
    {
        _renderer.Render(_graphics);
        return _graphics.Calls;
    }

    /// <summary>The same while a counter label changes its number every frame (re-layout of that one label).</summary>
    [Benchmark]
    public int RenderScreenWithChangingCounter()
    {
        UiBenchScreen.Counter.Text = CounterTexts[(_graphics.Calls >> 4) & 15];
        _renderer.Render(_graphics);
        return _graphics.Calls;
    }

    /// <summary>Arranging a 100-item grid from scratch (items added, resized or the screen resized).</summary>
    [Benchmark]
    public void SettleGridOf100()
    {
        _grid.MarkDirty();
        LayoutRebuilder.Settle();
    }

    /// <summary>The check every frame makes when nothing changed.</summary>
    [Benchmark]
    public void SettleWhenNothingChanged() => LayoutRebuilder.Settle();

    private static readonly string[] CounterTexts = Enumerable.Range(0, 16).Select(i => (i * 137).ToString()).ToArray();

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }
}
