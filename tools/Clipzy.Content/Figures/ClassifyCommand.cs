using System.Runtime.InteropServices;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.Content.Figures;

/// <summary>
/// The "classify" command: names the figure in each stroke file with the game's own normaliser and model,
/// one line "FILE NAME" per file. A file that cannot be read or parsed gets a message on standard error and the
/// rest are still classified; the exit code is 1 when any file failed, 2 for a usage error.
/// </summary>
public static class ClassifyCommand
{
    public static int Run(string[] files) => Run(files, ModelPath(), Console.Out, Console.Error);

    public static int Run(string[] files, string modelPath, TextWriter output, TextWriter errors)
    {
        if (files.Length == 0)
        {
            errors.WriteLine("Usage: classify FILE… (each file: one 'x y' point per line, pixels, y growing downwards)");
            return 2;
        }
        using var recognizer = new FigureRecognizer(new UnistrokeNormalizer(), OnnxFigureClassifier.FromFile(modelPath));
        if (!recognizer.Classifier.IsReady)
        {
            errors.WriteLine($"classify: the figure model {modelPath} could not be loaded; nothing was classified.");
            return 1;
        }
        var failed = false;
        foreach (var file in files)
        {
            var points = StrokeFile.Read(file, out var error);
            if (points is null)
            {
                errors.WriteLine($"classify: {file}: {error}");
                failed = true;
                continue;
            }
            output.WriteLine($"{file} {recognizer.NameOf(CollectionsMarshal.AsSpan(points))}");
        }
        return failed ? 1 : 0;
    }

    /// <summary>The model in the source tree (the one a fresh build of the content would ship), else the copy beside the program.</summary>
    private static string ModelPath()
    {
        try
        {
            return Path.Combine(ContentCommands.ResourceRoot, FigureModelGenerator.MODEL_FILE);
        }
        catch (DirectoryNotFoundException)
        {
            return Path.Combine(Clipzy.Engine.Resources.Root, FigureModelGenerator.MODEL_FILE);
        }
    }
}
