/*
 * Pins the short text that ToShort gives for a long counter. Each test sets the culture first and
 * holds it until the method ends, because the decimal separator follows the current culture.
 */
using System.Globalization;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class ToShortTests
{
    /// <summary>
    /// The band is chosen before rounding: 9,999 still gets two decimals and reads 10.00K, while
    /// 10,000 gets one and reads 10.0K. Likewise 999,999 reads 1000K and not 1.00M. From ten
    /// billion up the answer is None.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(-5L, "-5")]
    [InlineData(0L, "0")]
    [InlineData(1_000L, "1.00K")]
    [InlineData(1_234L, "1.23K")]
    [InlineData(1_235L, "1.24K")] // half away from zero on the 7-digit quotient
    [InlineData(9_999L, "10.00K")]
    [InlineData(10_000L, "10.0K")]
    [InlineData(12_345L, "12.3K")]
    [InlineData(99_999L, "100.0K")]
    [InlineData(100_000L, "100K")]
    [InlineData(123_456L, "123K")]
    [InlineData(999_999L, "1000K")]
    [InlineData(1_000_000L, "1.00M")]
    [InlineData(1_234_567L, "1.23M")]
    [InlineData(12_345_678L, "12.3M")]
    [InlineData(123_456_789L, "123M")]
    [InlineData(1_234_567_890L, "1.23B")]
    [InlineData(9_999_999_999L, "10.00B")]
    [InlineData(10_000_000_000L, "None")]
    [InlineData(long.MaxValue, "None")]
    public void CountersReadInTheirCompactForm(long number, string expected)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        Assert.Equal(expected, number.ToShort());
    }

    [Fact]
    public void TheDecimalSeparatorIsTheCurrentCulturesAndDigitsAreNotGrouped()
    {
        using var culture = new CultureScope(CultureInfo.GetCultureInfo("de-DE"));
        Assert.Equal("12,3K", 12_345L.ToShort());
        Assert.Equal("1000K", 999_999L.ToShort());
    }
}
