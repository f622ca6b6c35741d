/*
 * Runs the economy simulation twice with one seed to show it repeats, then runs its command line
 * form to check exit codes, the image and the printed summary. Both tests keep a game host alive
 * while the simulation works. Results come as tables indexed by player, then post.
 */
using Clipzy.Content.Economy;

namespace Clipzy.Game.Tests.Social;

public class EconomySimulationTests
{
    [Fact]
    public void A_seed_gives_the_same_run_and_players_only_grow_their_audience()
    {
        using var t = new GameTestHost();
        var a = SimulateEconomyCommand.Simulate(players: 12, posts: 15, seed: 4);
        var b = SimulateEconomyCommand.Simulate(players: 12, posts: 15, seed: 4);

        Assert.Equal(a.Coins, b.Coins);
        Assert.Equal(a.Subscribers, b.Subscribers);
        // The inner loop starts at the second post because it compares with the one before.
        // Balances are checked after the last post, where a debt left by the run would show.
        for (var p = 0; p < a.Players; p++)
        {
            for (var k = 1; k < a.Posts; k++) Assert.True(a.Subscribers[p, k] >= a.Subscribers[p, k - 1]);
            Assert.All(new[] { a.Coins[p, a.Posts - 1], a.ClipzyCoins[p, a.Posts - 1] }, v => Assert.True(v >= 0));
        }
        Assert.True(a.Trends > 0);
    }

    [Fact]
    public void The_command_writes_its_plot_and_table_and_refuses_bad_options()
    {
        using var t = new GameTestHost();
        var png = Path.Combine(t.DataDir, "economy.png");
        Directory.CreateDirectory(t.DataDir);
        var output = new StringWriter();
        var previous = Console.Out;
        // Console output belongs to the whole process, so the old writer is put back in the
        // finally block even when the command throws.
        Console.SetOut(output);
        int code, bad;
        try
        {
            code = SimulateEconomyCommand.Run(new[] { png, "--players", "5", "--posts", "6", "--seed", "2" });
            // A player count that is not a number must give exit code 2, against 0 for a good run.
            bad = SimulateEconomyCommand.Run(new[] { png, "--players", "many" });
        }
        finally
        {
            Console.SetOut(previous);
        }

        Assert.Equal((0, 2), (code, bad));
        // These are the first four bytes of the PNG signature.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(png)[..4]);
        Assert.Contains("5 players x 6 posts, seed 2", output.ToString());
    }
}
