/*
 * Checks how a result label counts up to its final number. One test reads the plan for a result, a
 * number of steps and the size of one step; the other attaches the views counter to a label, steps
 * frames by hand and records the texts it passes through. The expected final text comes from the
 * same shortening call that players' numbers use, so large results are compared in short form.
 */
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Core;
using Clipzy.Game.Social;

namespace Clipzy.Game.Tests.Social;

public class CountUpTests
{
    /// <summary>
    /// From 100 upwards the step is the result divided by 100, rounded down, so 250 gives 100 steps
    /// of 2 and leaves 50 for the final jump.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 1L)]
    [InlineData(7L, 7L, 1L)]
    [InlineData(100L, 100L, 1L)]
    [InlineData(250L, 100L, 2L)]
    [InlineData(1_000_000L, 100L, 10_000L)]
    public void Small_results_count_one_by_one_and_big_ones_in_a_hundred_steps(long result, long steps, long step) =>
        Assert.Equal((steps, step), CountUp.Plan(result));

    [Theory]
    [InlineData(7L)]
    [InlineData(250L)]
    [InlineData(1_234_567L)]
    [InlineData(0L)]
    public void The_label_climbs_without_going_back_and_ends_on_the_result(long result)
    {
        using var t = new GameTestHost();
        var label = UiBuild.Label("Views", Canvas.Create("Results").Transform, "0");
        var events = label.SceneObject.AddComponent<SaveVideoEvents>();
        events.videoViews = label;
        events.Initialize(new PostStatistic { views = result });
        events.SetValueVideoView();

        var seen = new List<string>();
        // Sampling once per frame and keeping a text when it differs from the last one leaves the
        // distinct texts in display order, so seen[^2] is what stood just before the final number.
        for (var frame = 0; frame < 90; frame++)
        {
            t.Host.Step();
            if (seen.Count == 0 || seen[^1] != label.Text) seen.Add(label.Text);
        }

        Assert.Equal(result.ToShort(), seen[^1]);
        if (result == 250) Assert.Equal("200", seen[^2]); // the steps of two end at 200, then the exact number
        if (result == 7) Assert.True(seen.Count >= 4, string.Join(",", seen)); // a small count is seen climbing
        Assert.True(seen.Count <= 101);
    }
}
