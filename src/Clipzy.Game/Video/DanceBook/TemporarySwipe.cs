using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;

namespace Clipzy.Game.DanceBook;

/// <summary>
/// The dance book's one-day trial of a move, kept in the store under <see cref="PP_KEY"/> so it survives a
/// restart: the figure of the move and when the trial ends. While it lasts the move dances as if bought.
/// </summary>
public class TemporarySwipe
{
    public const string PP_KEY = "TemporarySwipe";

    /// <summary>The figure offered on trial: the double-u's move.</summary>
    public const string OFFERED_FIGURE = "DoubleU";

    public static readonly TimeSpan Duration = TimeSpan.FromDays(1);

    /// <summary>A new trial is offered at most once in this long, counted from when the last one began.</summary>
    public static readonly TimeSpan OfferEvery = TimeSpan.FromDays(7);

    /// <summary>The figure name of the move on trial; empty when none.</summary>
    public string name = "";

    /// <summary>The end of the trial, as date-and-time text.</summary>
    public string temporarySwipeEndTime = DateTimeText.Format(Clock.Now);

    /// <summary>A trial of <paramref name="figure"/> from <paramref name="now"/> for a day.</summary>
    public static TemporarySwipe StartingAt(string figure, DateTime now) =>
        new() { name = figure, temporarySwipeEndTime = DateTimeText.Format(now + Duration) };

    /// <summary>When the trial ends; false (and logged) for a text that cannot be read.</summary>
    public bool TryGetEndTime(out DateTime end)
    {
        if (DateTimeText.TryParse(temporarySwipeEndTime, out end)) return true;
        Log.Warning($"The dance book's trial of '{name}' has an unreadable end time '{temporarySwipeEndTime}'; it counts as over.");
        return false;
    }

    /// <summary>The move of <paramref name="figure"/> is on trial at <paramref name="now"/> (the end itself included).</summary>
    public bool IsActiveFor(string figure, DateTime now) =>
        name.Length > 0 && name == figure && TryGetEndTime(out var end) && now <= end;

    /// <summary>The stored trial, or null when there is none or its text cannot be read (logged).</summary>
    public static TemporarySwipe? Load()
    {
        if (!KeyValueStore.HasKey(PP_KEY)) return null;
        var text = KeyValueStore.GetString(PP_KEY);
        try
        {
            return RecordJson.Read<TemporarySwipe>(text);
        }
        catch (FormatException e)
        {
            Log.Warning($"The dance book's stored trial cannot be read ({e.Message}); there is no trial.");
            return null;
        }
    }

    public void Save() => KeyValueStore.SetString(PP_KEY, RecordJson.Write(this));

    /// <summary>The move of <paramref name="figure"/> is on a trial that lasts at <paramref name="now"/>.</summary>
    public static bool IsOnTrial(string figure, DateTime now) =>
        Load() is { } stored && stored.IsActiveFor(figure, now);

    /// <summary>
    /// Whether a new trial may be offered at <paramref name="now"/> given the stored one: none yet, or the last
    /// began at least a week ago. A stored trial whose time cannot be read does not hold a new one back.
    /// </summary>
    public static bool CanOfferAt(TemporarySwipe? stored, DateTime now)
    {
        if (stored is null || stored.name.Length == 0) return true;
        if (!stored.TryGetEndTime(out var end)) return true;
        return now >= end - Duration + OfferEvery;
    }
}
