namespace Clipzy.Engine.Tests;

public class AdaptiveQualityTests
{
    private static AdaptiveQuality Feed(AdaptiveQuality q, double ms, int frames)
    {
        for (int i = 0; i < frames; i++) q.FrameWorked(ms);
        return q;
    }

    [Theory]
    [InlineData(RenderQuality.Full, 100.0, 2f, false)] // forced full quality never lowers
    [InlineData(RenderQuality.Auto, 30.0, 1f, true)]   // far over budget: straight to the cheapest level, handed over in runs
    [InlineData(RenderQuality.Auto, 12.0, 1f, true)]   // over 40 % but inside the budget: a step at a time, down to the bottom
    [InlineData(RenderQuality.Auto, 8.0, 1f, false)]   // half the budget: software GL would burn its cores on supersampling, not yet near the budget
    [InlineData(RenderQuality.Auto, 4.0, 2f, false)]   // comfortably inside the budget: stays supersampled
    public void Quality_follows_what_frames_cost(RenderQuality mode, double ms, float supersample, bool inRuns)
    {
        var q = Feed(new AdaptiveQuality(mode), ms, 200);
        Assert.Equal((supersample, inRuns), (q.Supersample, q.InRuns));
    }

    [Fact]
    public void It_steps_down_one_level_at_a_time_when_only_a_little_over()
    {
        var q = Feed(new AdaptiveQuality(RenderQuality.Auto), 12.0, 40);
        Assert.Equal(1.5f, q.Supersample);
    }

    [Fact]
    public void Runs_start_near_the_budget_and_stop_only_well_below_it()
    {
        var q = Feed(new AdaptiveQuality(RenderQuality.Auto), 12.0, 200);
        Assert.True(q.InRuns);
        Feed(q, 9.0, 60); // what the runs saved: still over the point they stop at
        Assert.True(q.InRuns);
        Feed(q, 7.0, 60);
        Assert.Equal((1f, false), (q.Supersample, q.InRuns));
        Feed(q, 9.0, 60); // not on again until frames come near the budget
        Assert.False(q.InRuns);
    }

    [Fact]
    public void A_lighter_screen_earns_supersampling_back_and_a_failed_try_waits_twice_as_long()
    {
        var q = Feed(new AdaptiveQuality(RenderQuality.Auto), 30.0, 80);
        Assert.Equal((1f, true), (q.Supersample, q.InRuns));

        Feed(q, 2.0, 200);
        Assert.Equal((1f, false), (q.Supersample, q.InRuns)); // no runs for cheap frames, and no supersampling yet: the try waits a while
        Feed(q, 2.0, 200);
        Assert.Equal(2f, q.Supersample); // and climbs a level at a time while frames stay cheap

        Feed(q, 12.0, 80); // the climb did not hold
        Assert.Equal(1f, q.Supersample);
        Feed(q, 2.0, 500);
        Assert.Equal(1f, q.Supersample); // the next try waits twice as long as the first
        Feed(q, 2.0, 150);
        Assert.NotEqual(1f, q.Supersample);
    }
}
