/*
 * Checks that clips and particle bursts change the UI over time as their settings say. A test
 * builds a small scene under a TestHost, starts playback, then moves time on with StepSeconds and
 * reads positions, colours, opacity and counts. The steps add up, so each check depends on the
 * time already spent by the steps before it. The easing test needs no host, because a track can be
 * sampled directly at a given time.
 */
using System.Numerics;
using Clipzy.Engine.Animation;
using Clipzy.Engine.Effects;
using Clipzy.Engine.UI;
using static Clipzy.Engine.Tests.UI.UiTestScene;

namespace Clipzy.Engine.Tests.UI;

public class UiAnimationTests
{
    [Fact]
    public void ClipAppliesItsFirstFrameAtOnceRunsEventsOnceAndHoldsTheEnd()
    {
        using var t = new TestHost();
        var panel = UiBuild.Panel("Shop", Canvas().Transform, Color.White);
        var badge = UiBuild.Image("Badge", panel.Transform, Color.White, new Vector2(50, 50));
        var player = panel.SceneObject.AddComponent<ClipPlayer>();
        var fired = new List<string>();
        player.Add(UiClip.Create("ShopShow")
            .SlideIn("", Vector2.Zero, new Vector2(0, -600), 0f, 0.3f)
            .Colour("Badge", Color.Black, Color.White, 0.1f, 0.2f)
            .Rotate("Badge", -30f, 90f, 0f, 0.3f)
            .SetActive("Badge", false, 0f).SetActive("Badge", true, 0.2f)
            .Event(0f, () => fired.Add("start"))
            .Event(0.3f, () => fired.Add("shown")));
        player.Add(UiClip.Create("Pulse").Scale("", 1f, 1.1f, 0, 0.5f, ClipEase.InOutQuad).Loop());
        t.Host.Step();

        // No frame runs between Play and the checks down to the fired list. They pass only if Play
        // itself applies the values at time 0 and runs the event placed there; otherwise the panel
        // would show for a frame at its final place.
        Assert.True(player.Play("ShopShow"));
        Assert.Equal(0.3f, player.GetClipLength("ShopShow"), 4);
        Assert.Equal(new Vector2(0, -600), panel.RectTransform.AnchoredPosition);
        // The clip names no FadeGroup and the test adds none, so one must come with the panel or
        // the slide. Its opacity goes from 0 here to 1 at the end.
        Assert.Equal(0f, panel.GetComponent<FadeGroup>()!.Opacity);
        Assert.False(badge.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "start" }, fired);

        // The steps reach 0.15, 0.25 and 0.45 seconds: halfway through the slide, just after the
        // badge's switch at 0.2, and past the end at 0.3.
        t.Host.StepSeconds(0.15);
        Assert.InRange(panel.RectTransform.AnchoredPosition.Y, -300f, -1f); // eased out: past half way
        Assert.True(player.IsPlaying);
        t.Host.StepSeconds(0.1);
        Assert.True(badge.SceneObject.ActiveSelf);
        t.Host.StepSeconds(0.2);
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector2.Zero, panel.RectTransform.AnchoredPosition);
        Assert.Equal(1f, panel.GetComponent<FadeGroup>()!.Opacity);
        Assert.Equal(Color.White, badge.Color);
        Assert.Equal(90f, badge.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(new[] { "start", "shown" }, fired);

        player.Play("Pulse");
        // 1.25 seconds is two and a half rounds of the 0.5 second clip, so only a looping clip is
        // still playing.
        t.Host.StepSeconds(1.25);
        Assert.True(player.IsPlayingClip("Pulse"));
        // Stopping a clip by name must leave another one running: ShopShow has already ended, and
        // Pulse plays on until it is stopped itself.
        player.Stop("ShopShow");
        Assert.True(player.IsPlaying);
        player.Stop("Pulse");
        Assert.False(player.IsPlaying);
        Assert.False(player.Play("Missing"));
    }

    [Theory]
    [InlineData(ClipEase.Linear, 0.5f, 0.5f)]
    [InlineData(ClipEase.OutCubic, 0.5f, 0.875f)]
    [InlineData(ClipEase.InQuad, 0.5f, 0.25f)]
    [InlineData(ClipEase.Step, 0.99f, 0f)]
    public void EasingShapesTheWayBetweenKeys(ClipEase ease, float t, float expected)
    {
        var track = new ClipTrack("", ClipProperty.FillAmount);
        track.Add(new ClipKeyframe(0f, Vector4.Zero, ClipEase.Linear));
        // The ease of the later key shapes the way towards it; the first key's Linear has no
        // effect here. At 0.5, OutCubic gives 1 - 0.5³ = 0.875 and InQuad gives 0.5² = 0.25, while
        // Step stays at 0 until the key's own time.
        track.Add(new ClipKeyframe(1f, Vector4.One, ease));
        Assert.Equal(expected, track.Sample(t).X, 3);
        // Outside the keys the track holds its nearest end: time 5 gives the last value and time
        // -1 the first.
        Assert.Equal(1f, track.Sample(5f).X);
        Assert.Equal(0f, track.Sample(-1f).X);
    }

    [Fact]
    public void CoinsBurstThenFlyToTheWalletAndReportEachArrival()
    {
        using var t = new TestHost();
        var canvas = Canvas();
        var wallet = UiBuild.Image("Wallet", canvas.Transform, Color.White, new Vector2(80, 80));
        wallet.RectTransform.Place(new Vector2(1, 1), new Vector2(80, 80), new Vector2(-100, -100));
        var emitterObj = UiBuild.Object("Coins", canvas.Transform);
        var emitter = emitterObj.AddComponent<ParticleEmitter>();
        emitter.BurstCount = 15;
        emitter.Target = wallet.RectTransform;
        int arrived = 0, allArrived = 0;
        emitter.OnParticleArrived.AddListener(() => arrived++);
        emitter.OnAllArrived.AddListener(() => allArrived++);
        t.Host.Step();

        emitter.Play();
        Assert.Equal(15, emitter.AliveCount);
        // At 0.2 seconds no coin may have arrived yet. By 2.2 seconds all 15 have, and the closing
        // event has fired once, not once per coin.
        t.Host.StepSeconds(0.2);
        Assert.Equal(0, arrived);
        t.Host.StepSeconds(2);
        Assert.Equal(15, arrived);
        Assert.Equal(1, allArrived);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void FreeParticlesFallAndDieAtTheEndOfTheirLife()
    {
        using var t = new TestHost();
        var emitter = UiBuild.Object("Sparks", Canvas().Transform).AddComponent<ParticleEmitter>();
        emitter.BurstCount = 30;
        // With both components equal, the particles share one lifetime of 0.5 seconds: all 30 are
        // alive at 0.4 and none at 0.6.
        emitter.Lifetime = new Vector2(0.5f, 0.5f);
        t.Host.Step();
        emitter.Play();
        t.Host.StepSeconds(0.4);
        Assert.Equal(30, emitter.AliveCount);
        t.Host.StepSeconds(0.2);
        Assert.Equal(0, emitter.AliveCount);

        emitter.Rate = 60;
        emitter.BurstCount = 0;
        emitter.Play();
        t.Host.StepSeconds(0.25);
        // 60 a second for 0.25 seconds makes about 15, and none is old enough to die. The range
        // leaves room for how the rate falls on whole frames.
        Assert.InRange(emitter.AliveCount, 13, 16);
        emitter.Stop();
        // One second outlasts the 0.5 second lifetime, so particles still in the air when Stop is
        // called are gone before the check.
        t.Host.StepSeconds(1);
        Assert.False(emitter.IsPlaying);
    }
}
