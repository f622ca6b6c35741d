using System.Numerics;

namespace Clipzy.Game.Platform;

/// <summary>
/// Names the figure a normalised stroke shows. Answers an index of the figure table, or -1 ("None") when
/// it cannot classify at all (for instance when its model could not be loaded).
/// </summary>
public interface IFigureClassifier : IDisposable
{
    /// <summary>True once the classifier can answer; false after a failed load.</summary>
    bool IsReady { get; }

    /// <summary>How many points the classifier reads: the normaliser's <see cref="IGestureNormalizer.PointCount"/>.</summary>
    int PointCount { get; }

    /// <summary>How many figure classes the model scores (one per entry of the figure table from index 0).</summary>
    int ClassCount { get; }

    /// <summary>
    /// The index of the best-scoring figure for <paramref name="normalized"/> (exactly <see cref="PointCount"/>
    /// points); when several share the best score the lowest index wins. -1 when not ready.
    /// </summary>
    int Classify(ReadOnlySpan<Vector2> normalized);

    /// <summary>The scores of the last <see cref="Classify"/>, one per class; empty before the first.</summary>
    ReadOnlySpan<float> LastScores { get; }
}
