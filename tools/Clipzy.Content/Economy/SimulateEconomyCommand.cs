using System.Globalization;
using System.Runtime.CompilerServices;
using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Social;

namespace Clipzy.Content.Economy;

/// <summary>
/// "simulate-economy OUT.png [--players N] [--posts N] [--seed N]": plays simulated players through the game's
/// real post outcome and payout and plots coins, Clipzy coins and subscribers per post (median and 10–90 % band),
/// so a change to the numbers can be judged by its curve before anyone plays it.
/// </summary>
public static class SimulateEconomyCommand
{
    private const string USAGE = "Usage: simulate-economy OUT.png [--players N] [--posts N] [--seed N]";

    [ModuleInitializer]
    public static void Register() => ContentCommands.All["simulate-economy"] = Run;

    public static int Run(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            Console.WriteLine(USAGE);
            Console.WriteLine("Defaults: 1000 players, 30 posts, seed 1.");
            Console.WriteLine();
            Console.WriteLine(SimulatedPlayer.Model);
            return args.Length == 0 ? 2 : 0;
        }
        var output = args[0];
        int players = 1000, posts = 30, seed = 1;
        for (var i = 1; i < args.Length; i++)
        {
            var known = args[i] is "--players" or "--posts" or "--seed";
            if (!known || i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < (args[i] == "--seed" ? int.MinValue : 1))
            {
                Console.Error.WriteLine($"simulate-economy: {(known ? $"{args[i]} needs a whole number" : $"unknown option '{args[i]}'")}.");
                Console.Error.WriteLine(USAGE);
                return 2;
            }
            if (args[i] == "--players") players = value;
            else if (args[i] == "--posts") posts = value;
            else seed = value;
            i++;
        }

        // The source tree's catalogue and comments: the ones the next build of the game ships.
        var root = Resources.Root;
        EconomyRun run;
        try
        {
            Resources.Root = ContentCommands.ResourceRoot;
            ItemsDB.Instance ??= CatalogueFile.Load();
            run = Simulate(players, posts, seed);
        }
        finally
        {
            Resources.Root = root;
        }
        Console.Write(EconomyTable.Format(run));
        try
        {
            EconomyPlot.Save(run, output);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"simulate-economy: cannot write {output} ({e.Message}).");
            return 1;
        }
        Console.WriteLine($"plot: {output}");
        return 0;
    }

    /// <summary>Every player's wallet and subscribers after each post, [player, post], over the published catalogue.</summary>
    public static EconomyRun Simulate(int players, int posts, int seed)
    {
        LoadCommentPools();
        GameRandom.Reseed(seed);
        var writesToStderr = Log.ToStandardError;
        Log.ToStandardError = false;
        var run = new EconomyRun(players, posts, seed);
        try
        {
            for (var p = 0; p < players; p++)
            {
                var player = new SimulatedPlayer();
                for (var k = 0; k < posts; k++)
                {
                    player.Post(k + 1);
                    run.Coins[p, k] = player.Coins;
                    run.ClipzyCoins[p, k] = player.ClipzyCoins;
                    run.Subscribers[p, k] = player.Subscribers;
                }
                run.Trends += player.Trends;
                run.Purchases += player.Purchases;
                run.Hours[p] = player.Hours;
                // Nothing of a simulation may reach a player's store.
                KeyValueStore.DeleteAll();
            }
        }
        finally
        {
            Log.ToStandardError = writesToStderr;
            RuntimeDB.localUser = null!;
        }
        return run;
    }

    private static void LoadCommentPools()
    {
        var comments = RecordJson.Read<ClipzyComment>(Resources.Load<TextAsset>(JSONContentReader.CommentsResource)?.Text ?? "{}");
        PostStatistic.TREND_COMMENTS = comments.trend;
        PostStatistic.GOOD_COMMENTS = comments.good;
        PostStatistic.BAD_COMMENTS = comments.bad;
    }
}
