/*
 * Checks how the adverts controller and its module show a preloaded advert, load one on demand,
 * give up after a time-out and report results. The scripted service lets a test decide when an
 * advert loads, is watched and closes, and stepping the host makes time pass. AdServiceScope
 * leaves a single module in the static list, so Module can read index 0. Tests that skip Preload
 * start with no advert loaded.
 */
using Clipzy.Engine;
using Clipzy.Game.Economy;

namespace Clipzy.Game.Tests.Economy;

public sealed class AdsControllerTests : IDisposable
{
    private const string UnitId = "ca-app-pub-1111222233334444/5555666677";
    private readonly GameTestHost _t = new();
    private readonly ScriptedAdService _service = new();
    private readonly List<AdsResultType> _results = new();
    private readonly AdServiceScope _scope;

    public AdsControllerTests()
    {
        _scope = new AdServiceScope(_service, UnitId);
    }

    public void Dispose()
    {
        _scope.Dispose();
        _t.Dispose();
    }

    private AdsModule Module => AdsController.modulesList[0];

    /// <summary>
    /// The component asks for its advert once a frame has run, so the step must come before Latest
    /// is read.
    /// </summary>
    private void Preload()
    {
        new SceneObject("Ads").AddComponent<AdsController>();
        _t.Host.Step();
        _service.Latest.FinishLoading();
    }

    [Theory]
    [InlineData(true, "completed")]
    [InlineData(false, "closed")]
    public void Behind_the_loader_only_the_first_result_counts_and_the_overlay_goes_down_with_it(bool watched, string expected)
    {
        ClipzyGame.Install();
        Preload();
        var shown = _service.Latest;
        var calls = new List<string>();

        AdsController.ShowBehindLoader(() => calls.Add("completed"), () => calls.Add("closed"));
        Assert.NotNull(SceneObject.Find(Clipzy.Game.UI.Prefab.LOADING_CANVAS));
        // A watched advert is closed as well, so the service reports two events; only "completed"
        // may reach the callbacks.
        if (watched) shown.WatchToTheEnd();
        shown.Close();
        _t.Host.Step();

        Assert.Equal(new[] { expected }, calls);
        Assert.Null(SceneObject.Find(Clipzy.Game.UI.Prefab.LOADING_CANVAS));
    }

    [Fact]
    public void A_preloaded_advert_is_shown_at_once_and_a_watched_one_reports_completed_then_canceled()
    {
        Preload();
        // Held in a variable because closing the advert requests the next one, and Latest then
        // points to that.
        var shown = _service.Latest;

        var log = _t.CaptureLog(() => AdsController.Show(_results.Add));

        Assert.Contains("[ADS CONTROLLER] Loaded module exists!", log);
        Assert.Contains($"[ {UnitId} ] Called Show()", log);
        Assert.True(shown.Showing);
        shown.WatchToTheEnd();
        // Completed is reported as soon as the advert has been watched, before it closes; Canceled
        // follows with the close. A caller must therefore not read Canceled alone as "no reward".
        Assert.Equal(new[] { AdsResultType.Completed }, _results);
        shown.Close();
        Assert.Equal(new[] { AdsResultType.Completed, AdsResultType.Canceled }, _results);

        // The next advert is on its way.
        Assert.NotSame(shown, Module.rewardedAd);
        Assert.True(_service.Latest.LoadRequested);
        Assert.Equal(UnitId, _service.Latest.AdUnitId);
    }

    [Fact]
    public void An_advert_closed_early_reports_a_single_canceled_and_loads_the_next()
    {
        Preload();
        var shown = _service.Latest;
        AdsController.Show(_results.Add);

        shown.Close();

        Assert.Equal(new[] { AdsResultType.Canceled }, _results);
        Assert.NotSame(shown, Module.rewardedAd);
        Assert.True(_service.Latest.LoadRequested);
    }

    [Fact]
    public void Without_a_loaded_advert_the_module_loads_one_and_shows_it_when_it_arrives()
    {
        var log = _t.CaptureLog(() => AdsController.Show(_results.Add));

        Assert.Contains("[ADS CONTROLLER] Loaded module NOT exists!", log);
        Assert.Contains($"[ {UnitId} ] Called LoadAd()", log);
        var ad = _service.Latest;
        Assert.False(ad.Showing);
        // The wait stays below the time-out, so the request is still open when the advert arrives.
        _t.Host.StepSeconds(1);
        ad.FinishLoading();
        Assert.True(ad.Showing);
        ad.WatchToTheEnd();
        ad.Close();
        Assert.Equal(new[] { AdsResultType.Completed, AdsResultType.Canceled }, _results);
    }

    [Fact]
    public void A_preload_still_on_its_way_does_not_end_the_wait_for_the_advert_asked_for()
    {
        new SceneObject("Ads").AddComponent<AdsController>();
        _t.Host.Step();
        var preload = _service.Latest;
        // The preload has not finished, so this request makes the module ask for a second advert
        // and wait for that one.
        AdsController.Show(_results.Add);
        var asked = _service.Latest;

        preload.FinishLoading(); // superseded: the module now holds the advert it asked for
        Assert.False(asked.Showing);
        Assert.True(Module.IsWaitingForLoad);
        asked.FinishLoading();
        Assert.True(asked.Showing);
        Assert.False(Module.IsWaitingForLoad);
        _t.Host.StepSeconds(AdsModule.LOAD_TIMEOUT + 1);
        Assert.Empty(_results); // no time-out while the advert plays
    }

    [Fact]
    public void A_load_that_never_finishes_reports_canceled_after_the_time_out_and_a_late_advert_waits_for_the_next_request()
    {
        AdsController.Show(_results.Add);
        var hung = _service.Latest;

        // Half a second before the limit nothing may be reported; one more second goes half a
        // second past it.
        _t.Host.StepSeconds(AdsModule.LOAD_TIMEOUT - 0.5);
        Assert.Empty(_results);
        _t.Host.StepSeconds(1);
        Assert.Equal(new[] { AdsResultType.Canceled }, _results);

        hung.FinishLoading();
        Assert.False(hung.Showing); // the player has moved on; it does not pop up unasked
        _results.Clear();
        AdsController.Show(_results.Add);
        // The late advert was kept, so this request shows it at once without another load.
        Assert.True(hung.Showing);
    }
}
