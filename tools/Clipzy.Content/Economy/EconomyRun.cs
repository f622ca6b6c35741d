/*
 * Carries a simulation's results to the table and the plot. The constructor only sizes the arrays;
 * the simulation then fills them by zero-based [player, post], and Quantile reads one post back
 * across the players.
 */
namespace Clipzy.Content.Economy;

/// <summary>What a simulation leaves: each player's wallet and subscribers after each post.</summary>
public sealed class EconomyRun
{
    public EconomyRun(int players, int posts, int seed)
    {
        (Players, Posts, Seed) = (players, posts, seed);
        Coins = new long[players, posts];
        ClipzyCoins = new long[players, posts];
        Subscribers = new long[players, posts];
        Hours = new double[players];
    }

    public int Players { get; }

    public int Posts { get; }

    public int Seed { get; }

    public long[,] Coins { get; }

    public long[,] ClipzyCoins { get; }

    public long[,] Subscribers { get; }

    public double[] Hours { get; }

    public long Trends { get; set; }

    public long Purchases { get; set; }

    /// <summary>The <paramref name="share"/> quantile (0–1) of one post's column, nearest rank.</summary>
    public static double Quantile(long[,] values, int post, double share)
    {
        var column = new long[values.GetLength(0)];
        for (var p = 0; p < column.Length; p++) column[p] = values[p, post];
        Array.Sort(column);
        // Halves round to even: 1000 players at 0.5 give 499.5, so rank 500. With no players the
        // upper bound is -1 and the clamp throws.
        var rank = (int)Math.Clamp(Math.Round(share * (column.Length - 1)), 0, column.Length - 1);
        return column[rank];
    }
}
