using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Clipzy.Game.Dance;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.Content.Figures;

/// <summary>
/// The content step that makes the figure model: generates strokes, trains the network, writes
/// Models/figures.onnx and, beside it, Models/figures.md with the seed, the settings and the accuracy the
/// written model reaches (measured through the inference engine, as the game runs it). Deterministic: a
/// second run writes the same bytes.
/// </summary>
public static class FigureModelGenerator
{
    public const string MODEL_FILE = "Models/figures.onnx";
    public const string REPORT_FILE = "Models/figures.md";

    public static int Run(string resourceRoot) => Run(resourceRoot, new FigureTrainingSettings());

    public static int Run(string resourceRoot, FigureTrainingSettings settings)
    {
        var clock = Stopwatch.StartNew();
        var train = FigureDataSet.Generate(settings.Seed, settings.TrainPerFigure, StrokeVariation.Training);
        var heldOut = FigureDataSet.Generate(settings.HeldOutSeed, settings.HeldOutPerFigure, StrokeVariation.Training);
        var wide = FigureDataSet.Generate(settings.WideHeldOutSeed, settings.HeldOutPerFigure, StrokeVariation.Wide);
        Console.WriteLine($"figures: {train.Count + heldOut.Count + wide.Count} strokes generated in {clock.Elapsed.TotalSeconds:F1} s");

        var network = FigureModelTrainer.Train(settings, train, line => Console.WriteLine("figures: " + line));
        var model = OnnxModelWriter.Write(network, FigureNetwork.INPUT_SCALE);
        Console.WriteLine($"figures: trained in {clock.Elapsed.TotalSeconds:F1} s, model {model.Length} bytes");

        using var classifier = new OnnxFigureClassifier(model, "just trained");
        if (!classifier.IsReady) return 1;
        var results = new[]
        {
            ("training set", settings.Seed, "training", Evaluate(classifier, train)),
            ("held out", settings.HeldOutSeed, "training", Evaluate(classifier, heldOut)),
            ("held out, wider ranges", settings.WideHeldOutSeed, "wide", Evaluate(classifier, wide)),
        };
        foreach (var (name, _, _, confusion) in results)
            Console.WriteLine($"figures: {name}: {Accuracy(confusion):P2}");

        var modelPath = Path.Combine(resourceRoot, MODEL_FILE);
        Directory.CreateDirectory(Path.GetDirectoryName(modelPath)!);
        File.WriteAllBytes(modelPath, model);
        File.WriteAllText(Path.Combine(resourceRoot, REPORT_FILE), Report(settings, network, model.Length, results));
        return 0;
    }

    /// <summary>Rows: the figure drawn; columns: the figure recognised.</summary>
    public static int[,] Evaluate(OnnxFigureClassifier classifier, FigureDataSet data)
    {
        var confusion = new int[FigureShapes.COUNT, FigureShapes.COUNT];
        var points = new Vector2[classifier.PointCount];
        for (var i = 0; i < data.Count; i++)
        {
            MemoryMarshal.Cast<float, Vector2>(data.Inputs[i]).CopyTo(points);
            var guess = classifier.Classify(points);
            if (guess >= 0 && guess < FigureShapes.COUNT) confusion[data.Labels[i], guess]++;
        }
        return confusion;
    }

    public static double Accuracy(int[,] confusion)
    {
        long right = 0, all = 0;
        for (var r = 0; r < confusion.GetLength(0); r++)
            for (var c = 0; c < confusion.GetLength(1); c++)
            {
                all += confusion[r, c];
                if (r == c) right += confusion[r, c];
            }
        return all == 0 ? 0 : (double)right / all;
    }

    private static string Report(FigureTrainingSettings s, FigureNetwork network, int modelBytes,
        (string Name, ulong Seed, string Ranges, int[,] Confusion)[] results)
    {
        var inv = CultureInfo.InvariantCulture;
        var parameters = network.Layers.Sum(l => l.Weights.Length + l.Biases.Length);
        var b = new StringBuilder();
        b.AppendLine("# Figure model");
        b.AppendLine();
        b.AppendLine("Written by the content builder (`dotnet run --project tools/Clipzy.Content`); do not edit by hand.");
        b.AppendLine("Every figure below comes from the same run as `figures.onnx` beside it.");
        b.AppendLine();
        b.AppendLine($"- Network: {string.Join(" → ", network.Sizes)}, ReLU between layers, {parameters} parameters, {modelBytes} bytes as ONNX");
        b.AppendLine($"- Input: 1 × 1 × 1 × 128 normalised points (64 points, box 250 × 250, centroid at 0); output: one score per figure");
        b.AppendLine(inv, $"- Training: seed {s.Seed}, {s.TrainPerFigure} strokes per figure, {s.Epochs} epochs, batch {s.BatchSize}, Adam, learning rate {s.LearningRate:0.#####} falling to {s.FinalLearningRate:0.#####}");
        b.AppendLine($"- Stroke ranges, training: {Ranges(StrokeVariation.Training)}");
        b.AppendLine($"- Stroke ranges, wide: {Ranges(StrokeVariation.Wide)}");
        b.AppendLine();
        b.AppendLine("| Set | Generator seed | Ranges | Strokes | Accuracy |");
        b.AppendLine("|---|---|---|---|---|");
        foreach (var (name, seed, ranges, confusion) in results)
            b.AppendLine(inv, $"| {name} | {seed} | {ranges} | {Total(confusion)} | {Accuracy(confusion) * 100:F2} % |");
        var (wideName, _, _, wide) = results[^1];
        b.AppendLine();
        b.AppendLine($"Confusion on the {wideName} set (rows: drawn, columns: recognised):");
        b.AppendLine();
        b.Append("| |");
        for (var c = 0; c < FigureShapes.COUNT; c++) b.Append(' ').Append(SwipeFigure.figures[c]).Append(" |");
        b.AppendLine();
        b.Append("|---|");
        for (var c = 0; c < FigureShapes.COUNT; c++) b.Append("---|");
        b.AppendLine();
        for (var r = 0; r < FigureShapes.COUNT; r++)
        {
            b.Append("| ").Append(SwipeFigure.figures[r]).Append(" |");
            for (var c = 0; c < FigureShapes.COUNT; c++) b.Append(' ').Append(wide[r, c].ToString(inv)).Append(" |");
            b.AppendLine();
        }
        return b.ToString();
    }

    private static string Ranges(StrokeVariation v) => string.Create(CultureInfo.InvariantCulture,
        $"size {v.MinSize}–{v.MaxSize} px, speed {v.MinSpeed}–{v.MaxSpeed} px/s, stretch ×{v.MaxStretch}, slant ±{v.MaxSlant}, " +
        $"rotation ±{v.MaxRotation}°, jitter {v.Jitter}, wobble {v.Wobble}, tremor {v.Tremor} px, overshoot {v.Overshoot}, " +
        $"closure {v.MinClosure}–{v.MaxClosure}, circle {v.MinCircleSweep}–{v.MaxCircleSweep}°, lag {v.MinLag}–{v.MaxLag}, " +
        $"lost frames {v.DropFrame}, frame jitter {v.FrameJitter}, start gap {v.StartGap}; " +
        $"pulse hand {v.PulseShare:P0} of strokes, hooks {v.StartHook:P0} at the start and {v.EndHook:P0} at the end up to {v.MaxHook}");

    private static int Total(int[,] confusion)
    {
        var total = 0;
        foreach (var n in confusion) total += n;
        return total;
    }
}
