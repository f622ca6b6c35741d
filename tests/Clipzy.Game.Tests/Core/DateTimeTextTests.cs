/*
 * Checks that DateTimeText reads back what it wrote under the same culture, and answers false for
 * null, empty or unreadable text.
 */
using System.Globalization;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class DateTimeTextTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("fr-FR")]
    [InlineData("")]
    public void AnInstantReadsBackToTheWholeSecondInTheSameCulture(string cultureName)
    {
        using var culture = new CultureScope(CultureInfo.GetCultureInfo(cultureName));
        var instant = new DateTime(2026, 11, 3, 21, 7, 45, 678);
        Assert.True(DateTimeText.TryParse(DateTimeText.Format(instant), out var back));
        // The text keeps whole seconds only, so 21:07:45.678 comes back as 21:07:45 and the 678
        // milliseconds are taken off.
        Assert.Equal(instant.AddMilliseconds(-678), back);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("the day after tomorrow")]
    public void AnEmptyOrForeignTextDoesNotRead(string? text) => Assert.False(DateTimeText.TryParse(text, out _));
}
