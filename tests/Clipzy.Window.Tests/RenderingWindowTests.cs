namespace Clipzy.Window.Tests;

/// <summary>The 3D pass in the real window: the character gallery draws lit characters over its sky.</summary>
public class RenderingWindowTests
{
    [SkippableFact]
    public void The_character_gallery_shows_characters_in_front_of_the_sky()
    {
        var run = WindowRun.Screenshot("--scene", "CharacterGallery", "--quit-after", "1");
        Skip.If(run.SkipReason is not null, run.SkipReason);
        Assert.True(run.ExitCode == 0, run.Output);
        var picture = run.Picture;

        // The sky's top colour at the top of the frame.
        var (r, g, b, _) = picture.GetPixel(picture.Width / 2, 2).ToBytes();
        Assert.True(Math.Abs(r - 186) + Math.Abs(g - 214) + Math.Abs(b - 255) < 30, $"sky at the top is ({r}, {g}, {b})");

        // Across the characters' band, a good part of the frame is something other than sky.
        int other = 0, total = 0;
        for (int y = picture.Height * 3 / 10; y < picture.Height * 6 / 10; y += 2)
            for (int x = 0; x < picture.Width; x += 2)
            {
                var (pr, pg, pb, _) = picture.GetPixel(x, y).ToBytes();
                var (sr, sg, sb, _) = picture.GetPixel(x < 8 ? picture.Width - 1 : 0, y).ToBytes();
                total++;
                if (Math.Abs(pr - sr) + Math.Abs(pg - sg) + Math.Abs(pb - sb) > 60) other++;
            }
        Assert.True(other > total / 6, $"only {other} of {total} pixels show anything but sky");
    }
}
