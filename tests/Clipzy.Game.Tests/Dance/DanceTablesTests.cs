/*
 * Tests loading and publishing of the two dance tables, which live in static slots and are read
 * through the static Resources root and cache. The constructor empties the slots, and Dispose puts
 * the root back, clears the cache and empties the slots again, so tests do not see each other's
 * tables. Tests that need their own table file write it under the host's data folder and point
 * Resources.Root there before loading.
 */
using Clipzy.Engine;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Tests.Dance;

/// <summary>The figure-to-move and figure-to-picture tables: read from the resources, published once.</summary>
public sealed class DanceTablesTests : IDisposable
{
    private readonly GameTestHost _t = new();
    private readonly string _root = Resources.Root;

    public DanceTablesTests()
    {
        // A table left in either slot by another test would make the first Publish here be
        // refused.
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
    }

    public void Dispose()
    {
        // The cache has to go along with the root, or later tests could be served tables read from
        // this test's folder.
        Resources.Root = _root;
        Resources.ClearCache();
        AnimatorTriggersDB.Unpublish();
        SwipeImagesDB.Unpublish();
        _t.Dispose();
    }

    [Fact]
    public void The_shipped_tables_give_every_figure_a_move_and_a_picture_and_a_second_table_is_refused()
    {
        DanceTablePublisher.Publish();
        var triggers = AnimatorTriggersDB.Instance!;
        var pictures = SwipeImagesDB.Instance!;
        Assert.Empty(_t.Errors);
        Assert.True(triggers.CustomDict.TryGetFirst("Circle", out var twirl));
        Assert.Equal("Move_Twirl", twirl);
        Assert.True(pictures.CustomDict.TryGetFirst("Star", out var star));
        Assert.NotNull(star.Asset);

        DanceTablePublisher.Publish();
        // One error for each of the two tables; the instances published first stay in place.
        Assert.Equal(new[] { "Instance already exist", "Instance already exist" }, _t.Errors);
        Assert.Same(triggers, AnimatorTriggersDB.Instance);
        Assert.Same(pictures, SwipeImagesDB.Instance);
    }

    /// <summary>
    /// The three cases are no file at all, JSON cut off in the middle, and valid JSON that lacks
    /// the dictionary list.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{\"dictionary\": [{\"key\": \"Circle\", ", "cannot be read")]
    [InlineData("{\"pairs\": []}", "cannot be read")]
    public void A_missing_or_damaged_table_is_reported_and_the_built_in_one_stands_in(string? text, string message)
    {
        var root = Path.Combine(_t.DataDir, "Resources");
        Directory.CreateDirectory(Path.Combine(root, "Tables"));
        if (text is not null) File.WriteAllText(Path.Combine(root, DanceTablePublisher.TRIGGERS_RESOURCE + ".json"), text);
        Resources.Root = root;
        // Without this a table cached from the earlier root could be returned and the damaged file
        // would not be read.
        Resources.ClearCache();

        var triggers = DanceTablePublisher.LoadTriggers();

        Assert.Contains(_t.Errors, e => e.Contains(DanceTablePublisher.TRIGGERS_RESOURCE) && e.Contains(message));
        // The built-in table has ten pairs, one for each figure, so a damaged file does not leave
        // a figure without a move.
        Assert.Equal(10, triggers.CustomDict.dictionary.Count);
        Assert.True(triggers.CustomDict.TryGetFirst("Arrow", out var point));
        Assert.Equal("Move_Point", point);
    }

    [Fact]
    public void A_table_read_from_its_file_keeps_its_pairs_in_order()
    {
        var root = Path.Combine(_t.DataDir, "Resources");
        Directory.CreateDirectory(Path.Combine(root, "Tables"));
        File.WriteAllText(Path.Combine(root, DanceTablePublisher.PICTURES_RESOURCE + ".json"),
            "{\"dictionary\":[{\"key\":\"V\",\"value\":\"Textures/V\"},{\"key\":\"\",\"value\":\"x\"},{\"key\":\"Circle\",\"value\":\"\"}]}");
        Resources.Root = root;
        Resources.ClearCache();

        var pictures = DanceTablePublisher.LoadPictures();

        // Three pairs go in and two come out. The pair without a key is dropped, while Circle
        // stays without a picture path, its Asset is null, and neither is logged as an error.
        Assert.Equal(new[] { ("V", "Textures/V"), ("Circle", "") }, pictures.CustomDict.dictionary.Select(p => (p.key, p.value.Path)));
        Assert.Null(pictures.CustomDict.dictionary[1].value.Asset);
        Assert.Empty(_t.Errors);
    }
}
