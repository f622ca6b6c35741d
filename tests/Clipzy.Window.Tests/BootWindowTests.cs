namespace Clipzy.Window.Tests;

/// <summary>The real program booting in a window: the screenshot shows the intro, not a blank frame.</summary>
public class BootWindowTests
{
    [SkippableFact]
    public void TheBootIntroIsOnScreenJustBeforeTheFirstScene()
    {
        var run = WindowRun.Screenshot("--quit-after", "2.1");
        Skip.If(run.SkipReason is not null, run.SkipReason);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("scene loaded: Boot", run.Output);

        var picture = run.Picture;

        // The word mark's letters step through the brand colours: at least four of them must show.
        var brand = new (int R, int G, int B)[] { (251, 34, 170), (253, 43, 83), (253, 174, 2), (77, 178, 101), (0, 111, 255), (120, 93, 255) };
        var seen = new HashSet<int>();
        for (int y = 0; y < picture.Height; y += 3)
            for (int x = 0; x < picture.Width; x += 3)
            {
                var (r, g, b, _) = picture.GetPixel(x, y).ToBytes();
                for (int i = 0; i < brand.Length; i++)
                    if (Math.Abs(r - brand[i].R) + Math.Abs(g - brand[i].G) + Math.Abs(b - brand[i].B) < 40) seen.Add(i);
            }
        Assert.True(seen.Count >= 4, $"only {seen.Count} brand colours on screen: the intro is not showing");
    }
}
