/*
 * Covers the timed effects of the interface: text that fades, grows or types itself, the loading
 * ring and overlay, and two helpers for visibility and layout. The constructor makes one canvas
 * with an empty label, which the text tests animate and others use only to reach the canvas. Time
 * moves solely through the host's steps, so the checks can name exact frames. A routine runs up to
 * its first wait as soon as it is started, which is why results are often checked before any step.
 */
using System.Numerics;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Scenes;
using Clipzy.Game.UI;
using Clipzy.Game.UI.TextEffects;

namespace Clipzy.Game.Tests.UI;

public sealed class TextEffectsAndLoaderTests : IDisposable
{
    private readonly GameTestHost _t = new(catalogue: false, services: false);
    private readonly Label _label;

    public TextEffectsAndLoaderTests()
    {
        var canvas = Canvas.Create();
        _label = UiBuild.Label("Text", canvas.Transform, "", 40f, new Color(0.2f, 0.4f, 0.6f));
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void FadeInReachesFullOpacityInItsTimeAndEndsOnTheNextFrame()
    {
        _t.Host.Step(); // a frame so the first step has a frame time
        var routine = _label.StartRoutine(Appearance.FadeIn(0.5f, _label));
        // The alpha after the start is 1/30, as half a second at 60 frames a second makes 30 equal
        // parts. After 28 more frames it is 29/30, still short of full, and the next one completes
        // it.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f).WithAlpha(1f / 30f), _label.Color);
        _t.Host.Step(28);
        Assert.True(_label.Color.A < 1f);
        _t.Host.Step();
        Assert.Equal(1f, _label.Color.A, 3);
        // Full opacity and the end of the routine are separate moments: it still has to be resumed
        // once more before it counts as done.
        _t.Host.Step(2);
        Assert.True(routine.IsDone);
        Assert.Equal((0.2f, 0.4f, 0.6f), (_label.Color.R, _label.Color.G, _label.Color.B));
    }

    [Fact]
    public void IncreaseGrowsFromNothing()
    {
        _t.Host.Step();
        var routine = _label.StartRoutine(Appearance.IncreaseFadeIn(0.25f, _label));
        // One frame of 1/60 s out of 0.25 s gives a scale of about 0.07, so the text starts small
        // but not at zero.
        Assert.True(_label.Transform.LocalScale.X is > 0f and < 0.1f);
        _t.Host.StepSeconds(0.3);
        Assert.True(routine.IsDone);
        Assert.Equal(Vector3.One, _label.Transform.LocalScale);
        Assert.Equal(1f, _label.Color.A);
    }

    /// <summary>
    /// One second over four letters gives 0.25 s each, and the first letter stands at once. The
    /// reverse form builds the word from its end, so the text is a growing suffix.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "a", "ab", "abc", "abcd" })]
    [InlineData(true, new[] { "d", "cd", "bcd", "abcd" })]
    public void TypewritersPlaceOneCharacterPerWait(bool reverse, string[] expected)
    {
        _t.Host.Step();
        var routine = _label.StartRoutine(reverse ? Appearance.ReverseTypewriter(1f, _label, "abcd") : Appearance.Typewriter(1f, _label, "abcd"));
        var seen = new List<string> { _label.Text };
        for (int i = 0; i < 3; i++)
        {
            _t.Host.StepSeconds(0.25);
            seen.Add(_label.Text);
        }
        Assert.Equal(expected, seen);
        // The whole word is visible by now, but the wait after the last letter still has to pass
        // before the routine ends.
        Assert.False(routine.IsDone);
        _t.Host.StepSeconds(0.25);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// With no letters there is no wait to share out; the old text is cleared and the routine ends
    /// without a single frame.
    /// </summary>
    [Fact]
    public void TypewriterWithNothingToTypeEndsAtOnce()
    {
        _label.Text = "old";
        var routine = _label.StartRoutine(Appearance.Typewriter(1f, _label, ""));
        Assert.True(routine.IsDone);
        Assert.Equal("", _label.Text);
    }

    /// <summary>
    /// The percent sign is optional: "45%" and "45" both give 0.45.
    /// </summary>
    [Theory]
    [InlineData("100%", 1f)]
    [InlineData("0%", 0f)]
    [InlineData("45%", 0.45f)]
    [InlineData("45", 0.45f)]
    public void LoadingRingFollowsItsLabel(string text, float fill)
    {
        var ring = LoadingRing(text);
        _t.Host.Step();
        Assert.Equal(fill, ring.FillAmount, 4);
    }

    [Fact]
    public void LoadingRingKeepsItsFillWhenTheLabelIsNoNumber()
    {
        var ring = LoadingRing("30%");
        _t.Host.Step();
        // Text that cannot be read as a number must leave the last good fill of 0.3, not reset the
        // ring to zero.
        ring.SceneObject.GetComponentInChildren<Label>()!.Text = "…";
        _t.Host.Step();
        Assert.Equal(0.3f, ring.FillAmount, 4);
    }

    private Image LoadingRing(string text)
    {
        var obj = UiBuild.Object("Ring", _label.Transform.Parent);
        var image = obj.AddComponent<Image>();
        image.Fill = ImageFill.RadialClockwise;
        // Starts at a value that none of the tests expect, so a ring that is never updated cannot
        // pass by chance.
        image.FillAmount = 0.5f;
        UiBuild.Label("Percent", obj.Transform, text);
        obj.AddComponent<MovieLoading>();
        return image;
    }

    [Fact]
    public void LoadingOverlayCountsUpAndSwapsItsArcs()
    {
        ClipzyGame.Install();
        var overlay = PrefabsController.GetUI(Prefab.LOADING_CANVAS, null)!;
        var ring = SceneObject.FindByPath(Prefab.LOADING_CANVAS + "/Card/Progress")!.GetComponent<Image>()!;
        var spinner = SceneObject.FindByPath(Prefab.LOADING_CANVAS + "/Card/Spinner")!.Transform;
        var first = spinner.GetChild(0).SceneObject.Name;
        // A short lead-in of 0.25 s, half the counting time and a small margin put the count about
        // halfway.
        _t.Host.StepSeconds(0.25 + LoadingCanvasTemplate.CountSeconds * 0.5 + 0.05);
        Assert.InRange(ring.FillAmount, 0.45f, 0.6f);
        Assert.NotEqual(first, spinner.GetChild(0).SceneObject.Name);
        Assert.True(overlay.GetComponent<Canvas>()!.SortOrder > 0);

        // The count never starts over, and it is full before the overlay fades away.
        _t.Host.StepSeconds(LoadingCanvasTemplate.CountSeconds);
        // The count waits below full for as long as the overlay stays up; only Dismiss lets it run
        // to 100%.
        Assert.InRange(ring.FillAmount, 0.8f, 0.95f);
        var percent = SceneObject.FindByPath(Prefab.LOADING_CANVAS + "/Card/Progress/Percent")!.GetComponent<Label>()!;
        LoadingCanvasTemplate.Dismiss(overlay);
        // Dismiss starts the ending and returns. The object lives on until the count has finished
        // and the fade is over.
        Assert.False(overlay.IsDestroyed);
        _t.Host.StepSeconds(LoadingProgress.FINISH_SECONDS + 0.02);
        Assert.Equal(("100%", 1f), (percent.Text, ring.FillAmount));
        _t.Host.StepSeconds(0.2);
        Assert.True(overlay.IsDestroyed);
    }

    [Fact]
    public void HalfOffScreenRectangleIsVisibleButNotFully()
    {
        var rt = UiBuild.Object("Box", _label.Transform.Parent).RectTransform;
        // The box is 400 wide and centred on the canvas's left edge, so it reaches from -200 to
        // 200 and only its two right corners are inside. Moved by 300 it spans 100 to 500, fully
        // inside; by -300 it ends at -100, out of sight.
        rt.Place(new Vector2(0, 0.5f), new Vector2(400, 400), Vector2.Zero, new Vector2(0.5f));
        Assert.Equal(2, rt.CountCornersVisibleFrom(null));
        Assert.True(rt.IsVisibleFrom(null));
        Assert.False(rt.IsFullyVisibleFrom(null));
        rt.AnchoredPosition = new Vector2(300, 0);
        Assert.True(rt.IsFullyVisibleFrom(null));
        rt.AnchoredPosition = new Vector2(-300, 0);
        Assert.False(rt.IsVisibleFrom(null));
    }

    [Fact]
    public void LayoutRebuildSettlesAtOnceAndTwiceMore()
    {
        var list = UiBuild.Object("List", _label.Transform.Parent);
        list.AddComponent<VerticalLayout>();
        // Both switches are off, yet adding the component runs one pass at once and two more in
        // the following frames, 3 in all, and then it rests.
        var rebuild = list.AddComponent(new LayoutRebuild { RebuildOnEnable = false, RebuildOnStart = false });
        Assert.Equal(1, rebuild.Rebuilds);
        _t.Host.StepSeconds(0.05);
        Assert.Equal(2, rebuild.Rebuilds);
        _t.Host.StepSeconds(0.05);
        Assert.Equal(3, rebuild.Rebuilds);
        _t.Host.StepSeconds(0.5);
        Assert.Equal(3, rebuild.Rebuilds);

        rebuild.Rebuild();
        list.SetActive(false); // the later passes stop with the container
        list.SetActive(true);
        _t.Host.StepSeconds(0.2);
        // The count goes from 3 to 4 for the direct call only. Its two later passes were dropped,
        // and switching the list on again adds none because RebuildOnEnable is off.
        Assert.Equal(4, rebuild.Rebuilds);
    }
}
