namespace Clipzy.Window.Tests;

/// <summary>The character editor in a real window: the stage, the panel's unlock offer and the Done bar.</summary>
public class EditorWindowTests
{
    [SkippableFact]
    public void TheLockedOutfitViewShowsBothUnlockButtonsOverTheGridAndDone()
    {
        var run = WindowRun.Screenshot("--scene", "CharacterCustomization.Locked", "--quit-after", "2");
        Skip.If(run.SkipReason is not null, run.SkipReason);
        Assert.True(run.ExitCode == 0, run.Output);
        var picture = run.Picture;

        (byte R, byte G, byte B) At(int x, int y)
        {
            var (r, g, b, _) = picture.GetPixel(x, y).ToBytes();
            return (r, g, b);
        }

        // The orange coin button and the pink Clipzy-coin button of the unlock offer, in their places
        // left of the empty advert place.
        var coins = At(250, 520);
        Assert.True(coins.R > 220 && coins.G > 130 && coins.B < 90, $"unlock-with-coins button is {coins}");
        var clipzy = At(355, 520);
        Assert.True(clipzy.R > 200 && clipzy.G < 110 && clipzy.B > 120, $"unlock-with-Clipzy-coins button is {clipzy}");
        // The green Done button at the bottom.
        var done = At(140, 910);
        Assert.True(done.G > 140 && done.R < 140 && done.B < 140, $"Done is {done}");
    }
}
