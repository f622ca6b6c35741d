/*
 * Compares GammaCurve.ToScreen and ToLinear with Math.Pow at exponents 1/2.2 and 2.2, first as raw
 * values within a tolerance, then as levels from 0 to 255. Both tests draw on one generator of
 * inputs from 0 to 1, and the level test sorts them so that it can compare neighbours.
 */
namespace Clipzy.Engine.Tests;

/// <summary>The shader's gamma curve, worked out from square roots, against the exact powers it stands in for.</summary>
public class GammaCurveTests
{
    // Dense near nought, where the curve out is steepest, and evenly over the rest.
    private static IEnumerable<float> Inputs()
    {
        // Cubing the even steps crowds them towards nought: step 2000 of 4000 gives 0.125, so half
        // of these points lie in the lowest eighth.
        for (int i = 0; i <= 4000; i++) yield return MathF.Pow(i / 4000f, 3f);
        for (int i = 0; i <= 20000; i++) yield return i / 20000f;
    }

    [Theory]
    [InlineData(true, 0.0005)]
    [InlineData(false, 0.00001)]
    public void Each_way_follows_the_exact_curve(bool toScreen, double tolerance)
    {
        foreach (var x in Inputs())
        {
            double exact = toScreen ? Math.Pow(x, 1 / 2.2) : Math.Pow(x, 2.2);
            double fitted = toScreen ? GammaCurve.ToScreen(x) : GammaCurve.ToLinear(x);
            Assert.True(Math.Abs(fitted - exact) <= tolerance, $"at {x}: {fitted} against {exact}");
        }
    }

    [Fact]
    public void On_the_screen_every_level_is_at_most_one_off_and_the_levels_never_fall()
    {
        static int Level(double v) => (int)Math.Round(Math.Clamp(v, 0, 1) * 255);
        int last = 0;
        // The generator yields two rising runs, so unsorted the second run's restart at 0 would
        // count as a falling level.
        foreach (var x in Inputs().Order())
        {
            int level = Level(GammaCurve.ToScreen(x));
            Assert.InRange(level, Level(Math.Pow(x, 1 / 2.2)) - 1, Level(Math.Pow(x, 1 / 2.2)) + 1);
            Assert.True(level >= last, $"the level falls from {last} to {level} at {x}");
            last = level;
        }
        Assert.Equal(0, Level(GammaCurve.ToScreen(0f)));
        Assert.Equal(255, Level(GammaCurve.ToScreen(1f)));
        Assert.Equal(255, Level(GammaCurve.ToScreen(3f)));
        Assert.Equal(0, Level(GammaCurve.ToLinear(-0.5f)));
    }
}
