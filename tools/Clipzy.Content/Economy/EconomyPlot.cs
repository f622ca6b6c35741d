/*
 * Draws an EconomyRun as one PNG of stacked charts over the same post numbers. Save goes through
 * Panels, takes each entry's matrix from the run, lets Column reduce it to three quantile curves
 * and fills the subplot of the same index. The run must already be filled, as nothing is simulated
 * here.
 */
using ScottPlot;

namespace Clipzy.Content.Economy;

/// <summary>Three stacked charts — coins, Clipzy coins, subscribers — each the median over the players with its 10–90 % band.</summary>
public static class EconomyPlot
{
    private static readonly (string Title, Func<EconomyRun, long[,]> Values, string Colour)[] Panels =
    {
        ("Coins in the wallet", r => r.Coins, "#FDAE02"),
        ("Clipzy coins in the wallet", r => r.ClipzyCoins, "#785DFF"),
        ("Subscribers", r => r.Subscribers, "#FD2B53"),
    };

    public static void Save(EconomyRun run, string path)
    {
        var multiplot = new Multiplot();
        multiplot.AddPlots(Panels.Length);
        multiplot.Layout = new ScottPlot.MultiplotLayouts.Rows();
        // The axis counts posts from 1 while matrix columns count from 0, so posts[0] = 1 belongs
        // to column 0.
        var posts = Enumerable.Range(1, run.Posts).Select(p => (double)p).ToArray();
        for (var i = 0; i < Panels.Length; i++)
        {
            var (title, values, colour) = Panels[i];
            var data = values(run);
            var low = Column(data, run.Posts, 0.1);
            var median = Column(data, run.Posts, 0.5);
            var high = Column(data, run.Posts, 0.9);
            var plot = multiplot.GetPlot(i);
            var band = plot.Add.FillY(posts, low, high);
            band.FillColor = Color.FromHex(colour).WithAlpha(0.25);
            band.LineColor = Colors.Transparent;
            band.LegendText = "10-90 % of players";
            var line = plot.Add.Scatter(posts, median);
            line.Color = Color.FromHex(colour);
            line.LineWidth = 2.5f;
            line.MarkerSize = 0;
            line.LegendText = "median";
            plot.Title(title);
            plot.XLabel("posts published");
            plot.Axes.Margins(bottom: 0);
            plot.ShowLegend(Alignment.UpperLeft);
        }
        multiplot.SavePng(path, 900, 1200);
    }

    /// <summary>
    /// Reduces the players to one value per post, so the result is as long as the x values it is
    /// plotted against.
    /// </summary>
    private static double[] Column(long[,] values, int posts, double share) =>
        Enumerable.Range(0, posts).Select(p => EconomyRun.Quantile(values, p, share)).ToArray();
}
