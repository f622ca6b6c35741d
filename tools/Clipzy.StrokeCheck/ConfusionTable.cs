/*
 * Tallies drawn figures against recognised ones and renders the result as text. Add fills a grid
 * of counts; Drawn and Accuracy derive row totals and percentages from it on each call, and Format
 * and Summary build the table and the one-line verdict from those.
 */
using System.Globalization;
using System.Text;
using Clipzy.Game.Dance;

namespace Clipzy.StrokeCheck;

/// <summary>Counts of figures drawn (rows) against figures recognised (columns, with "None" last).</summary>
internal sealed class ConfusionTable
{
    private readonly List<string> _figures;
    private readonly List<string> _columns;
    private readonly int[,] _counts;

    public ConfusionTable(IEnumerable<string> figures)
    {
        _figures = figures.ToList();
        // The figures come first and in row order, so cell [r, r] holds the correct readings of
        // row r.
        _columns = _figures.Append(SwipeFigure.figures[SwipeFigure.NONE_INDEX]).ToList();
        _counts = new int[_figures.Count, _columns.Count];
    }

    public int Total { get; private set; }

    public void Add(string drawn, string recognised)
    {
        // A reading outside the list counts in the last column; a drawn name outside it gives
        // index -1 and throws before Total changes.
        var column = _columns.IndexOf(recognised);
        _counts[_figures.IndexOf(drawn), column < 0 ? _columns.Count - 1 : column]++;
        Total++;
    }

    public int Drawn(int row)
    {
        var sum = 0;
        for (var c = 0; c < _columns.Count; c++) sum += _counts[row, c];
        return sum;
    }

    /// <summary>Share of the row's strokes recognised as what they are, in percent; NaN for a figure with no strokes.</summary>
    public double Accuracy(int row) => Drawn(row) == 0 ? double.NaN : 100.0 * _counts[row, row] / Drawn(row);

    public string Format()
    {
        var width = Math.Max(_columns.Max(c => c.Length), 5) + 1;
        var text = new StringBuilder();
        text.Append("drawn \\ read".PadRight(width + 2));
        foreach (var c in _columns) text.Append(c.PadLeft(width));
        text.Append("  accuracy\n");
        for (var r = 0; r < _figures.Count; r++)
        {
            if (Drawn(r) == 0) continue;
            text.Append(_figures[r].PadRight(width + 2));
            for (var c = 0; c < _columns.Count; c++) text.Append(_counts[r, c].ToString(CultureInfo.InvariantCulture).PadLeft(width));
            text.Append(CultureInfo.InvariantCulture, $"  {Accuracy(r),6:0.0} % of {Drawn(r)}\n");
        }
        return text.ToString();
    }

    /// <summary>"overall A % over N strokes, worst FIGURE W %".</summary>
    public string Summary()
    {
        var right = 0;
        var worst = -1;
        for (var r = 0; r < _figures.Count; r++)
        {
            right += _counts[r, r];
            // Rows without strokes are skipped, since a NaN worst could not be beaten; on a tie
            // the earlier row stays. With 9 of 10 and 1 of 2 right, overall is 10 / 12 = 83.3 %
            // and worst is 50.0 %.
            if (Drawn(r) > 0 && (worst < 0 || Accuracy(r) < Accuracy(worst))) worst = r;
        }
        var overall = Total == 0 ? 0.0 : 100.0 * right / Total;
        return string.Format(CultureInfo.InvariantCulture, "overall {0:0.0} % over {1} strokes, worst {2} {3:0.0} %",
            overall, Total, worst < 0 ? "-" : _figures[worst], worst < 0 ? 0.0 : Accuracy(worst));
    }
}
