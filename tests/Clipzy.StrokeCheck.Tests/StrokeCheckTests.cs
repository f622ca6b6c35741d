/*
 * Runs the stroke tool's write, measure and sheet commands inside the test process through
 * StrokeCheckCommands.Run, then checks the exit code, the captured text and the files left behind.
 * The commands share one folder layout, a folder per figure with numbered text files in it, so
 * tests either let write produce a set or lay one out by hand. xUnit makes a new instance of the
 * class for each test case, which gives every case its own temporary folder, and Dispose removes
 * it.
 */
using System.Text.RegularExpressions;
using Clipzy.Game.Dance;
using Clipzy.Game.Dance.Recognition;
using Clipzy.StrokeCheck.Figures;

namespace Clipzy.StrokeCheck.Tests;

public sealed class StrokeCheckTests : IDisposable
{
    /// <summary>
    /// Only the name is made here, not the folder. The test of bad command lines depends on that,
    /// because it checks that nothing has appeared under this path.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "strokecheck-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Written_set_has_one_folder_per_figure_of_the_table_and_files_the_game_reads_as_mouse_strokes()
    {
        var dir = Path.Combine(_dir, "set");
        Assert.Equal(0, Run("write", dir, "--seed", "5", "--per-figure", "4"));

        // NONE_INDEX is the entry for an unrecognised stroke, so it gets no folder. Both sides are
        // sorted because neither the table nor the file system promises an order.
        var tableNames = SwipeFigure.figures.Where(f => f.Key != SwipeFigure.NONE_INDEX).Select(f => f.Value).Order().ToList();
        Assert.Equal(tableNames, Directory.GetDirectories(dir).Select(d => Path.GetFileName(d)!).Order().ToList());
        Assert.Equal(tableNames, FigureRecipes.ByName.Keys.Order().ToList());

        foreach (var file in Directory.GetFiles(dir, "*", SearchOption.AllDirectories))
        {
            Assert.Matches(@"^[1-4]\.txt$", Path.GetFileName(file));
            var lines = File.ReadAllLines(file);
            // The first line is a "# " comment that StrokeFile.Read must step over; the others
            // hold two whole numbers without a sign.
            Assert.StartsWith("# ", lines[0]);
            Assert.All(lines.Skip(1), line => Assert.Matches(@"^\d+ \d+$", line));
            var points = StrokeFile.Read(file, out var error);
            Assert.True(points is not null, $"{file}: {error}");
            // Enough frames for the game to recognise the stroke, all inside the portrait window.
            Assert.True(points!.Count > 10, $"{file}: only {points.Count} points");
            Assert.All(points, p => Assert.True(p.X is >= 0 and < StrokeSet.WINDOW_WIDTH && p.Y is >= 0 and < StrokeSet.WINDOW_HEIGHT, $"{file}: {p}"));
        }
    }

