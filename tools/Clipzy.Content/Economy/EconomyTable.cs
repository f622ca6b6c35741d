/*
 * Turns an EconomyRun into the text summary printed on the console. Format writes one row per post
 * chosen by Checkpoints, each cell built from three EconomyRun.Quantile calls, then a closing line
 * of averages. Invariant culture keeps the numbers independent of the machine's locale.
 */
using System.Globalization;
using System.Text;

namespace Clipzy.Content.Economy;

/// <summary>The small table the simulation prints: medians with their 10–90 % band at a few posts.</summary>
public static class EconomyTable
{
    public static string Format(EconomyRun run)
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine(c, $"{run.Players} players x {run.Posts} posts, seed {run.Seed}");
        text.AppendLine("post | coins median (10-90 %)      | Clipzy coins median (10-90 %) | subscribers median (10-90 %)");
        foreach (var post in Checkpoints(run.Posts))
        {
            text.AppendLine(c, $"{post + 1,4} | {Cell(run.Coins, post),-27} | {Cell(run.ClipzyCoins, post),-29} | {Cell(run.Subscribers, post)}");
        }
        // A double, so the product cannot overflow int and the trend share below keeps its
        // fraction.
        var posts = (double)run.Players * run.Posts;
        var hours = run.Hours.Average();
        text.AppendLine(c, $"trending posts {100 * run.Trends / posts:0.0} %, purchases {run.Purchases / (double)run.Players:0.0} per player, {hours:0.0} h of play per player ({run.Posts / Math.Max(hours, 1e-9):0.0} posts an hour)");
        return text.ToString();

        string Cell(long[,] values, int post) => string.Create(c,
            $"{EconomyRun.Quantile(values, post, 0.5):0} ({EconomyRun.Quantile(values, post, 0.1):0}-{EconomyRun.Quantile(values, post, 0.9):0})");
    }

    /// <summary>
    /// Gives zero-based indices, ending with the last post: 30 posts give 0, 4, 9, 19, 29; 3 posts
    /// give 0, 2.
    /// </summary>
    private static IEnumerable<int> Checkpoints(int posts) =>
        new[] { 1, 5, 10, 20, 30, 50, 100 }.Where(p => p < posts).Append(posts).Distinct().Select(p => p - 1);
}
