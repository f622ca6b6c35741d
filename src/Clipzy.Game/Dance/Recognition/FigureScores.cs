namespace Clipzy.Game.Dance.Recognition;

/// <summary>Reading a classifier's scores.</summary>
public static class FigureScores
{
    /// <summary>
    /// The position of the highest score; the lowest position wins a tie, and a NaN never wins.
    /// -1 for no scores.
    /// </summary>
    public static int BestIndex(ReadOnlySpan<float> scores)
    {
        var best = -1;
        for (var i = 0; i < scores.Length; i++)
            if (!float.IsNaN(scores[i]) && (best < 0 || scores[i] > scores[best])) best = i;
        return best;
    }
}
