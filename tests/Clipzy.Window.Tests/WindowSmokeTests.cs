/*
 * Runs the real program through WindowRun.Run and checks the screenshot it writes, or its failure
 * to write one. The tests pick the screenshot path themselves, which WindowRun.Screenshot would
 * not allow. In both, the skip comes before the assertions, so a machine without a display skips
 * instead of failing, and the finally block removes the temporary folder.
 */
namespace Clipzy.Window.Tests;

public class WindowSmokeTests
{
    [SkippableFact]
    public void TheUiGalleryOpensInARealWindowAndItsScreenshotShowsIt()
    {
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-window-" + Guid.NewGuid().ToString("N"));
        // Neither the "shots" folder nor its parent is created here, so the program has to create
        // them.
        var shot = Path.Combine(dir, "shots", "gallery.png");
        try
        {
            var run = WindowRun.Run("--scene", "UiGallery", "--quit-after", "1", "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"));
            Skip.If(run.SkipReason is not null, run.SkipReason);
            Assert.True(run.ExitCode == 0, run.Output);
            Assert.Contains("scene loaded: UiGallery", run.Output);

            var picture = Texture2D.Decode(File.ReadAllBytes(shot));
            Assert.NotNull(picture);
            Assert.Equal((540, 960), (picture!.Width, picture.Height));

            // Sampling every seventh pixel both ways gives 78 * 138 = 10764 samples. Each colour
            // is packed into one int, so the set counts distinct colours.
            var colours = new HashSet<int>();
            for (int y = 0; y < picture.Height; y += 7)
                for (int x = 0; x < picture.Width; x += 7)
                {
                    var (r, g, b, _) = picture.GetPixel(x, y).ToBytes();
                    colours.Add(r << 16 | g << 8 | b);
                }
            Assert.True(colours.Count > 100, $"only {colours.Count} colours: the frame looks blank");

            // Where the layout is known: the white header, the pink Shop button, the soft background.
            AssertNear(picture, 270, 10, (255, 255, 255));
            AssertNear(picture, 60, 162, (251, 34, 170));
            AssertNear(picture, 5, 530, (246, 242, 255));
        }
        finally
        {
            // A skipped run may never have created the folder; the DirectoryNotFoundException that
            // follows is an IOException and is swallowed, so cleanup does not hide the test's
            // result.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    [SkippableFact]
    public void AScreenshotThatCannotBeWrittenFailsTheRunWithAMessage()
    {
        var dir = Path.Combine(Path.GetTempPath(), "clipzy-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // An ordinary file takes the place of the screenshot's parent folder, so the write fails
        // whatever rights the user has.
        var blocker = Path.Combine(dir, "file");
        File.WriteAllText(blocker, "not a folder");
        try
        {
            var run = WindowRun.Run("--scene", "UiGallery", "--quit-after", "0.2", "--screenshot", Path.Combine(blocker, "shot.png"), "--data-dir", Path.Combine(dir, "data"));
            Skip.If(run.SkipReason is not null, run.SkipReason);
            Assert.NotEqual(0, run.ExitCode);
            Assert.Contains("could not write the screenshot", run.Output);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Adds up the differences of the three channels: against white, (250, 250, 250) is 15 away and
    /// passes, while (245, 245, 245) is 30 away and fails.
    /// </summary>
    private static void AssertNear(Texture2D picture, int x, int y, (int R, int G, int B) expected)
    {
        var (r, g, b, _) = picture.GetPixel(x, y).ToBytes();
        var distance = Math.Abs(r - expected.R) + Math.Abs(g - expected.G) + Math.Abs(b - expected.B);
        Assert.True(distance < 30, $"pixel ({x}, {y}) is ({r}, {g}, {b}), expected about {expected}");
    }
}
