/*
 * Checks the comment and user name pools kept as JSON resources: how many texts they hold, that
 * none repeats, and that their length and characters suit where they are shown. Both tests go
 * through Read, which fails at once if the resource is missing.
 */
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Social;

namespace Clipzy.Game.Tests.Content;

public sealed class CommentFilesTests
{
    private static ClipzyComment Read(string path)
    {
        var file = Resources.Load<TextAsset>(path);
        Assert.NotNull(file);
        return RecordJson.Read<ClipzyComment>(file.Text);
    }

    [Fact]
    public void TheCommentPoolsHoldPlentyOfDistinctShortTexts()
    {
        var comments = Read(JSONContentReader.CommentsResource);

        foreach (var pool in new[] { comments.good, comments.bad, comments.trend })
        {
            Assert.True(pool.Count >= 40, $"a pool holds only {pool.Count} texts");
            // The comparison is ordinal, so texts that differ only in case count as distinct.
            Assert.Equal(pool.Count, pool.Distinct(StringComparer.Ordinal).Count());
            // Comments sit in a small bubble of the results panel, drawn with the game's own font.
            Assert.All(pool, t => Assert.InRange(t.Length, 5, 70));
            Assert.All(pool, t => Assert.True(t.All(c => c is >= ' ' and <= '~'), $"'{t}' has a character the font may lack"));
        }
        // The three pairwise overlaps are joined and must be empty: a text may stand in one pool
        // only.
        Assert.Empty(comments.good.Intersect(comments.bad).Concat(comments.good.Intersect(comments.trend)).Concat(comments.bad.Intersect(comments.trend)));
    }

    [Fact]
    public void TheNameFileHoldsAHundredDistinctUserNames()
    {
        var names = Read(JSONContentReader.NamesResource).userNames;

        Assert.Equal(100, names.Count);
        Assert.Equal(100, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, n => Assert.Matches("^[a-z0-9._]{3,20}$", n));
    }
}
