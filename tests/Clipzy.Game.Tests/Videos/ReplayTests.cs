using Clipzy.Engine;
using Clipzy.Game.Dance;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Tests.Videos;

/// <summary>A recorded dance replayed on the fixed step: when each move fires, and what pausing does to it.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly GameTestHost _t = new();
    private readonly VideoTimelineController _timeline;
    private readonly StateAnimator _animator;
    private readonly List<(int Node, float At)> _fired = new();
    private int _ended;

    public ReplayTests()
    {
        var stage = new SceneObject("Stage");
        _animator = stage.AddComponent<StateAnimator>();
        _timeline = stage.AddComponent<VideoTimelineController>();
        _timeline.Ended += () => _ended++;
        _t.Host.Step();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>Idle at 0, then moves whose times fall between and inside fixed steps (two inside one step).</summary>
    private static MotionAnimation Pattern()
    {
        var pattern = new MotionAnimation();
        foreach (var (trigger, duration) in new[] { ("NewIdle", 0.105f), ("Move_Twirl", 0.005f), ("Move_Robot", 0.3f), ("NewIdle", 0.2f) })
            pattern.AddNode(new AnimationNode(trigger, duration));
        return pattern;
    }

    // Watches the timeline frame by frame and notes each node as it fires, with the replay time it fired at.
    private void Watch(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / _t.Host.FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            var before = _timeline.nodeCounter;
            _t.Host.Step();
            if (_timeline.nodeCounter > before) _fired.Add((before, _timeline.timeCode));
            Assert.InRange(_timeline.nodeCounter - before, 0, 1);
        }
    }

    [Fact]
    public void Each_node_fires_once_on_the_first_step_that_reaches_its_time_code()
    {
        var pattern = Pattern();
        _timeline.PlayVideo(pattern, _animator);
        Assert.Equal(1, _timeline.nodeCounter); // the first node fires inside the call
        Assert.True(_animator.IsTriggerSet("NewIdle"));
        Watch(1);

        Assert.Equal(new[] { 1, 2, 3 }, _fired.Select(f => f.Node));
        foreach (var (node, at) in _fired)
            Assert.InRange(at - pattern.nodes[node].timeCode, 0f, 2 * Time.FixedDeltaTime + 1e-4f);
        // The second and third nodes share a step: they fire on consecutive steps.
        Assert.Equal(Time.FixedDeltaTime, _fired[1].At - _fired[0].At, 4);
        Assert.True(_timeline.isFinish || _timeline.ITimeline is null);
        Assert.Equal(1, _ended);
        Assert.True(_timeline.timeCode >= pattern.GetDuration());
    }

    [Fact]
    public void Pausing_and_resuming_neither_skips_nor_repeats_a_node()
    {
        var pattern = Pattern();
        _timeline.PlayVideo(pattern, _animator);
        Watch(0.12);
        _timeline.PauseVideo();
        Watch(0.02);
        var held = (_timeline.timeCode, _timeline.nodeCounter);
        Watch(2);
        Assert.Equal(held, (_timeline.timeCode, _timeline.nodeCounter));

        _timeline.ResumeVideo();
        _timeline.ResumeVideo(); // a second resume while playing starts nothing more
        Watch(1);

        Assert.Equal(new[] { 1, 2, 3 }, _fired.Select(f => f.Node));
        Assert.Equal(1, _ended);
    }

    [Fact]
    public void Playing_again_leaves_one_replay_running_and_a_missing_pattern_replays_as_empty()
    {
        _timeline.PlayVideo(Pattern(), _animator);
        Watch(0.2);
        _fired.Clear();
        _timeline.PlayVideo(Pattern(), _animator);
        Watch(1);
        Assert.Equal(new[] { 1, 2, 3 }, _fired.Select(f => f.Node));
        Assert.Equal(1, _ended);

        _timeline.PlayVideo(null, _animator);
        Assert.Equal(2, _ended);
        Assert.Equal(0, _timeline.nodeCounter);
    }
}
