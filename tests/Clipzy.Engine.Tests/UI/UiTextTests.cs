/*
 * Checks text from font file to laid-out label: character lookup and widths in UiFont, line
 * breaking in TextLayout, then alignment, fitting and height on labels in a canvas. Expected
 * positions come from Measure rather than fixed numbers, so the width checks come first in
 * importance: if widths are wrong, the placement checks prove little. Only the label tests need a
 * TestHost, which their using declaration disposes at the end.
 */
using System.Numerics;
using Clipzy.Engine.UI;
using static Clipzy.Engine.Tests.UI.UiTestScene;

namespace Clipzy.Engine.Tests.UI;

public class UiTextTests
{
    [Fact]
    public void TheShippedFontIsReadWithoutAWindowAndHasTheGameSymbols()
    {
        var font = Fonts.Bold;
        Assert.NotNull(font.File);
        // Resolve gives '?' for a character the face lacks, so getting the same character back
        // shows the face has it.
        foreach (var c in "∞—…×é€") Assert.Equal(c, font.Resolve(c));
        Assert.Contains(0x221E, font.AtlasCodepoints);
        Assert.Equal('?', font.Resolve(0x4E2D)); // a character the face lacks is drawn as '?'
        Assert.True(font.Measure("WWW", 50) > font.Measure("iii", 50));
        // The width of a pair is the sum of its single widths, so no kerning may be added between
        // these two letters.
        Assert.Equal(font.Measure("ab", 50), font.Measure("a", 50) + font.Measure("b", 50), 3);
        Assert.Equal(2 * font.Measure("Energy ∞", 40), font.Measure("Energy ∞", 80), 3);
    }

    [Fact]
    public void BrokenOrMissingFontFilesGiveRoughMetricsNotACrash()
    {
        var file = Path.GetTempFileName();
        File.WriteAllBytes(file, new byte[] { 0, 1, 0, 0, 0, 9, 1, 2, 3 });
        var broken = UiFont.Load("Broken", file);
        var missing = UiFont.Load("Missing", "/nonexistent/font.ttf");
        File.Delete(file);
        Assert.Null(broken.File);
        Assert.Null(missing.File);
        // With File null the widths can't come from the face, yet they must stay above zero.
        Assert.True(broken.Measure("abc", 40) > 0);
    }

    [Theory]
    [InlineData("Hello", 10000, 1)]
    [InlineData("one two three four five six seven eight", 400, 2)] // "one two three four" is 349 wide
    [InlineData("first\nsecond", 10000, 2)]
    [InlineData("Supercalifragilisticexpialidocious", 200, 4)]
    public void WrappingBreaksAtSpacesAndInsideOverlongWords(string text, float width, int lines)
    {
        var glyphs = new List<PlacedGlyph>();
        var size = TextLayout.Layout(Fonts.Bold, text, 48, new Vector2(width, 1000), wrap: true, Alignment.UpperLeft, 1f, glyphs);
        // Glyphs on one line share a baseline, so the distinct baselines count the lines.
        Assert.Equal(lines, glyphs.Select(g => g.Baseline).Distinct().Count());
        Assert.True(size.X <= width + 0.01f);
        // Spaces and newlines yield no glyph and a break inside a word adds no hyphen:
        // "first\nsecond" gives 11.
        Assert.Equal(text.Count(c => c is not ' ' and not '\n'), glyphs.Count);
    }

    [Fact]
    public void AlignmentPlacesTheBlockAndAutoFitShrinksUntilItFits()
    {
        using var t = new TestHost();
        var label = UiBuild.Label("L", Canvas().Transform, "Centred", 50);
        label.RectTransform.SizeDelta = new Vector2(800, 200);
        var w = Fonts.Bold.Measure("Centred", 50);
        // Half the spare width lies left of the first glyph; the right-aligned case below has all
        // of it there.
        Assert.Equal((800 - w) / 2, label.Glyphs[0].X, 2);
        label.Alignment = Alignment.LowerRight;
        Assert.Equal(800 - w, label.Glyphs[0].X, 2);

        label.Text = "A caption far too long for a small button";
        label.Wrap = false;
        label.AutoFit = true;
        label.MinFontSize = 10;
        label.RectTransform.SizeDelta = new Vector2(300, 80);
        Assert.True(label.RenderedFontSize < 50);
        Assert.True(label.TextSize.X <= 300.01f);
        label.Text = "Ok";
        // Fitting starts again from the set size of 50, not from the size the long caption was
        // shrunk to.
        Assert.Equal(50, label.RenderedFontSize);
    }

    [Fact]
    public void AutoHeightLabelsGrowTheirListEntry()
    {
        using var t = new TestHost();
        var list = UiBuild.Object("List", Canvas().Transform);
        list.RectTransform.Place(new Vector2(0, 1), new Vector2(500, 10), Vector2.Zero);
        var layout = list.AddComponent<VerticalLayout>();
        layout.FitToContent = true;
        var label = UiBuild.Label("Comment", list.Transform, string.Join(' ', Enumerable.Repeat("lovely dance", 12)), 40);
        label.AutoHeight = true;
        t.Host.Step();
        // The list starts only 10 high, so passing 200 shows that the wrapped text set the height.
        Assert.True(label.RectTransform.LayoutRect.Height > 200);
        Assert.Equal(label.RectTransform.LayoutRect.Height, list.RectTransform.LayoutRect.Height, 2);
        Assert.Equal(label.TextSize.Y, label.RectTransform.LayoutRect.Height, 2);
    }
}
