using System.Numerics;
using Clipzy.Game.Platform;

namespace Clipzy.Game.Dance.Recognition;

/// <summary>
/// The stroke preprocessing the figure model was trained on, the classic unistroke steps: resample the path to
/// 64 evenly spaced points, scale its bounding box to 250 × 250 (each side on its own, so proportions are not
/// kept), and move the centroid to the origin. Strokes are not rotated: a figure drawn upright and one drawn on
/// its side are different figures to the model.
/// </summary>
/// <remarks>
/// A side of zero length (a perfectly straight horizontal or vertical stroke, or a single point) cannot be
/// scaled to 250; that side is left as it is, so after centring all its coordinates are 0 instead of NaN.
/// Points that are not finite numbers are skipped. Works in the caller's buffers: nothing is allocated.
/// </remarks>
public sealed class UnistrokeNormalizer : IGestureNormalizer
{
    public const int POINT_COUNT = 64;
    public const float SQUARE_SIZE = 250f;

    public int PointCount => POINT_COUNT;

    public bool Normalize(ReadOnlySpan<Vector2> stroke, Span<Vector2> normalized)
    {
        if (normalized.Length < POINT_COUNT)
            throw new ArgumentException($"Room for {POINT_COUNT} points is needed.", nameof(normalized));
        var output = normalized[..POINT_COUNT];
        if (!Resample(stroke, output))
        {
            output.Clear();
            return false;
        }
        ScaleToSquare(output);
        TranslateCentroidToOrigin(output);
        return true;
    }

    /// <summary>
    /// Walks the path and drops a point every path length / 63, interpolating inside segments; the point just
    /// dropped becomes the start of the rest of the segment, exactly as if it had been inserted into the path.
    /// The walk runs in double precision so that no stroke, however large, overflows on the way.
    /// </summary>
    private static bool Resample(ReadOnlySpan<Vector2> stroke, Span<Vector2> output)
    {
        var first = NextFinite(stroke, 0);
        if (first < 0) return false;

        var pathLength = 0.0;
        var last = stroke[first];
        for (var i = NextFinite(stroke, first + 1); i >= 0; i = NextFinite(stroke, i + 1))
        {
            pathLength += Distance(last.X, last.Y, stroke[i].X, stroke[i].Y);
            last = stroke[i];
        }

        var count = 0;
        output[count++] = stroke[first];
        var interval = pathLength / (POINT_COUNT - 1);
        if (interval > 0.0)
        {
            var walked = 0.0;
            double px = stroke[first].X, py = stroke[first].Y;
            var i = NextFinite(stroke, first + 1);
            while (i >= 0 && count < POINT_COUNT)
            {
                double cx = stroke[i].X, cy = stroke[i].Y;
                var d = Distance(px, py, cx, cy);
                if (d > 0.0 && walked + d >= interval)
                {
                    var t = (interval - walked) / d;
                    px += t * (cx - px);
                    py += t * (cy - py);
                    output[count++] = new Vector2((float)px, (float)py);
                    walked = 0.0;
                }
                else
                {
                    walked += d;
                    px = cx;
                    py = cy;
                    i = NextFinite(stroke, i + 1);
                }
            }
        }

        // Rounding usually leaves the walk one point short of the end; the end point closes it.
        while (count < POINT_COUNT) output[count++] = last;
        return true;
    }

    private static double Distance(double ax, double ay, double bx, double by)
    {
        double dx = bx - ax, dy = by - ay;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    private static int NextFinite(ReadOnlySpan<Vector2> stroke, int from)
    {
        for (var i = from; i < stroke.Length; i++)
            if (float.IsFinite(stroke[i].X) && float.IsFinite(stroke[i].Y)) return i;
        return -1;
    }

    private static void ScaleToSquare(Span<Vector2> points)
    {
        double minX = points[0].X, minY = points[0].Y, maxX = minX, maxY = minY;
        foreach (var p in points)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        double scaleX = ScaleFor(maxX - minX), scaleY = ScaleFor(maxY - minY);
        // Measured from the box's corner rather than the origin: the same points once centred, but the
        // products stay within the square instead of growing with the distance from the screen corner.
        for (var i = 0; i < points.Length; i++)
            points[i] = new Vector2((float)((points[i].X - minX) * scaleX), (float)((points[i].Y - minY) * scaleY));
    }

    private static double ScaleFor(double side) => side > 0.0 ? SQUARE_SIZE / side : 1.0;

    private static void TranslateCentroidToOrigin(Span<Vector2> points)
    {
        double sumX = 0, sumY = 0;
        foreach (var p in points)
        {
            sumX += p.X;
            sumY += p.Y;
        }
        var centroid = new Vector2((float)(sumX / points.Length), (float)(sumY / points.Length));
        for (var i = 0; i < points.Length; i++) points[i] -= centroid;
    }
}
