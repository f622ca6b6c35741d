/*
 * Covers what a host gives a game: building templates, reading the command line, the clock and the
 * scripted pointer. The scene tests each start a TestHost and look at static state such as Clock,
 * Input and SceneObject, so the host has to exist before they touch it. Small components pass
 * their hooks to a lambda, which lets a test record what was true at that moment. The command line
 * tests need no host and parse the engine's options together with four declared here.
 */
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
            // Added before the title is parented, so a creation hook that ran at once would find
            // no child and leave seen null.
            root.AddComponent(new Probe(() => seen = root.Transform.Find("Title")?.SceneObject.Name));
            new SceneObject("Title").Transform.SetParent(root.Transform);
            return root;
        });
        var parent = new SceneObject("Canvas");
        var copy = template.Instantiate(parent.Transform);
        Assert.Equal("Title", seen);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The copy is found under the template's plain name, so Instantiate must not add a suffix
        // to it.
        Assert.Same(copy, SceneObject.FindByPath("Canvas/Panel"));
    }

    private sealed class Probe(Action onCreate) : Component
    {
        protected override void OnCreate() => onCreate();
    }

    // Options a game would declare beside the engine's: a text, a switch, a number and a pair.
    private static readonly CommandOption SceneOption = new("--scene", "open a scene", "NAME") { Needs = "a scene name" };
    private static readonly CommandOption DevOption = new("--dev", "developer keys");
    /// <summary>
    /// Accepts gets the words that follow the option, and Needs supplies the end of the error
    /// message when it refuses them, as with "--count 0".
    /// </summary>
    private static readonly CommandOption CountOption = new("--count", "how many", "N") { Needs = "a whole number of at least 1", Accepts = a => CommandLine.IsWholeNumber(a[0], min: 1) };
    /// <summary>
    /// With no Needs given, the error falls back on the value names: "--export needs INDEX PATH".
    /// </summary>
    private static readonly CommandOption ExportOption = new("--export", "a video to a file", "INDEX", "PATH");
    private static readonly CommandOption[] GamesOptions = [SceneOption, DevOption, CountOption, ExportOption];

    [Fact]
    public void CommandLineReadsTheEnginesOptionsAndTheOnesTheGameDeclares()
    {
        var o = HostOptions.Parse(new[] { "--headless", "--quit-after", "2.5", "--window", "1080x1920", "--seed", "7", "--data-dir", "/tmp/x", "--scene", "Main", "--count", "3", "--export", "2", "out.gif" }, GamesOptions, out var error);
        Assert.Null(error);
        Assert.True(o.Headless);
        Assert.Equal(2.5, o.QuitAfter);
        Assert.Equal((1080, 1920), (o.Width, o.Height));
        Assert.Equal(7, o.Seed);
        Assert.Equal("Main", o.CommandLine.Text(SceneOption));
        Assert.Equal(3, o.CommandLine.Int(CountOption));
        Assert.Equal(("2", "out.gif"), (o.CommandLine.Text(ExportOption, 0), o.CommandLine.Text(ExportOption, 1)));
        Assert.False(o.CommandLine.Has(DevOption));
        // A declared option that was not given reads as null and is no error.
        Assert.Null(o.CommandLine.Text(HostOptions.ScreenshotOption));
        Assert.True(HostOptions.Parse(new[] { "-h" }, GamesOptions, out _).ShowHelp);
    }

    [Theory]
    [InlineData("--window big", "--window needs a size such as 540x960")]
    [InlineData("--seed", "--seed needs a whole number")]
    [InlineData("--frobnicate", "unknown option '--frobnicate'")]
    [InlineData("--quit-after -1", "--quit-after needs a number of seconds")]
    [InlineData("--count 0", "--count needs a whole number of at least 1")]
    [InlineData("--scene --dev", "--scene needs a scene name")]
    [InlineData("--export 2", "--export needs INDEX PATH")]
    public void ABadOptionIsNamedWithWhatItNeeds(string line, string message)
    {
        // Splitting at spaces gives the words a shell would pass. In "--scene --dev" the second
        // word is itself an option, so it must not be taken as the scene's name.
        HostOptions.Parse(line.Split(' '), GamesOptions, out var error);
        Assert.Equal(message, error);
    }

    [Fact]
    public void HelpLinesUpEveryOptionsText()
    {
        var help = CommandLine.Describe(HostOptions.Declared.Concat(GamesOptions)).Split('\n');
        Assert.Contains("  --export INDEX PATH  a video to a file", help);
        // The data folder's second line sits under its first.
        var at = Array.FindIndex(help, l => l.StartsWith("  --data-dir DIR", StringComparison.Ordinal));
        Assert.Equal(help[at].IndexOf("keep", StringComparison.Ordinal), help[at + 1].IndexOf("(else", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWallClockMovesWithFramesAndOnRequest()
    {
        using var t = new TestHost();
        var start = Clock.Now;
        t.Host.StepSeconds(1);
        Assert.InRange((Clock.Now - start).TotalSeconds, 0.99, 1.01);
        t.Host.Clock.Advance(TimeSpan.FromMinutes(5));
        // The five minutes come on top of the second already stepped: 300 + 1 = 301.
        Assert.InRange((Clock.Now - start).TotalSeconds, 300.99, 301.01);
    }

    [Fact]
    public void ScriptedPointerReportsEdgesForOneFrame()
    {
        using var t = new TestHost();
        var seen = new List<(bool Pressed, bool Held, bool Released)>();
        // The watcher is in the scene before the drag starts, otherwise the frame with the press
        // would go unrecorded.
        new SceneObject("watch").AddComponent(new Watcher(() => seen.Add((Input.PointerPressed, Input.PointerHeld, Input.PointerReleased))));
        t.Host.Drag(new[] { new Vector2(10, 10), new Vector2(20, 20), new Vector2(30, 30) });
        // Three points take four frames: the press counts as held at once, and the release gets a
        // frame of its own, no longer held, at the last point.
        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, true, false), (false, false, true) }, seen);
        Assert.Equal(new Vector2(30, 30), Input.PointerPosition);
    }

    private sealed class Watcher(Action onUpdate) : Component
    {
        protected override void OnUpdate() => onUpdate();
    }
}
