using System.Globalization;
using Clipzy.Game.Core;

namespace Clipzy.Game.Economy;

/// <summary>The texts both energy views show, so the badge and the window always agree.</summary>
public static class EnergyText
{
    public const string INFINITY = "∞";

    /// <summary>"∞" while unlimited, else the count in plain digits.</summary>
    public static string Count(Energy energy) =>
        energy.IsInfinity ? INFINITY : energy.Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Minutes and seconds only ("mm:ss"): an hour of unlimited energy first reads 00:00, then 59:59.
    /// A span already over reads 00:00 rather than counting up again.
    /// </summary>
    public static string Countdown(TimeSpan left) =>
        (left < TimeSpan.Zero ? TimeSpan.Zero : left).ToString(@"mm\:ss", CultureInfo.InvariantCulture);
}
