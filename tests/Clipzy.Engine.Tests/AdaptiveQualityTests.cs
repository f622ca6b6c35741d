namespace Clipzy.Engine.Tests;

public class AdaptiveQualityTests
{
    private static AdaptiveQuality Feed(AdaptiveQuality q, double ms, int frames)
    {
        for (int i = 0; i < frames; i++) q.FrameWorked(ms);
        return q;
    }

    [Theory]
    [InlineData(RenderQuality.Full, 100.0, 2f)] // forced full quality never lowers
    [InlineData(RenderQuality.Auto, 30.0, 1f)]  // far over budget: straight to the cheapest level
    [InlineData(RenderQuality.Auto, 12.0, 1f)]  // over 40 % but inside the budget: a step at a time, down to the bottom
    [InlineData(RenderQuality.Auto, 8.0, 1f)]   // half the budget: software GL would burn its cores on supersampling
    [InlineData(RenderQuality.Auto, 4.0, 2f)]   // comfortably inside the budget: stays supersampled
    public void Quality_follows_what_frames_cost(RenderQuality mode, double ms, float expected)
    {
        Assert.Equal(expected, Feed(new AdaptiveQuality(mode), ms, 200).Supersample);
    }

    [Fact]
    public void It_steps_down_one_level_at_a_time_when_only_a_little_over()
    {
        var q = Feed(new AdaptiveQuality(RenderQuality.Auto), 12.0, 40);
        Assert.Equal(1.5f, q.Supersample);
    }

    [Fact]
    public void A_lighter_screen_earns_supersampling_back_and_a_failed_try_waits_twice_as_long()
    {
        var q = Feed(new AdaptiveQuality(RenderQuality.Auto), 30.0, 40);
        Assert.Equal(1f, q.Supersample);

        Feed(q, 2.0, 200);
        Assert.Equal(1f, q.Supersample); // not at once: the try waits a while
        Feed(q, 2.0, 150);
        Assert.Equal(2f, q.Supersample); // and climbs a level at a time while frames stay cheap

        Feed(q, 12.0, 80); // the climb did not hold
        Assert.Equal(1f, q.Supersample);
        Feed(q, 2.0, 500);
        Assert.Equal(1f, q.Supersample); // the next try waits twice as long as the first
        Feed(q, 2.0, 150);
        Assert.NotEqual(1f, q.Supersample);
    }
}
