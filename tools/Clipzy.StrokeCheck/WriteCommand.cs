/*
 * Saves simulated strokes to disk in two passes over the figure names. The first pass only looks
 * for existing strokes and refuses the run if it finds any; the second generates each figure's
 * strokes from the seed and writes one file per stroke. Both outcomes are reported as text plus an
 * exit code, 0 for success and 1 for failure.
 */
using System.Globalization;
using System.Text;

namespace Clipzy.StrokeCheck;

/// <summary>Writes a stroke set as DIR/&lt;Figure&gt;/&lt;n&gt;.txt, one "x y" a line, as the classify command reads them.</summary>
internal static class WriteCommand
{
    public static int Run(string dir, ulong seed, int perFigure, TextWriter output, TextWriter errors)
    {
        foreach (var figure in StrokeSet.FigureNames())
        {
            var folder = Path.Combine(dir, figure);
            // Numbering restarts at 1, so a smaller set written over a larger one would leave the
            // old higher-numbered files mixed in.
            if (Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.txt").Any())
            {
                errors.WriteLine($"{folder} already holds strokes; write into an empty folder (nothing was written).");
                return 1;
            }
        }
        try
        {
            var total = 0;
            foreach (var figure in StrokeSet.FigureNames())
            {
                var folder = Directory.CreateDirectory(Path.Combine(dir, figure)).FullName;
                var n = 0;
                // With perFigure 3 the names run 1.txt to 3.txt; the encoding omits the byte order
                // mark, so the file starts directly with '#'.
                foreach (var stroke in StrokeSet.Make(figure, seed, perFigure))
                    File.WriteAllText(Path.Combine(folder, $"{++n}.txt"), Format(stroke, seed), new UTF8Encoding(false));
                total += n;
            }
            output.WriteLine($"wrote {total} strokes ({perFigure} per figure, seed {seed}) to {dir}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Files written before the failure stay, so a retry into the same directory is refused
            // until they are removed.
            errors.WriteLine($"could not write the strokes to {dir}: {e.Message}");
            return 1;
        }
    }

    /// <summary>The file's text: a comment saying what it is, then the points; always '\n', so files match on every system.</summary>
    public static string Format(Stroke stroke, ulong seed)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"# {stroke.Figure}, writer {stroke.Writer}, seed {seed}, {stroke.Points.Length} frames at 60 Hz\n");
        foreach (var (x, y) in stroke.Points) text.Append(CultureInfo.InvariantCulture, $"{x} {y}\n");
        return text.ToString();
    }
}
