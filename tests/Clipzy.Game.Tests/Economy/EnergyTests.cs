/*
 * Checks the player's energy in play and across restarts by driving a simulated host and clock.
 * Each test boots the game, changes the energy, steps time, then reads the count, the recovery
 * timer or the saved user text. Full is 40 points and one point returns per 60 seconds. A poll
 * starts and stops the recovery timer, so half a second must be stepped after a spend or top-up
 * before that timer is checked. Restart tests pass the time spent closed to Reopen and must boot
 * again before reading anything.
 */
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Economy;

public sealed class EnergyTests : IDisposable
{
    private readonly GameTestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Gives null while no user has been stored, so a before-and-after comparison also works when
    /// nothing was saved yet.
    /// </summary>
    private static string? StoredUser => KeyValueStore.HasKey(RuntimeDB.USER_KEY) ? KeyValueStore.GetString(RuntimeDB.USER_KEY) : null;

    [Theory]
    [InlineData(8, true, 0)]
    [InlineData(7, false, 7)]
    public void Spending_eight_takes_the_points_only_when_there_are_enough(int points, bool taken, int left)
    {
        _t.BootAndSettle();
        _t.Energy.count = points;
        // Taken after the count is set, so the later comparison covers the spend alone.
        var before = StoredUser;
        // Stays empty if neither callback runs, which then fails the first assertion.
        var outcome = "";

        _t.Energy.UseEnergy(8, () => outcome = "success", () => outcome = "refused");

        Assert.Equal(taken ? "success" : "refused", outcome);
        Assert.Equal(left, _t.Energy.count);
        if (taken) Assert.Contains("\"count\":0", StoredUser);
        else Assert.Equal(before, StoredUser); // a refusal changes nothing and saves nothing
    }

    [Fact]
    public void Spending_from_full_starts_recovery_within_half_a_second_and_a_point_comes_back_a_minute_later()
    {
        _t.BootAndSettle();

        Assert.True(_t.Energy.UseEnergy(8));
        Assert.Equal(32, _t.Energy.count);
        _t.Host.StepSeconds(0.5);
        Assert.NotNull(_t.Energy.timerRecovery);
        // Eight missing points at 60 s each make 480 s; the 0.6 s allows for time run since the
        // poll started the timer.
        Assert.InRange((_t.Energy.RecoveryEndTime - Clock.Now).TotalSeconds, 8 * 60 - 0.6, 8 * 60);

        // At most 59.5 s have passed since recovery began, so no point is due. The next 1.1 s
        // brings it past 60 s even if the poll started it half a second late.
        _t.Host.StepSeconds(59);
        Assert.Equal(32, _t.Energy.count);
        _t.Host.StepSeconds(1.1);
        Assert.Equal(33, _t.Energy.count);
        Assert.Contains("\"count\":33", StoredUser);
    }

    [Fact]
    public void Topping_up_to_full_stops_the_recovery_timer_at_the_next_poll()
    {
        _t.BootAndSettle();
        _t.Energy.UseEnergy(5);
        _t.Host.StepSeconds(0.5);
        Assert.NotNull(_t.Energy.timerRecovery);

        _t.Energy.AddEnergy(40);

        // 35 + 40 would be 75, so the sum is capped at the maximum.
        Assert.Equal(Energy.MAX_ENERGY, _t.Energy.count);
        _t.Host.StepSeconds(0.5);
        Assert.Null(_t.Energy.timerRecovery);
        Assert.Equal(0, _t.Energy.TimePassedSecondsToRecover);
    }

    [Fact]
    public void With_infinity_spending_succeeds_and_costs_nothing()
    {
        _t.BootAndSettle();
        _t.Energy.SetInfinityEnergy(3600);

        Assert.True(_t.Energy.UseEnergy(8));
        Assert.Equal(Energy.MAX_ENERGY, _t.Energy.count);
        // Gives the poll time to run; a timer started by the free spend would show up here.
        _t.Host.StepSeconds(1);
        Assert.Null(_t.Energy.timerRecovery);
    }

    [Fact]
    public void Points_earned_while_closed_are_credited_and_the_part_of_a_period_already_passed_is_kept()
    {
        _t.BootAndSettle();
        _t.Energy.UseEnergy(30);
        _t.Host.StepSeconds(0.5); // the poll starts recovery and saves the moment of the last point
        Assert.True(DateTimeText.TryParse(_t.Energy.DateLastRecoveryTime, out var lastPoint));
        _t.Host.StepSeconds(1);

        // The start-up step runs two seconds after the record is built: 215 s after the last point.
        _t.Reopen(lastPoint.AddSeconds(213) - Clock.Now);
        _t.BootAndSettle();

        Assert.Equal(13, _t.Energy.count); // 10 + 215 ÷ 60
        Assert.Equal(35, _t.Energy.TimePassedSecondsToRecover);
        Assert.InRange((Clock.Now - _t.Energy.LastRecoveryTime.Value).TotalSeconds, 35, 36);

        // Recovery resumes 35 s into a period: 35 + 24.3 = 59.3 s is still short of a point, and
        // one more second completes it.
        _t.Host.StepSeconds(24.3);
        Assert.Equal(13, _t.Energy.count);
        _t.Host.StepSeconds(1);
        Assert.Equal(14, _t.Energy.count); // 25 s after the restart, not 60
        Assert.Equal(0, _t.Energy.TimePassedSecondsToRecover);

        // From then on full-length periods.
        _t.Host.StepSeconds(59);
        Assert.Equal(14, _t.Energy.count);
        _t.Host.StepSeconds(1.5);
        Assert.Equal(15, _t.Energy.count);
    }

    [Fact]
    public void A_clock_set_back_while_closed_takes_no_points_away()
    {
        _t.BootAndSettle();
        _t.Energy.UseEnergy(30);
        _t.Host.StepSeconds(1);

        _t.Reopen(TimeSpan.FromHours(-1)); // a daylight-saving change moves local time back
        _t.BootAndSettle();

        // The elapsed time is negative here; it counts as zero, so the 10 points left stay and a
        // whole new period starts.
        Assert.Equal(10, _t.Energy.count);
        Assert.Equal(0, _t.Energy.TimePassedSecondsToRecover);
        _t.Host.StepSeconds(60.6);
        Assert.Equal(11, _t.Energy.count);
    }

    /// <summary>
    /// An hour of infinity is 3600 s: after 1000 s closed about 2600 s remain, after 4000 s it has
    /// run out.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(4000, false)]
    public void Infinity_survives_a_restart_to_the_same_second_and_ends_while_closed(int closedSeconds, bool stillInfinite)
    {
        _t.BootAndSettle();
        _t.Energy.SetInfinityEnergy(3600);
        Assert.True(DateTimeText.TryParse(_t.Energy.DateInfinityEndTime, out var end));

        _t.Reopen(TimeSpan.FromSeconds(closedSeconds));
        _t.BootAndSettle();

        Assert.Equal(stillInfinite, _t.Energy.IsInfinity);
        // Holds in both cases, because nothing was spent before the restart.
        Assert.Equal(Energy.MAX_ENERGY, _t.Energy.count);
        if (stillInfinite)
        {
            // Re-armed from now for the whole seconds that were left: it ends within the same second.
            Assert.InRange((end - _t.Energy.InfinityEndTime.Value).TotalSeconds, 0, 1);
            _t.Energy.UseEnergy(8);
            Assert.Equal(Energy.MAX_ENERGY, _t.Energy.count);
        }
        else
        {
            _t.Energy.UseEnergy(8);
            Assert.Equal(32, _t.Energy.count);
        }
    }
}