    [Fact]
    public void Same_seed_writes_the_same_bytes_and_another_seed_other_strokes()
    {
        Assert.Equal(0, Run("write", Path.Combine(_dir, "a"), "--seed", "77", "--per-figure", "6"));
        Assert.Equal(0, Run("write", Path.Combine(_dir, "b"), "--seed", "77", "--per-figure", "6"));
        Assert.Equal(0, Run("write", Path.Combine(_dir, "c"), "--seed", "78", "--per-figure", "6"));

        var files = Directory.GetFiles(Path.Combine(_dir, "a"), "*.txt", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Path.Combine(_dir, "a"), f)).Order().ToList();
        // Ten figures with six strokes each make 60 files. A fixed count also keeps the loop below
        // from passing on an empty list.
        Assert.Equal(60, files.Count);
        var differs = 0;
        foreach (var f in files)
        {
            Assert.Equal(File.ReadAllBytes(Path.Combine(_dir, "a", f)), File.ReadAllBytes(Path.Combine(_dir, "b", f)));
            // This comparison yields a bool instead of failing, so the differing files can be
            // counted. Seed 78 has to change all 60 of them, not just some.
            if (!File.ReadAllBytes(Path.Combine(_dir, "a", f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(_dir, "c", f)))) differs++;
        }
        Assert.Equal(files.Count, differs);
    }

    [Fact]
    public void Measure_classifies_every_readable_stroke_and_reports_the_rest()
    {
        var dir = Path.Combine(_dir, "set");
        Assert.Equal(0, Run("write", dir, "--per-figure", "2"));
        // Two faults are planted in a good set: a file whose second line is not numeric, and a
        // folder that names no figure. Measure must report both on the error writer and still
        // return 0, with the total staying at 10 figures times 2 strokes, which is 20.
        File.WriteAllText(Path.Combine(dir, "Star", "broken.txt"), "10 10\nten 20\n");
        Directory.CreateDirectory(Path.Combine(dir, "Squiggle"));

        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(0, StrokeCheckCommands.Run(new[] { "measure", dir, "--misses" }, output, errors));

        var lines = output.ToString().TrimEnd('\n').Split('\n');
        var header = Array.FindIndex(lines, l => l.StartsWith("drawn \\ read", StringComparison.Ordinal));
        Assert.True(header >= 0, "the table has its header");
        Assert.All(lines.Take(header), l => Assert.Matches(@"\.txt: drawn (\w+), read (?!\1,)\w+$", l));
        Assert.Matches(new Regex(@"^overall \d+\.\d % over 20 strokes, worst [A-Za-z]+ \d+\.\d %$"), lines[^1]);
        // Only broken.txt counts as an unreadable file; the Squiggle folder is reported separately
        // and does not raise this number.
        Assert.Equal("1 unreadable files skipped", lines[^2]);
        // One row per figure: eleven counts (the ten figures and "None") adding up to the strokes drawn.
        foreach (var figure in FigureRecipes.ByName.Keys)
        {
            // The space after the name keeps a figure from matching a longer name that begins the
            // same way. Skip(1) drops the name itself and Take(11) leaves out whatever follows the
            // counts. Star's row must also add up to 2, which shows that the broken file was not
            // counted there.
            var row = Assert.Single(lines, l => l.StartsWith(figure + " ", StringComparison.Ordinal));
            var counts = row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).Take(11).Select(int.Parse).ToList();
            Assert.Equal(2, counts.Sum());
        }
        Assert.Contains("broken.txt: line 2: expected two numbers", errors.ToString());
        Assert.Contains("Squiggle: not a figure name", errors.ToString());
    }

    [Fact]
    public void Sheet_draws_every_figure_and_the_misread_strokes_of_a_set()
    {
        var sheet = Path.Combine(_dir, "sheet.png");
        Assert.Equal(0, Run("sheet", sheet, "--seed", "3"));
        var picture = Clipzy.Engine.Texture2D.Decode(File.ReadAllBytes(sheet));
        Assert.NotNull(picture);
        Assert.Equal((13 * 128, 10 * 128), (picture!.Width, picture.Height));

        // A set in which every stroke is misread: a circle filed under Arrow.
        var set = Directory.CreateDirectory(Path.Combine(_dir, "set", "Arrow")).FullName;
        // Forty points in steps of 0.16 radians reach 39 * 0.16 = 6.24, just short of a full turn
        // of about 6.28. The radius of 80 around (200, 300) keeps x within 120 to 280 and y within
        // 220 to 380, and the ":0" format rounds to the whole numbers a stroke file holds.
        File.WriteAllText(Path.Combine(set, "1.txt"), string.Join("\n", Enumerable.Range(0, 40).Select(i =>
            $"{200 + 80 * Math.Cos(i * 0.16):0} {300 + 80 * Math.Sin(i * 0.16):0}")));
        var misses = Path.Combine(_dir, "misses.png");
        Assert.Equal(0, Run("sheet", misses, "--misread", Path.Combine(_dir, "set")));
        // One misread stroke needs a single row of 128 pixels, a tenth of the height of the full
        // sheet above.
        Assert.Equal(128, Clipzy.Engine.Texture2D.Decode(File.ReadAllBytes(misses))!.Height);
    }

    /// <summary>
    /// The cases cover a zero count, a negative seed, an option without its value, a second folder,
    /// a seed given to measure, a folder that does not exist, an unknown figure, an unknown command
    /// and a missing path.
    /// </summary>
    [Theory]
    [InlineData("write", "OUT", "--per-figure", "0")]
    [InlineData("write", "OUT", "--seed", "-3")]
    [InlineData("write", "OUT", "--seed")]
    [InlineData("write", "OUT", "OUT")]
    [InlineData("measure", "OUT", "--seed", "3")]
    [InlineData("measure", "OUT")]
    [InlineData("sheet", "OUT", "--figure", "Hexagon")]
    [InlineData("draw", "OUT")]
    [InlineData("write")]
    public void Bad_command_lines_are_refused_with_a_message(params string[] args)
    {
        var errors = new StringWriter();
        // Attribute arguments must be constants, so "OUT" stands in the cases and becomes a path
        // under this test's own folder here.
        var full = args.Select(a => a == "OUT" ? Path.Combine(_dir, "out") : a).ToArray();
        Assert.Equal(1, StrokeCheckCommands.Run(full, new StringWriter(), errors));
        Assert.NotEqual("", errors.ToString().Trim());
        Assert.False(Directory.Exists(_dir) && Directory.EnumerateFileSystemEntries(_dir).Any(), "nothing is written");
    }

    [Fact]
    public void Write_refuses_a_folder_that_already_holds_strokes_and_keeps_them()
    {
        // Only Circle exists beforehand. The single folder counted at the end proves that write
        // stopped before it created folders for the other figures.
        var circle = Directory.CreateDirectory(Path.Combine(_dir, "set", "Circle")).FullName;
        File.WriteAllText(Path.Combine(circle, "1.txt"), "1 2\n3 4\n");
        var errors = new StringWriter();

        Assert.Equal(1, StrokeCheckCommands.Run(new[] { "write", Path.Combine(_dir, "set") }, new StringWriter(), errors));
        Assert.Contains("already holds strokes", errors.ToString());
        Assert.Equal("1 2\n3 4\n", File.ReadAllText(Path.Combine(circle, "1.txt")));
        Assert.Single(Directory.GetDirectories(Path.Combine(_dir, "set")));
    }

    /// <summary>
    /// For calls where only the exit code matters; the text of both writers is dropped.
    /// </summary>
    private static int Run(params string[] args) => StrokeCheckCommands.Run(args, new StringWriter(), new StringWriter());
}
