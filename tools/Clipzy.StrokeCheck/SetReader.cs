using System.Runtime.InteropServices;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.StrokeCheck;

/// <summary>
/// Reads a stroke set (DIR/&lt;Figure&gt;/*.txt) and runs the game's recogniser on every file, the same code as
/// the classify command. Files that cannot be read and folders that are not figure names are reported and
/// skipped; a missing folder or model stops with a message.
/// </summary>
internal static class SetReader
{
    public static (List<Reading> Readings, int Unreadable)? Read(string dir, string modelPath, TextWriter errors)
    {
        if (!Directory.Exists(dir))
        {
            errors.WriteLine($"{dir} is not a folder.");
            return null;
        }
        if (!File.Exists(modelPath))
        {
            errors.WriteLine($"no figure model at {modelPath}.");
            return null;
        }
        using var recognizer = new FigureRecognizer(new UnistrokeNormalizer(), OnnxFigureClassifier.FromFile(modelPath));
        if (!recognizer.Classifier.IsReady)
        {
            errors.WriteLine($"the figure model {modelPath} could not be opened.");
            return null;
        }

        var names = StrokeSet.FigureNames().ToList();
        foreach (var folder in Directory.EnumerateDirectories(dir).Order(StringComparer.Ordinal))
            if (!names.Contains(Path.GetFileName(folder)))
                errors.WriteLine($"skipping {folder}: not a figure name.");

        var readings = new List<Reading>();
        var unreadable = 0;
        foreach (var figure in names)
        {
            var folder = Path.Combine(dir, figure);
            if (!Directory.Exists(folder)) continue;
            foreach (var file in Directory.EnumerateFiles(folder, "*.txt").OrderBy(NumberedName).ThenBy(f => f, StringComparer.Ordinal))
            {
                var points = StrokeFile.Read(file, out var error);
                if (points is null)
                {
                    errors.WriteLine($"skipping {file}: {error}");
                    unreadable++;
                    continue;
                }
                readings.Add(new Reading(file, figure, recognizer.NameOf(CollectionsMarshal.AsSpan(points)), points));
            }
        }
        if (readings.Count == 0)
        {
            errors.WriteLine($"no strokes found in {dir} (expected {string.Join(", ", names.Select(n => n + "/*.txt"))}).");
            return null;
        }
        return (readings, unreadable);
    }

    /// <summary>The model the game ships: the source tree's when run from inside the repository, else the one beside the program.</summary>
    public static string DefaultModel()
    {
        var relative = OnnxFigureClassifier.MODEL_RESOURCE + OnnxFigureClassifier.MODEL_EXTENSION;
        return SourceTree.Find(Path.Combine("src", "Clipzy.Game", "Resources", relative)) ?? Path.Combine(Clipzy.Engine.Resources.Root, relative);
    }

    // 2.txt before 10.txt, so lists of misses read in the order the files were written.
    private static long NumberedName(string file) =>
        long.TryParse(Path.GetFileNameWithoutExtension(file), out var n) ? n : long.MaxValue;
}
