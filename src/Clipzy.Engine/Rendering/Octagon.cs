using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// A convex region of the plane bounded in eight directions (the axes and the diagonals): the smallest
/// such region around the points it was given. Round shapes lose their corners in it, as a box cannot.
/// </summary>
internal readonly struct Octagon
{
    private static readonly Vector2[] Directions =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(1, 1), new(-1, -1), new(1, -1), new(-1, 1),
    ];

    private readonly float[] _reach;

    private Octagon(float[] reach) => _reach = reach;

    /// <summary>Holds nothing.</summary>
    public static Octagon Empty => new(Enumerable.Repeat(float.NegativeInfinity, 8).ToArray());

    public bool IsEmpty => _reach[0] < -_reach[1];

    /// <summary>A copy that can grow apart from this one.</summary>
    public Octagon Copy() => new((float[])_reach.Clone());

    /// <summary>Grows this region, in place, to hold <paramref name="p"/>.</summary>
    public void Grow(Vector2 p)
    {
        for (int k = 0; k < 8; k++) _reach[k] = MathF.Max(_reach[k], Vector2.Dot(Directions[k], p));
    }

    /// <summary>
    /// Cuts the convex polygon <paramref name="polygon"/> to the region moved by <paramref name="shift"/>,
    /// writing the corners left into <paramref name="output"/> (room for the polygon's corners and eight
    /// more) and returning how many there are; <paramref name="weights"/> carry each corner's place as a
    /// mix of the polygon's first three corners, so anything varying across it can follow.
    /// </summary>
    public int Clip(Span<Vector2> polygon, Span<Vector3> weights, int count, Vector2 shift, Span<Vector2> output, Span<Vector3> outputWeights, Span<Vector2> spare, Span<Vector3> spareWeights)
    {
        if (IsEmpty) return 0;
        var src = polygon; var srcW = weights;
        var dst = output; var dstW = outputWeights;
        for (int k = 0; k < 8 && count > 0; k++)
        {
            var n = Directions[k];
            float limit = _reach[k] + Vector2.Dot(n, shift);
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                int j = (i + 1) % count;
                float di = Vector2.Dot(n, src[i]) - limit, dj = Vector2.Dot(n, src[j]) - limit;
                if (di <= 0) { dst[kept] = src[i]; dstW[kept] = srcW[i]; kept++; }
                if ((di < 0 && dj > 0) || (di > 0 && dj < 0))
                {
                    float t = di / (di - dj);
                    dst[kept] = Vector2.Lerp(src[i], src[j], t);
                    dstW[kept] = Vector3.Lerp(srcW[i], srcW[j], t);
                    kept++;
                }
            }
            count = kept;
            // The next cut reads what this one wrote.
            if (dst == output) { src = output; srcW = outputWeights; dst = spare; dstW = spareWeights; }
            else { src = spare; srcW = spareWeights; dst = output; dstW = outputWeights; }
        }
        if (src != output)
        {
            src[..count].CopyTo(output);
            srcW[..count].CopyTo(outputWeights);
        }
        return count;
    }
}
