using Clipzy.Game.Dance.Recognition;

namespace Clipzy.StrokeCheck;

/// <summary>
/// Runs the game's recogniser on every stroke of a set, the same code as the classify command, and prints how
/// often each figure is read as what it is: a confusion table, the accuracy per figure and overall.
/// </summary>
internal static class MeasureCommand
{
    public static int Run(string dir, string modelPath, TextWriter output, TextWriter errors)
    {
        if (!Directory.Exists(dir))
        {
            errors.WriteLine($"{dir} is not a folder.");
            return 1;
        }
        if (!File.Exists(modelPath))
        {
            errors.WriteLine($"no figure model at {modelPath}.");
            return 1;
        }
        using var recognizer = new FigureRecognizer(new UnistrokeNormalizer(), OnnxFigureClassifier.FromFile(modelPath));
        if (!recognizer.Classifier.IsReady)
        {
            errors.WriteLine($"the figure model {modelPath} could not be opened.");
            return 1;
        }

        var names = StrokeSet.FigureNames().ToList();
        foreach (var folder in Directory.EnumerateDirectories(dir).Order(StringComparer.Ordinal))
            if (!names.Contains(Path.GetFileName(folder)))
                errors.WriteLine($"skipping {folder}: not a figure name.");

        var table = new ConfusionTable(names);
        var unreadable = 0;
        foreach (var figure in names)
        {
            var folder = Path.Combine(dir, figure);
            if (!Directory.Exists(folder)) continue;
            foreach (var file in Directory.EnumerateFiles(folder, "*.txt").Order(StringComparer.Ordinal))
            {
                var points = StrokeFile.Read(file, out var error);
                if (points is null)
                {
                    errors.WriteLine($"skipping {file}: {error}");
                    unreadable++;
                    continue;
                }
                table.Add(figure, recognizer.NameOf(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points)));
            }
        }
        if (table.Total == 0)
        {
            errors.WriteLine($"no strokes found in {dir} (expected {string.Join(", ", names.Select(n => n + "/*.txt"))}).");
            return 1;
        }
        output.Write(table.Format());
        if (unreadable > 0) output.WriteLine($"{unreadable} unreadable files skipped");
        output.WriteLine(table.Summary());
        return 0;
    }

    /// <summary>The source tree's model when run from inside the repository, else the one beside the program.</summary>
    public static string DefaultModel()
    {
        var relative = Path.Combine("src", "Clipzy.Game", "Resources", OnnxFigureClassifier.MODEL_RESOURCE + OnnxFigureClassifier.MODEL_EXTENSION);
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
            {
                var candidate = Path.Combine(d.FullName, relative);
                if (File.Exists(candidate)) return candidate;
            }
        }
        return Path.Combine(Clipzy.Engine.Resources.Root, OnnxFigureClassifier.MODEL_RESOURCE + OnnxFigureClassifier.MODEL_EXTENSION);
    }
}
