/*
 * Checks that the content builder still produces the committed resources, and that the dance
 * tables give each figure a move trigger and a usable picture. The expected figures come from
 * SwipeFigure, so adding a figure there calls for new entries in both tables and in the trigger
 * list here.
 */
using Clipzy.Content;
using Clipzy.Content.Tables;
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Tests.Content;

public sealed class GeneratedContentTests
{
    [Fact]
    public void TheContentStepsRegenerateTheCommittedFilesByteForByte()
    {
        RegeneratedContent.AssertMatchesCommitted(ContentRegistration.RunAll, "the content builder");
    }

    [Fact]
    public void EveryFigureHasItsMoveAndAPictureWithATransparentBackground()
    {
        var triggers = ReadTable(DanceTables.TriggersPath);
        var pictures = ReadTable(DanceTables.PicturesPath);
        // Figures with negative keys are left out; the others, sorted by key, set the order both
        // tables must follow.
        var figures = SwipeFigure.figures.Where(f => f.Key >= 0).OrderBy(f => f.Key).Select(f => f.Value).ToArray();

        Assert.Equal(figures, triggers.dictionary.Select(p => p.key));
        Assert.Equal(figures, pictures.dictionary.Select(p => p.key));
        Assert.Equal(
            new[] { "Move_Twirl", "Move_Robot", "Move_Disco", "Move_Wave", "Move_Shuffle", "Move_Floss", "Move_Pop", "Move_StarJump", "Move_Moonwalk", "Move_Point" },
            triggers.dictionary.Select(p => p.value));
        foreach (var (figure, path) in pictures.ReturnOrdenaryDictionary())
        {
            var picture = Resources.Load<Texture2D>(path);
            Assert.True(picture is not null, $"the picture of {figure} is missing at {path}");
            // The corner must be fully transparent, while the middle row needs at least one nearly
            // opaque pixel, so a blank picture fails too.
            Assert.Equal(0f, picture.GetPixel(0, 0).A);
            Assert.Contains(Enumerable.Range(0, picture.Width), x => picture.GetPixel(x, picture.Height / 2).A > 0.9f);
        }
    }

    private static CustomDictionary<string, string> ReadTable(string path)
    {
        var text = Resources.Load<TextAsset>(path);
        Assert.NotNull(text);
        return RecordJson.Read<CustomDictionary<string, string>>(text.Text);
    }
}
