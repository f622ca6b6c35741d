using System.Numerics;
using Clipzy.Content.Figures;

namespace Clipzy.Game.Tests.Dance;

/// <summary>The training generator's pulse hand: a steady hand must draw the path it is given.</summary>
public sealed class PulseHandTests
{
    private static readonly HandHabits Steady = new()
    {
        AimError = 0,
        BendError = 0,
        StraightBend = 0,
        DropFrame = 0,
        CornerOverlap = 1.3, // each side finished before the next starts: corners are reached
    };

    [Fact]
    public void A_steady_hand_reaches_every_corner_and_ends_where_the_path_ends()
    {
        var path = new FigurePath().Add(100, 400).Corner(250, 100).Corner(400, 400).Add(100, 400);

        var stroke = new PulseHand().Draw(path, 300, Steady, new FigureRandom(3));

        Assert.Equal(new Vector2(100, 400), stroke[0]);
        // The pen may lift a moment before the hand has quite stopped.
        Assert.True(Vector2.Distance(new Vector2(100, 400), stroke[^1]) <= 20, $"ends at {stroke[^1]}");
        foreach (var corner in new[] { new Vector2(250, 100), new Vector2(400, 400) })
            Assert.True(stroke.Min(p => Vector2.Distance(p, corner)) <= 10, $"never near {corner}");
        // Straight sides stay on the triangle's outline: nothing bulges out of its box.
        Assert.All(stroke, p => Assert.True(p.X is >= 99 and <= 401 && p.Y is >= 99 and <= 401, $"{p} outside"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_steady_hand_keeps_a_curve_on_its_circle_either_way_round(int direction)
    {
        // Three quarters of a circle of radius 120, drawn with several aimed arcs.
        var path = new FigurePath();
        for (var i = 0; i <= 54; i++)
        {
            var a = direction * i * 1.5 * Math.PI / 54;
            path.Add(300 + 120 * Math.Cos(a), 300 + 120 * Math.Sin(a));
        }

        var stroke = new PulseHand().Draw(path, 240, Steady with { SmoothOverlap = 0.45 }, new FigureRandom(9));

        Assert.True(stroke.Count > 20);
        // The blend of two movements cuts inside a join and the hand, aiming outside it to make up, bulges the
        // arcs between a little: within about a tenth of the radius either way, the wobble of a quick hand-drawn
        // circle. An arc bent the wrong way would leave the ring by far.
        Assert.All(stroke, p => Assert.InRange(Vector2.Distance(p, new Vector2(300, 300)), 88f, 136f));
        Assert.True(Vector2.Distance(new Vector2(300, 300 - direction * 120), stroke[^1]) <= 15, $"ends at {stroke[^1]}");
    }
}
