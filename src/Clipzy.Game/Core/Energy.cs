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
        // Recovery over time comes with the energy economy; until then nothing is credited.
        return 0;
    }

    /// <summary>Starts a recovery period: the next point after the part of the period still to run.</summary>
    public void InitRecovery()
    {
        // Filled in by the energy economy together with OfflineRecovery.
    }

    /// <summary>Stops the timers this energy started; used when a record is thrown away unread.</summary>
    internal void Abandon()
    {
        _startUp.Kill();
        timerRecovery?.Kill();
        timerRecovery = null;
    }

    // When the count will be full: the running period's end plus a period for each further missing point.
    private void UpdateRecoveryEndTime() =>
        RecoveryEndTime = Clock.Now.AddSeconds(LastRecoveryTimeLeft.TotalSeconds + (MAX_ENERGY - count) * SECONDS_TO_RECOVER);

    private void StartUp()
    {
        OfflineRecovery();
        if (DateInfinityEndTime != "" && DateTimeText.TryParse(DateInfinityEndTime, out var end))
            InfinityEndTime.SetSilently(end);
        if (Clock.Now < InfinityEndTime.Value)
            SetInfinityEnergy((int)InfinityTimeLeft.TotalSeconds);
    }
}
