using System.Numerics;
using System.Runtime.InteropServices;
using Clipzy.Engine;
using Clipzy.Game.Platform;
using Microsoft.ML.OnnxRuntime;
using Microsoft.ML.OnnxRuntime.Tensors;

namespace Clipzy.Game.Dance.Recognition;

/// <summary>
/// The figure classifier: the shipped network run by ONNX Runtime on the CPU. The session is opened once and
/// its input and output buffers are bound once, so classifying a stroke allocates nothing. The model reads
/// 1 × 1 × 1 × 128 floats (x0, y0, x1, y1, … of the normalised points) and writes one score per figure.
/// A model that is missing or cannot be opened is logged once; the classifier then answers -1 ("None") and the
/// game plays on without recognition.
/// </summary>
public sealed class OnnxFigureClassifier : IFigureClassifier
{
    /// <summary>Where the shipped model lives in the resource store (without extension).</summary>
    public const string MODEL_RESOURCE = "Models/figures";
    public const string MODEL_EXTENSION = ".onnx";

    private static readonly long[] InputShape = { 1, 1, 1, UnistrokeNormalizer.POINT_COUNT * 2 };

    private readonly float[] _input = new float[UnistrokeNormalizer.POINT_COUNT * 2];
    private readonly float[] _output = Array.Empty<float>();
    private readonly InferenceSession? _session;
    private readonly RunOptions? _runOptions;
    private readonly OrtIoBinding? _binding;
    private readonly OrtValue? _inputValue;
    private readonly OrtValue? _outputValue;
    private bool _hasScores;

    /// <summary>Opens the model held in <paramref name="model"/>; <paramref name="source"/> names it in messages.</summary>
    public OnnxFigureClassifier(byte[]? model, string source)
    {
        if (model is null || model.Length == 0)
        {
            Log.Error($"Figure model {source} is missing or empty; figures will not be recognised.");
            return;
        }
        try
        {
            using var options = new SessionOptions
            {
                // One small network per stroke: a thread pool would cost more than the work.
                IntraOpNumThreads = 1,
                InterOpNumThreads = 1,
                ExecutionMode = ExecutionMode.ORT_SEQUENTIAL,
                GraphOptimizationLevel = GraphOptimizationLevel.ORT_ENABLE_ALL,
                LogSeverityLevel = OrtLoggingLevel.ORT_LOGGING_LEVEL_ERROR,
            };
            _session = new InferenceSession(model, options);
            var (inputName, outputName, classCount) = CheckShapes(_session);
            _output = new float[classCount];
            _runOptions = new RunOptions();
            _inputValue = OrtValue.CreateTensorValueFromMemory(_input, InputShape);
            _outputValue = OrtValue.CreateTensorValueFromMemory(_output, new long[] { 1, classCount });
            _binding = _session.CreateIoBinding();
            _binding.BindInput(inputName, _inputValue);
            _binding.BindOutput(outputName, _outputValue);
            IsReady = true;
        }
        catch (Exception e)
        {
            Log.Error($"Figure model {source} could not be opened ({e.Message}); figures will not be recognised.");
            DisposeNative();
            _output = Array.Empty<float>();
        }
    }

    /// <summary>True while the model is open: false after a failed load and after <see cref="Dispose"/>.</summary>
    public bool IsReady { get; private set; }

    public int PointCount => UnistrokeNormalizer.POINT_COUNT;

    public int ClassCount => _output.Length;

    public ReadOnlySpan<float> LastScores => _hasScores ? _output : ReadOnlySpan<float>.Empty;

    /// <summary>Opens the model shipped in the resource store.</summary>
    public static OnnxFigureClassifier LoadShipped()
    {
        var file = Resources.FindFile(MODEL_RESOURCE, new[] { MODEL_EXTENSION });
        return file is null
            ? new OnnxFigureClassifier(null, Path.Combine(Resources.Root, MODEL_RESOURCE + MODEL_EXTENSION))
            : FromFile(file);
    }

    /// <summary>Opens the model in <paramref name="path"/>; an unreadable file is logged like a missing one.</summary>
    public static OnnxFigureClassifier FromFile(string path)
    {
        byte[]? bytes = null;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Figure model {path} could not be read ({e.Message}).");
        }
        return new OnnxFigureClassifier(bytes, path);
    }

    public int Classify(ReadOnlySpan<Vector2> normalized)
    {
        if (!IsReady) return SwipeFigure.NONE_INDEX;
        if (normalized.Length != PointCount)
            throw new ArgumentException($"Expected {PointCount} normalised points.", nameof(normalized));
        MemoryMarshal.Cast<Vector2, float>(normalized).CopyTo(_input);
        _session!.RunWithBinding(_runOptions!, _binding!);
        _hasScores = true;
        return FigureScores.BestIndex(_output);
    }

    public void Dispose()
    {
        // Running a closed session would reach freed native memory: answer "None" from now on instead.
        IsReady = false;
        DisposeNative();
    }

    private void DisposeNative()
    {
        _binding?.Dispose();
        _inputValue?.Dispose();
        _outputValue?.Dispose();
        _runOptions?.Dispose();
        _session?.Dispose();
    }

    /// <summary>The model must read 128 floats and write a flat list of scores; anything else is refused.</summary>
    private static (string Input, string Output, int ClassCount) CheckShapes(InferenceSession session)
    {
        if (session.InputMetadata.Count != 1 || session.OutputMetadata.Count < 1)
            throw new InvalidDataException("the model must have one input and at least one output");
        var (inputName, input) = session.InputMetadata.First();
        if (input.ElementDataType != TensorElementType.Float || Product(input.Dimensions) != InputShape[^1])
            throw new InvalidDataException($"the model's input must be {InputShape[^1]} floats");
        var (outputName, output) = session.OutputMetadata.First();
        var classes = Product(output.Dimensions);
        if (output.ElementDataType != TensorElementType.Float || classes < 1)
            throw new InvalidDataException("the model's output must be a fixed number of float scores");
        return (inputName, outputName, (int)classes);
    }

    // A symbolic (unknown) dimension is only accepted for the batch, which is always 1 here.
    private static long Product(int[] dims)
    {
        long product = 1;
        for (var i = 0; i < dims.Length; i++)
        {
            if (dims[i] > 0) product *= dims[i];
            else if (i != 0) return -1;
        }
        return product;
    }
}
