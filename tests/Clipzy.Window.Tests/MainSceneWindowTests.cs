namespace Clipzy.Window.Tests;

/// <summary>The main scene's shell in a real window: pictures, plain fills and text all drawn with their own textures.</summary>
public class MainSceneWindowTests
{
    [SkippableFact]
    public void TheFeedScreenShowsItsPostsOverTheNavigationBar()
    {
        var run = WindowRun.Screenshot("--scene", "MainFeed", "--quit-after", "1.5");
        Skip.If(run.SkipReason is not null, run.SkipReason);
        Assert.True(run.ExitCode == 0, run.Output);
        var picture = run.Picture;

        var colours = new HashSet<int>();
        for (int y = 0; y < picture.Height; y += 5)
            for (int x = 0; x < picture.Width; x += 5)
            {
                var (r, g, b, _) = picture.GetPixel(x, y).ToBytes();
                colours.Add(r << 16 | g << 8 | b);
            }
        Assert.True(colours.Count > 300, $"only {colours.Count} colours: the painted stills are missing");

        // The white foot of the navigation bar, and the gradient face of its middle button beside its icon.
        var (fr, fg, fb, _) = picture.GetPixel(5, 955).ToBytes();
        Assert.True(fr > 240 && fg > 240 && fb > 240, $"navigation bar is ({fr}, {fg}, {fb})");
        var (mr, mg, mb, _) = picture.GetPixel(232, 872).ToBytes();
        Assert.True(mr > 120 && mb > 150 && mg < 120, $"middle button is ({mr}, {mg}, {mb})");
    }
}
