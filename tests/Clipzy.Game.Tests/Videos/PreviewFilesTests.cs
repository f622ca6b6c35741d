using System.Globalization;
using Clipzy.Engine.Storage;
using Clipzy.Game.Core;
using Clipzy.Game.Tests.Core;
using Clipzy.Game.Videos;

namespace Clipzy.Game.Tests.Videos;

/// <summary>The names of preview pictures: one per video whatever the clock and culture do, and never a path outside the data folder.</summary>
public sealed class PreviewFilesTests : IDisposable
{
    private readonly GameTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Stems_differ_for_times_that_read_alike_in_a_culture_and_for_the_same_millisecond()
    {
        using var culture = new CultureScope(new CultureInfo("en-US"));
        // Once punctuation is dropped these two read "1222025 30405 PM" alike.
        var a = PreviewFiles.NewStem(new DateTime(2025, 1, 22, 3, 4, 5), Array.Empty<string>());
        var b = PreviewFiles.NewStem(new DateTime(2025, 12, 2, 3, 4, 5), Array.Empty<string>());
        Assert.NotEqual(a, b);

        // The hour that repeats when clocks go back, or two pictures in one millisecond.
        var now = new DateTime(2025, 10, 26, 2, 30, 0, 125);
        var first = PreviewFiles.NewStem(now, Array.Empty<string>());
        var second = PreviewFiles.NewStem(now, new[] { first });
        var third = PreviewFiles.NewStem(now, new[] { first, second, null });
        Assert.Equal("20251026023000125", first);
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.All(new[] { a, b, first, second, third }, s => Assert.True(PreviewFiles.IsSafeStem(s), s));
    }

    [Theory]
    [InlineData("20250122030405000", true)]
    [InlineData("20250122030405000b", true)]
    [InlineData("../store", false)]
    [InlineData("..", false)]
    [InlineData("/tmp/x", false)]
    [InlineData("a\\b", false)]
    [InlineData("shot.png", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_letters_and_digits_make_a_stem(string? stem, bool safe) => Assert.Equal(safe, PreviewFiles.IsSafeStem(stem));

    [Fact]
    public void A_damaged_save_cannot_make_trimming_or_reading_touch_a_file_outside_the_data_folder()
    {
        var outside = Path.Combine(Path.GetDirectoryName(DataFolder.Path)!, "victim-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(outside + PreviewFiles.EXTENSION, new byte[] { 1, 2, 3 });
        try
        {
            var user = _t.BootRecord();
            var stem = "../" + Path.GetFileName(outside);
            user.videos.Add(new Video { pathPreview = stem });
            for (var i = 0; i < SavedVideos.MAX_VIDEOS; i++) user.videos.Add(new Video { pathPreview = "v" + i });

            Assert.Null(PreviewFiles.Read(stem));
            Assert.Same(user.videos[0], SavedVideos.TrimOldest(user));
            Assert.True(File.Exists(outside + PreviewFiles.EXTENSION));
            Assert.Equal(SavedVideos.MAX_VIDEOS, user.videos.Count);
            Assert.Null(SavedVideos.TrimOldest(user));
        }
        finally
        {
            File.Delete(outside + PreviewFiles.EXTENSION);
        }
    }

    [Theory]
    [InlineData(0, 1, 3, 2, 3, 2, 7)] // the band above the bottom row: rows 7 and 8 of 10 from the top
    [InlineData(1, 0, 2, 10, 2, 10, 0)]
    [InlineData(0, 4, 9, 99, 3, 6, 0)] // asked bigger than the frame (a window since made smaller): clamped to it
    public void A_grab_is_cut_from_the_frame_with_y_upwards_and_kept_inside_it(int x, int y, int width, int height, int w, int h, int topRow)
    {
        // A 3 × 10 frame whose every pixel says its own row (red) and column (green).
        var frame = new Engine.Texture2D(3, 10);
        for (var row = 0; row < 10; row++)
            for (var column = 0; column < 3; column++)
                frame.SetPixel(column, row, Engine.Color.FromBytes((byte)row, (byte)column, 0));

        var picture = VideoPreviewTaker.Crop(frame, x, y, width, height);

        Assert.Equal((w, h), (picture.Width, picture.Height));
        var (r, g, _, _) = picture.GetPixel(0, 0).ToBytes();
        Assert.Equal((topRow, Math.Min(x, 2)), (r, g));
    }
}
