using System.Numerics;

namespace Clipzy.Engine.UI;

/// <summary>
/// The unit directions of a rounded corner's points, for each corner and number of segments. Every panel,
/// button and badge on screen is outlined again each frame, and a sine and a cosine for each of their
/// points was most of that work; the table holds exactly the values those calls give.
/// </summary>
internal static class CornerDirections
{
    public const int MaxSegments = 20;

    // The corners in outline order (counter-clockwise from the bottom right), each a quarter turn from its start.
    private static readonly Vector2[][][] Table = Build([-MathF.PI / 2f, 0f, MathF.PI / 2f, MathF.PI]);

    /// <summary>The directions from corner <paramref name="corner"/>'s centre to its <paramref name="seg"/> + 1 points.</summary>
    public static ReadOnlySpan<Vector2> For(int corner, int seg) => Table[corner][seg];

    private static Vector2[][][] Build(float[] starts)
    {
        var table = new Vector2[starts.Length][][];
        for (int c = 0; c < starts.Length; c++)
        {
            table[c] = new Vector2[MaxSegments + 1][];
            for (int seg = 0; seg <= MaxSegments; seg++)
            {
                var d = table[c][seg] = new Vector2[seg + 1];
                for (int i = 0; i <= seg; i++)
                {
                    float a = starts[c] + MathF.PI / 2f * i / Math.Max(seg, 1);
                    d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
                }
            }
        }
        return table;
    }
}
