namespace Clipzy.Game.Core;

/// <summary>
/// 64-bit arithmetic for counters and wallets that stops at the type's limits instead of wrapping:
/// a lucky streak of trending posts must never turn a rich wallet or a big view count negative.
/// Float-to-integer steps truncate toward zero and saturate too (NaN counts as 0).
/// </summary>
public static class Saturating
{
    public static long Add(long a, long b) => Clamp((Int128)a + b);

    public static long Subtract(long a, long b) => Clamp((Int128)a - b);

    public static long Multiply(long a, long b) => Clamp((Int128)a * b);

    /// <summary>The value as a 32-bit count, stopped at the limits.</summary>
    public static int ToInt(long value) => value > int.MaxValue ? int.MaxValue : value < int.MinValue ? int.MinValue : (int)value;

    /// <summary>Truncated toward zero, stopped at the limits of <see cref="int"/>.</summary>
    public static int ToInt(float value) =>
        float.IsNaN(value) ? 0 : value >= 2147483648f ? int.MaxValue : value <= -2147483648f ? int.MinValue : (int)value;

    /// <summary>Truncated toward zero, stopped at the limits of <see cref="long"/>.</summary>
    public static long ToLong(float value) =>
        float.IsNaN(value) ? 0 : value >= TWO_TO_63 ? long.MaxValue : value <= -TWO_TO_63 ? long.MinValue : (long)value;

    private const float TWO_TO_63 = 9223372036854775808f;

    private static long Clamp(Int128 value) => value > long.MaxValue ? long.MaxValue : value < long.MinValue ? long.MinValue : (long)value;
}
