/*
 * Checks that the stroke normalizer turns a drawn stroke into 64 points centred on the origin and
 * stretched to a square 250 units wide, for ordinary, degenerate and empty input. Strokes that
 * must be accepted go through the private Normalize helper, which supplies a 64-slot buffer and
 * fails the test if the stroke is refused; the empty stroke is passed to the normalizer directly.
 * The geometric tests compare one result with another, or with its own spacing, so no reference
 * points are stored.
 */
using System.Numerics;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.Game.Tests.Dance;

public class UnistrokeNormalizerTests
{
    private readonly UnistrokeNormalizer _normalizer = new();

    /// <summary>
    /// The rows aim at arithmetic that breaks easily: a path of length 0, a box with one side of 0,
    /// NaN, and overflow, since 3e38 minus -3e38 is 6e38 and a float ends near 3.4e38.
    /// </summary>
    public static TheoryData<string, Vector2[]> DegenerateStrokes => new()
    {
        { "one point", new[] { new Vector2(40, 70) } },
        { "the same point over and over", Enumerable.Repeat(new Vector2(0, 0), 30).ToArray() },
        { "horizontal line", new[] { new Vector2(10, 300), new Vector2(200, 300), new Vector2(90, 300) } },
        { "vertical line", new[] { new Vector2(5, 0), new Vector2(5, -400) } },
        { "a point that is not a number", new[] { new Vector2(0, 0), new Vector2(float.NaN, 3), new Vector2(50, 80) } },
        { "huge coordinates", new[] { new Vector2(3e38f, 3e38f), new Vector2(-3e38f, -3e38f), new Vector2(3e38f, -3e38f) } },
        { "a one-pixel wobble", new[] { new Vector2(100, 0), new Vector2(101, 200), new Vector2(100, 400) } },
    };

    [Theory]
    [MemberData(nameof(DegenerateStrokes))]
    public void Degenerate_strokes_give_64_finite_centred_points(string _, Vector2[] stroke)
    {
        var result = Normalize(stroke);

        Assert.All(result, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"not finite: {p}"));
        // The centre is the mean of the points, not the middle of their box; the two differ for a
        // line that doubles back, such as 10 to 200 to 90.
        var centroid = result.Aggregate(Vector2.Zero, (s, p) => s + p) / result.Length;
        Assert.True(centroid.Length() < 1e-3f, $"centroid {centroid}");
        var size = BoxSize(result);
        // A side must be either flat or 250 long, as "and" binds tighter than "or" here. The
        // wobble, 1 wide and 400 high, may pass either way.
        Assert.True(size.X is < 1e-3f or > 249.99f and < 250.01f, $"width {size.X}");
        Assert.True(size.Y is < 1e-3f or > 249.99f and < 250.01f, $"height {size.Y}");
    }

    [Fact]
    public void A_side_of_zero_length_stays_flat_while_the_other_fills_the_square()
    {
        // The line is 630 long, so its 63 steps of 10 each become 250 / 63, about 3.97.
        var result = Normalize(new[] { new Vector2(10, 300), new Vector2(640, 300) });

        Assert.All(result, p => Assert.Equal(0f, p.Y));
        // Evenly spaced along the line: 63 equal steps across the 250-wide square.
        for (var i = 0; i < result.Length; i++) Assert.Equal(-125f + i * 250f / 63f, result[i].X, 0.01f);
    }

    [Fact]
    public void An_empty_stroke_is_refused_and_leaves_zeros()
    {
        var output = new Vector2[64];
        // Filling with sevens first proves that the zeros are written by the call.
        output.AsSpan().Fill(new Vector2(7, 7));

        Assert.False(_normalizer.Normalize(ReadOnlySpan<Vector2>.Empty, output));
        Assert.All(output, p => Assert.Equal(Vector2.Zero, p));
    }

    [Fact]
    public void Where_how_big_and_how_densely_a_figure_is_drawn_does_not_change_its_points()
    {
        // An L drawn down then right, sampled unevenly: many points on the first leg, two on the second.
        var sparse = new List<Vector2>();
        // The loop stops at 99, so the corner at 100 is added separately.
        for (var y = 0; y <= 100; y += 3) sparse.Add(new Vector2(0, y));
        sparse.Add(new Vector2(0, 100));
        sparse.Add(new Vector2(160, 100));
        var reference = Normalize(sparse.ToArray());

        var moved = sparse.Select(p => new Vector2(p.X * 3.5f + 900, p.Y * 3.5f - 20)).ToArray();
        var dense = Densify(sparse, 7);

        AssertClose(reference, Normalize(moved), 0.05f);
        AssertClose(reference, Normalize(dense), 0.05f);
        // Not rotated: the stroke goes down first (y grows) and ends at the bottom right of the square.
        Assert.True(reference[10].Y > reference[0].Y);
        // The L is 260 long, so point 10 lies about 41 down the first leg of 100 and must share
        // its X with the start.
        Assert.Equal(reference[0].X, reference[10].X, 0.01f);
        Assert.True(reference[63].X > 0 && reference[63].Y > 0);
    }

    [Fact]
    public void The_resampled_points_are_evenly_spaced_along_the_path()
    {
        // Three equal legs share 63 steps, 21 each, so the corners fall on points 21 and 42. A
        // step cutting across a corner would be shorter and break the check below.
        var zigzag = new[] { new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 0), new Vector2(300, 100) };
        var result = Normalize(zigzag);

        // Scaling maps the 300 × 100 box to 250 × 250, so every step of the path has the same length afterwards.
        var steps = result.Zip(result.Skip(1), Vector2.Distance).ToArray();
        Assert.All(steps, s => Assert.Equal(steps[0], s, 0.01f));
    }

    private Vector2[] Normalize(Vector2[] stroke)
    {
        var output = new Vector2[64];
        Assert.True(_normalizer.Normalize(stroke, output));
        return output;
    }

    private static Vector2 BoxSize(Vector2[] points) =>
        new(points.Max(p => p.X) - points.Min(p => p.X), points.Max(p => p.Y) - points.Min(p => p.Y));

    /// <summary>
    /// Splits each segment into equal parts without leaving the path: 36 points in 7 parts give 1 +
    /// 35 × 7 = 246.
    /// </summary>
    private static Vector2[] Densify(List<Vector2> stroke, int parts)
    {
        var result = new List<Vector2> { stroke[0] };
        for (var i = 1; i < stroke.Count; i++)
            for (var k = 1; k <= parts; k++)
                result.Add(Vector2.Lerp(stroke[i - 1], stroke[i], k / (float)parts));
        return result.ToArray();
    }

    private static void AssertClose(Vector2[] expected, Vector2[] actual, float tolerance)
    {
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], actual[i]) < tolerance, $"point {i}: {expected[i]} vs {actual[i]}");
    }
}
