using System.Numerics;
using System.Runtime.InteropServices;
using Clipzy.Game.Platform;

namespace Clipzy.Game.Dance.Recognition;

/// <summary>
/// Stroke in, figure out: normalises a stroke's points and asks the classifier. This is what the stroke
/// capture calls when the finger lifts, and what tools use to classify a file of points. Keeps its own
/// buffer, so <see cref="Classify"/> allocates nothing; one instance serves the whole run.
/// </summary>
public sealed class FigureRecognizer : IDisposable
{
    /// <summary>The score every classified figure carries: the model's choice is taken as certain.</summary>
    public const float RECOGNIZED_SCORE = 100f;

    private readonly Vector2[] _normalized;

    public FigureRecognizer(IGestureNormalizer normalizer, IFigureClassifier classifier)
    {
        if (normalizer.PointCount != classifier.PointCount)
            throw new ArgumentException("The classifier reads a different number of points than the normaliser writes.");
        Normalizer = normalizer;
        Classifier = classifier;
        _normalized = new Vector2[normalizer.PointCount];
    }

    public IGestureNormalizer Normalizer { get; }

    public IFigureClassifier Classifier { get; }

    /// <summary>The normalised points of the last stroke classified.</summary>
    public ReadOnlySpan<Vector2> LastNormalized => _normalized;

    /// <summary>The shipped normaliser and model; a missing model is logged and every stroke answers "None".</summary>
    public static FigureRecognizer CreateShipped() => new(new UnistrokeNormalizer(), OnnxFigureClassifier.LoadShipped());

    /// <summary>
    /// The figure index for a stroke's points, or -1 when the stroke has no points or the classifier is not
    /// ready. The model reads shapes with y growing downwards only, as the classify command's files are; a
    /// y-up stroke reads as its mirror image. The capture's (x, −y) points qualify because the engine's pointer
    /// is y-up, so the flip makes them y-down. Only the shape counts, not where the stroke is or how big.
    /// </summary>
    public int Classify(ReadOnlySpan<Vector2> stroke)
    {
        if (!Normalizer.Normalize(stroke, _normalized)) return SwipeFigure.NONE_INDEX;
        return Classifier.Classify(_normalized);
    }

    /// <summary>
    /// A new figure for the stroke, scored <see cref="RECOGNIZED_SCORE"/>; "None" with score 0 when it
    /// could not be classified at all.
    /// </summary>
    public SwipeFigure Recognize(ReadOnlySpan<Vector2> stroke)
    {
        var index = Classify(stroke);
        return new SwipeFigure(index, index == SwipeFigure.NONE_INDEX ? 0f : RECOGNIZED_SCORE);
    }

    /// <summary>The figure's name for a stroke ("None" when it cannot be classified): what the classify command prints.</summary>
    public string NameOf(ReadOnlySpan<Vector2> stroke) => new SwipeFigure(Classify(stroke), RECOGNIZED_SCORE).name;

    /// <summary>The same for the point list the stroke capture keeps.</summary>
    public SwipeFigure Recognize(List<Vector2> stroke) => Recognize(CollectionsMarshal.AsSpan(stroke));

    public void Dispose() => Classifier.Dispose();
}
