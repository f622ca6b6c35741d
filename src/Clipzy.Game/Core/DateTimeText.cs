using System.Globalization;

namespace Clipzy.Game.Core;

/// <summary>
/// The text form of lasting instants: the current culture's general date-and-time pattern, local
/// time, whole seconds, read back with the culture-aware parser. Date-time values themselves have
/// no stored form, so every saved instant goes through here.
/// </summary>
public static class DateTimeText
{
    public static string Format(DateTime value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>Reads a text written by <see cref="Format"/>; false for an empty or unreadable text.</summary>
    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
}
