/*
 * Runs the classify command on stroke files written to a temporary folder and checks its exit
 * code, output and error text. Write makes a file of "x y" lines, and Run passes the paths to the
 * command with the shipped model and splits what it wrote into lines. The exit codes are 0 when
 * each file is classified, 1 when some file fails and 2 when no file is given.
 */
using System.Globalization;
using Clipzy.Content.Figures;
using Clipzy.Engine;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.Game.Tests.Dance;

public sealed class ClassifyCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each test gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("clipzy-classify-").FullName;
    private readonly string _model = Path.Combine(Resources.Root, OnnxFigureClassifier.MODEL_RESOURCE + OnnxFigureClassifier.MODEL_EXTENSION);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Bad_files_are_reported_and_the_good_ones_still_classified()
    {
        var circle = Write("circle.txt", CircleLines());
        var star = Write("star.txt", StarLines());
        var words = Write("words.txt", "10 20", "30 forty", "50 60");
        var empty = Write("empty.txt", "", "# nothing drawn");
        var missing = Path.Combine(_dir, "missing.txt");

        // Bad files stand between the two good ones, so the star is reached only if the command
        // carries on after a failure.
        var (code, output, errors) = Run(circle, words, empty, missing, star);

        Assert.Equal(1, code);
        Assert.Equal(new[] { $"{circle} Circle", $"{star} Star" }, output);
        // Line numbers in messages count from 1: "30 forty" is the second line. The whole file is
        // refused, since words.txt gives no output line.
        Assert.Contains(errors, e => e.StartsWith($"classify: {words}: line 2:") && e.Contains("30 forty"));
        // A line starting with # gives no point, so this file counts as having nothing drawn.
        Assert.Contains(errors, e => e.StartsWith($"classify: {empty}: no points"));
        Assert.Contains(errors, e => e.StartsWith($"classify: {missing}: cannot read"));
    }

    [Fact]
    public void All_good_files_exit_zero_and_no_files_is_a_usage_error()
    {
        Assert.Equal(0, Run(Write("circle.txt", CircleLines())).Code);
        Assert.Equal(2, Run().Code);
    }

    private (int Code, string[] Output, string[] Errors) Run(params string[] files)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = ClassifyCommand.Run(files, _model, output, errors);
        return (code, Lines(output), Lines(errors));

        // Trimming also removes the carriage return that a Windows line ending leaves after the
        // split.
        static string[] Lines(StringWriter w) => w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    private string Write(string name, params string[] lines)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllLines(path, lines);
        return path;
    }

    // A mouse circle: whole pixels, y down, started at the top and drawn clockwise a little past the start.
    private static string[] CircleLines() => Enumerable.Range(0, 40)
        .Select(i => i * 2 * Math.PI * 1.04 / 39 - Math.PI / 2)
        .Select(a => Point(300 + 120 * Math.Cos(a), 400 + 110 * Math.Sin(a))).ToArray();

    private static string[] StarLines()
    {
        var corners = new[] { (190.0, 595.0), (300.0, 300.0), (410.0, 595.0), (120.0, 410.0), (480.0, 410.0), (190.0, 595.0) };
        var lines = new List<string>();
        // Five edges of eight points make 40. k stops at 7/8, so a shared corner is written once,
        // as the start of the next edge, and the stroke ends just short of its last corner. On the
        // first edge, k = 1 gives 203.75 and 558.125, written as "204 558".
        for (var c = 1; c < corners.Length; c++)
            for (var k = 0; k < 8; k++)
                lines.Add(Point(corners[c - 1].Item1 + (corners[c].Item1 - corners[c - 1].Item1) * k / 8,
                    corners[c - 1].Item2 + (corners[c].Item2 - corners[c - 1].Item2) * k / 8));
        return lines.ToArray();
    }

    /// <summary>
    /// The invariant culture keeps the text the same on any machine.
    /// </summary>
    private static string Point(double x, double y) => string.Create(CultureInfo.InvariantCulture, $"{Math.Round(x)} {Math.Round(y)}");
}
