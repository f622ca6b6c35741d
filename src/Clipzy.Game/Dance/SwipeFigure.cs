using System.Globalization;
using Clipzy.Engine;

namespace Clipzy.Game.Dance;

/// <summary>
/// A recognised figure: its index in the figure table, its score, and where on screen the stroke was drawn
/// (pixels, y growing upwards). The figure names are the words the rest of the game keys on: move triggers,
/// figure pictures, dance-move items and the dance book.
/// </summary>
public sealed class SwipeFigure
{
    public const int NONE_INDEX = -1;

    /// <summary>Figure index to name, in the order of the classifier's outputs from index 0.</summary>
    public static readonly IReadOnlyDictionary<int, string> figures = new Dictionary<int, string>
    {
        [NONE_INDEX] = "None",
        [0] = "Circle",
        [1] = "Triangle",
        [2] = "Lightbolt",
        [3] = "V",
        [4] = "Three",
        [5] = "DoubleU",
        [6] = "P",
        [7] = "Star",
        [8] = "Pigtail",
        [9] = "Arrow",
    };

    /// <summary>How many real figures the table names (indexes 0 to FIGURE_COUNT - 1).</summary>
    public const int FIGURE_COUNT = 10;

    public int index;
    public float score;
    public Rect rectangle;

    public SwipeFigure(int index, float score)
    {
        this.index = index;
        this.score = score;
    }

#pragma warning disable IDE1006 // the game's documented name for the figure's name
    /// <summary>
    /// The figure's name. An index the table does not know (a model with more classes than names) reads as
    /// "None" instead of failing the listener that asked.
    /// </summary>
    public string name => figures.TryGetValue(index, out var n) ? n : figures[NONE_INDEX];
#pragma warning restore IDE1006

    public void SetRectangle(Rect r) => rectangle = r;

    /// <summary>The index of a figure name, or -1 for a name the table does not hold.</summary>
    public static int IndexOf(string figureName)
    {
        foreach (var (i, n) in figures)
            if (i != NONE_INDEX && n == figureName) return i;
        return NONE_INDEX;
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Figure name: {0}, index: {1}, score: {2}", name, index, score);
}
