using Clipzy.Engine;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Core;

/// <summary>
/// The stamina that gates recording, part of the player record. Instants travel across restarts
/// in the two text mirrors: the date-time members have no stored form, so each assignment of
/// <see cref="LastRecoveryTime"/> or <see cref="InfinityEndTime"/> rewrites its mirror.
/// The start-up step runs 2 s after construction, once the loader has filled in the stored fields.
/// </summary>
public class Energy
{
    public const int MIN_ENERGY = 0;
    public const int MAX_ENERGY = 40;
    public const int SECONDS_TO_RECOVER = 60;
    public const float START_UP_DELAY = 2f;

    /// <summary>Seconds between the checks that end infinity and start or stop the recovery timer.</summary>
    public const float POLL_SECONDS = 0.5f;

    public int TimePassedSecondsToRecover;
    public int count;
    public bool IsInfinity;
    [NotStored] public Timer? timerRecovery;
    public string DateLastRecoveryTime;
    public SmartValue<DateTime> LastRecoveryTime;
    public DateTime RecoveryEndTime;
    public string DateInfinityEndTime;
    public SmartValue<DateTime> InfinityEndTime;

    private readonly Timer _startUp;
    private Timer? _poll;

    public Energy()
    {
        var now = Clock.Now;
        count = MAX_ENERGY;
        DateLastRecoveryTime = "";
        DateInfinityEndTime = "";
        LastRecoveryTime = new SmartValue<DateTime>(now);
        InfinityEndTime = new SmartValue<DateTime>(now);
        RecoveryEndTime = now;
        Count = MAX_ENERGY;
        IsInfinity = false;
        LastRecoveryTime.OnValueChange(() => DateLastRecoveryTime = DateTimeText.Format(LastRecoveryTime.Value));
        InfinityEndTime.OnValueChange(() => DateInfinityEndTime = DateTimeText.Format(InfinityEndTime.Value));
        _startUp = TimeUtility.Delay(START_UP_DELAY, StartUp);
    }

    /// <summary>The points; assignments are clamped, and held at the maximum while infinity lasts.</summary>
    public int Count
    {
        get => count;
        set => count = Math.Clamp(value, IsInfinity ? MAX_ENERGY : MIN_ENERGY, MAX_ENERGY);
    }

    public TimeSpan LastRecoveryTimeLeft => LastRecoveryTime.Value - Clock.Now;

    public TimeSpan RecoveryTimeLeft => RecoveryEndTime - Clock.Now;

    public TimeSpan InfinityTimeLeft => InfinityEndTime.Value - Clock.Now;

    public bool UseEnergy(int energyCount)
    {
        if (count < energyCount) return false;
        Count = count - energyCount;
        if (count < MAX_ENERGY) UpdateRecoveryEndTime();
        RuntimeDB.SaveUser();
        return true;
    }

    public void UseEnergy(int energyCount, Action onSuccess, Action onUnsuccess)
    {
        if (UseEnergy(energyCount)) onSuccess();
        else onUnsuccess();
    }

    public void AddEnergy(int energyCount)
    {
        Count = energyCount + count;
        if (count < MAX_ENERGY) UpdateRecoveryEndTime();
        RuntimeDB.SaveUser();
    }

    public void SetInfinityEnergy(int time)
    {
        IsInfinity = true;
        InfinityEndTime.Value = Clock.Now.AddSeconds(time);
        Count = MAX_ENERGY;
        RuntimeDB.SaveUser();
    }

    public void RecoverEnergy()
    {
        Count = MAX_ENERGY;
        RuntimeDB.SaveUser();
    }

    /// <summary>Credits the points earned while the game was closed and starts the recovery poll; returns the points credited.</summary>
    public int OfflineRecovery()
    {
        RestoreInstant(DateLastRecoveryTime, LastRecoveryTime);
        // A clock that went back (a time-zone or daylight-saving change: the mirrors hold local time)
        // puts the last point in the future; that earns nothing rather than taking points away.
        var passed = Math.Max(0.0, (Clock.Now - LastRecoveryTime.Value).TotalSeconds);
        var credited = (int)(passed / SECONDS_TO_RECOVER);
        Count = count + credited;
        if (count < MAX_ENERGY) TimePassedSecondsToRecover = (int)(passed % SECONDS_TO_RECOVER);
        _poll?.Kill();
        _poll = TimeUtility.Interval(POLL_SECONDS, Poll, false);
        return credited;
    }

    /// <summary>Starts a recovery period: the next point after the part of the period still to run.</summary>
    public void InitRecovery()
    {
        var now = Clock.Now;
        LastRecoveryTime.Value = now.AddSeconds(-TimePassedSecondsToRecover);
        RecoveryEndTime = now.AddSeconds((MAX_ENERGY - count) * SECONDS_TO_RECOVER - TimePassedSecondsToRecover);
        timerRecovery = TimeUtility.LateInterval(SECONDS_TO_RECOVER - TimePassedSecondsToRecover, RecoveryTick);
        RuntimeDB.SaveUser();
    }

    // Runs as long as the game runs: ends infinity when its time is up, and keeps a recovery timer
    // running exactly while the count is below the maximum.
    private void Poll()
    {
        if (Clock.Now > InfinityEndTime.Value) IsInfinity = false;
        if (count < MAX_ENERGY)
        {
            if (timerRecovery is null) InitRecovery();
            return;
        }
        if (timerRecovery is not null)
        {
            timerRecovery.Stop();
            timerRecovery = null;
            TimePassedSecondsToRecover = 0;
        }
    }

    private void RecoveryTick()
    {
        Count = count + 1;
        LastRecoveryTime.Value = Clock.Now;
        RecoveryEndTime = Clock.Now.AddSeconds((MAX_ENERGY - count) * SECONDS_TO_RECOVER);
        RuntimeDB.SaveUser();
        if (TimePassedSecondsToRecover != 0)
        {
            // That was the shortened first period after a restart; the poll starts a full-length one.
            TimePassedSecondsToRecover = 0;
            timerRecovery?.Stop();
            timerRecovery = null;
        }
    }

    /// <summary>Stops the timers this energy started; used when a record is thrown away unread.</summary>
    internal void Abandon()
    {
        _startUp.Kill();
        _poll?.Kill();
        timerRecovery?.Kill();
        timerRecovery = null;
    }

    // When the count will be full: the running period's end plus a period for each further missing point.
    private void UpdateRecoveryEndTime() =>
        RecoveryEndTime = Clock.Now.AddSeconds(LastRecoveryTimeLeft.TotalSeconds + (MAX_ENERGY - count) * SECONDS_TO_RECOVER);

    private void StartUp()
    {
        OfflineRecovery();
        RestoreInstant(DateInfinityEndTime, InfinityEndTime);
        if (Clock.Now < InfinityEndTime.Value)
            SetInfinityEnergy((int)InfinityTimeLeft.TotalSeconds);
    }

    // Puts a saved instant back without touching its mirror. An empty mirror was never set; one that
    // no longer reads (a changed culture, a damaged save) is reported and the constructed value kept.
    private static void RestoreInstant(string mirror, SmartValue<DateTime> instant)
    {
        if (mirror == "") return;
        if (DateTimeText.TryParse(mirror, out var value)) instant.SetSilently(value);
        else Log.Warning($"Energy: the saved time \"{mirror}\" could not be read; the current time is used instead.");
    }
}
