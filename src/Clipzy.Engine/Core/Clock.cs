namespace Clipzy.Engine;

/// <summary>The local wall clock. Tests and the headless host swap in a <see cref="ManualClock"/>.</summary>
public static class Clock
{
    public static IClock Source { get; set; } = new SystemClock();

    public static DateTime Now => Source.Now;
}

public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A wall clock that only moves when told to (and, in the headless host, with each frame).</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;
}
