using System.Numerics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Clipzy.Content.Figures;
using Clipzy.Engine;
using Clipzy.Game.Dance.Recognition;

namespace Clipzy.Bench;

/// <summary>
/// Recognising one 200-point stroke as the game does when the finger lifts: normalise, then classify with the
/// shipped model through ONNX Runtime. Beside it the same network's forward pass in plain C# (the floor the
/// inference engine's call overhead is measured against) and the normaliser alone. To weigh a new model against
/// the one it replaces in the same run, point CLIPZY_BENCH_BASELINE_FIGURE_MODEL at the old .onnx file; without
/// it the baseline row runs the shipped model a second time.
/// </summary>
[MemoryDiagnoser]
public class FigureRecognitionBench
{
    private readonly Vector2[] _stroke = new Vector2[200];
    private readonly Vector2[] _normalized = new Vector2[UnistrokeNormalizer.POINT_COUNT];
    private readonly UnistrokeNormalizer _normalizer = new();
    private FigureRecognizer _recognizer = null!;
    private FigureRecognizer _baseline = null!;
    private FigureNetwork _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        // A hand-drawn-looking circle: 200 mouse points, slightly uneven.
        for (var i = 0; i < _stroke.Length; i++)
        {
            var a = i * 2 * MathF.PI * 1.05f / (_stroke.Length - 1);
            var r = 150 + 6 * MathF.Sin(i * 0.37f);
            _stroke[i] = new Vector2(MathF.Round(270 + r * MathF.Cos(a)), MathF.Round(480 + r * MathF.Sin(a)));
        }
        _recognizer = FigureRecognizer.CreateShipped();
        if (!_recognizer.Classifier.IsReady) throw new InvalidOperationException("The shipped figure model did not load.");
        var baseline = Environment.GetEnvironmentVariable("CLIPZY_BENCH_BASELINE_FIGURE_MODEL");
        _baseline = string.IsNullOrEmpty(baseline)
            ? FigureRecognizer.CreateShipped()
            : new FigureRecognizer(new UnistrokeNormalizer(), OnnxFigureClassifier.FromFile(baseline));
        if (!_baseline.Classifier.IsReady) throw new InvalidOperationException($"The baseline figure model {baseline} did not load.");
        var model = File.ReadAllBytes(Path.Combine(Resources.Root, OnnxFigureClassifier.MODEL_RESOURCE + OnnxFigureClassifier.MODEL_EXTENSION));
        _plain = FigureNetwork.FromOnnx(model);
        if (NormaliseAndClassifyOnnx() != NormaliseAndForwardPlainCSharp())
            throw new InvalidOperationException("The plain network disagrees with the inference engine.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _recognizer.Dispose();
        _baseline.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int NormaliseAndClassifyOnnx() => _recognizer.Classify(_stroke);

    [Benchmark]
    public int NormaliseAndClassifyBaselineModel() => _baseline.Classify(_stroke);

    [Benchmark]
    public int NormaliseAndForwardPlainCSharp()
    {
        _normalizer.Normalize(_stroke, _normalized);
        return FigureScores.BestIndex(_plain.Forward(MemoryMarshal.Cast<Vector2, float>(_normalized)));
    }

    [Benchmark]
    public Vector2 NormaliseOnly()
    {
        _normalizer.Normalize(_stroke, _normalized);
        return _normalized[0];
    }
}
