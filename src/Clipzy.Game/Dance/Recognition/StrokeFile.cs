using System.Globalization;
using System.Numerics;

namespace Clipzy.Game.Dance.Recognition;

/// <summary>
/// A stroke saved as text (the classify command and the stroke tools read and write it): one point a line, "x y" in pixels (y growing downwards, as a mouse reports them).
/// Blank lines and lines starting with '#' are skipped.
/// </summary>
public static class StrokeFile
{
    /// <summary>The points of <paramref name="path"/>, or null with a message saying what is wrong with it.</summary>
    public static List<Vector2>? Read(string path, out string? error)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot read the file ({e.Message})";
            return null;
        }
        return Parse(lines, out error);
    }

    public static List<Vector2>? Parse(IReadOnlyList<string> lines, out string? error)
    {
        var points = new List<Vector2>();
        for (var n = 0; n < lines.Count; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !TryNumber(parts[0], out var x) || !TryNumber(parts[1], out var y))
            {
                error = $"line {n + 1}: expected two numbers 'x y', found '{Shorten(line)}'";
                return null;
            }
            points.Add(new Vector2(x, y));
        }
        if (points.Count < 2)
        {
            error = points.Count == 0 ? "no points" : "only one point: a stroke needs at least two";
            return null;
        }
        error = null;
        return points;
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string Shorten(string line) => line.Length <= 40 ? line : line[..40] + "…";
}
