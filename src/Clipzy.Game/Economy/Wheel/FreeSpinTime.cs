using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;

namespace Clipzy.Game.Economy.Wheel;

/// <summary>
/// When the wheel's next free spin is due, kept in the store under <see cref="PP_KEY"/> so the wait goes
/// on while the game is closed. The wheel and the home button's badge read it the same way.
/// </summary>
public static class FreeSpinTime
{
    public const string PP_KEY = "FreeSpinRecoveryEndTime";

    /// <summary>Seconds from a free spin to the next one.</summary>
    public const int DEFAULT_SECONDS_TO_RECOVER = 60;

    /// <summary>
    /// The moment the free spin is due, as stored; <see cref="DateTime.MinValue"/> (due at once) without a stored
    /// time or with one that cannot be read (logged). A clock set back never makes the wait longer than
    /// <paramref name="secondsToRecover"/> from now.
    /// </summary>
    public static DateTime Load(DateTime now, int secondsToRecover, bool quiet = false)
    {
        if (!KeyValueStore.HasKey(PP_KEY)) return DateTime.MinValue;
        var text = KeyValueStore.GetString(PP_KEY);
        if (!DateTimeText.TryParse(text, out var due))
        {
            if (!quiet) Log.Warning($"The wheel's stored free-spin time '{text}' cannot be read; the free spin is available.");
            return DateTime.MinValue;
        }
        return Clamp(due, now, secondsToRecover);
    }

    /// <summary><paramref name="due"/>, but no later than a full wait from <paramref name="now"/>.</summary>
    public static DateTime Clamp(DateTime due, DateTime now, int secondsToRecover)
    {
        var latest = now.AddSeconds(secondsToRecover);
        return due > latest ? latest : due;
    }

    public static void Save(DateTime due) => KeyValueStore.SetString(PP_KEY, DateTimeText.Format(due));

    /// <summary>A free spin may be taken at <paramref name="now"/> (asked twice a second, so it never logs).</summary>
    public static bool IsReady(DateTime now) => now > Load(now, DEFAULT_SECONDS_TO_RECOVER, quiet: true);
}
