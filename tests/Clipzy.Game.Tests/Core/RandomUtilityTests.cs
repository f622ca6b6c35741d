/*
 * Covers the random helpers: number ranges, chances, weighted choice, generated texts, names and
 * shuffling. Random results are checked by drawing many times and comparing the set of values
 * seen, or by matching a pattern, while weighted choice is tested exactly by handing Pick a fixed
 * roll. The nickname tests need the names list loaded first with LoadNames, which fills a static
 * stack shared by the generators.
 */
using Clipzy.Engine;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class RandomUtilityTests
{
    /// <summary>
    /// Returns the distinct results of many draws, so a test can demand that a value turns up as
    /// well as that no other does. With three equally likely values, missing one in 2000 draws is
    /// practically impossible.
    /// </summary>
    private static HashSet<T> Draw<T>(Func<T> draw, int times = 2000)
    {
        var seen = new HashSet<T>();
        for (int i = 0; i < times; i++) seen.Add(draw());
        return seen;
    }

    [Fact]
    public void RangesIncludeOrExcludeTheirUpperEndAsNamed()
    {
        using var t = new GameTestHost();
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, Draw(() => RandomManager.Range(1, 3)));
        // The same arguments as the line above, yet 3 is missing here: this upper end is
        // exclusive.
        Assert.Equal(new HashSet<int> { 1, 2 }, Draw(() => RandomManager.GetRandomSkill(1, 3)));
        Assert.Equal(new HashSet<bool> { true, false }, Draw(RandomManager.GetRandomBool));
        Assert.Equal(new HashSet<PrizeType> { PrizeType.Coin, PrizeType.ClipzyCoin, PrizeType.Item }, Draw(RandomManager.RandomEnumValue<PrizeType>));
        Assert.All(Draw(() => RandomManager.Range(2f, 3f)), v => Assert.InRange(v, 2f, 3f));
    }

    /// <summary>
    /// The sure row lies just above 1, so these rows do not settle what a chance of exactly 1 does.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.01f, true)]
    [InlineData(-1f, false)]
    public void ChancesAtTheEdgesAreCertain(float chance, bool expected) =>
        Assert.Equal(new HashSet<bool> { expected }, Draw(() => RandomManager.GetRandomByChance(chance), 500));

    /// <summary>
    /// Pick compares the roll with running totals, here 70 and then 100, and a roll equal to a
    /// total still belongs to that entry: 70 gives A and 71 gives B.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(70, "A")]
    [InlineData(71, "B")]
    [InlineData(100, "B")]
    public void WeightsCoverTheRollsInOrder(int roll, string expected)
    {
        var chooser = new RandomManager<string>(new Dictionary<string, int> { ["A"] = 70, ["B"] = 30 });
        Assert.Equal(expected, chooser.Pick(roll));
    }

    /// <summary>
    /// The running totals are 50 and 80, so rolls up to 50 give Item, 51 to 80 give ClipzyCoin, and
    /// 81 to 100 match no weight.
    /// </summary>
    [Theory]
    [InlineData(80, PrizeType.ClipzyCoin)]
    [InlineData(81, PrizeType.Coin)] // the remainder goes to the default value
    [InlineData(100, PrizeType.Coin)]
    [InlineData(10, PrizeType.Item)]
    public void WeightsBelowAHundredLeaveTheRestToTheDefault(int roll, PrizeType expected)
    {
        var chooser = new RandomManager<PrizeType>(new Dictionary<PrizeType, int> { [PrizeType.Item] = 50, [PrizeType.ClipzyCoin] = 30 });
        Assert.Equal(expected, chooser.Pick(roll));
    }

    [Fact]
    public void RandomTextsUseTheirOwnAlphabets()
    {
        using var t = new GameTestHost();
        Assert.Matches("^[A-Z0-9]{12}$", RandomManager.RandomString(12));
        Assert.Matches("^[0-9._]{6}$", RandomManager.RandomNicknameSymbols(6));
        Assert.Equal("", RandomManager.RandomString(0));
        // The argument is not the final length: it yields that number less four letters, then an
        // underscore and four digits. So 8 gives nine characters, 4 gives no letters, and 3 would
        // need a negative count and throws.
        Assert.Matches("^[A-Z]{4}_[0-9]{4}$", RandomStringExtension.RandomString(8));
        Assert.Matches("^_[0-9]{4}$", RandomStringExtension.RandomString(4));
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomStringExtension.RandomString(3));
        Assert.Matches("^[0-9A-Za-z]{20}$", EditorHelper.GenerateHash(20));
        Assert.Equal("", EditorHelper.GenerateHash(0));
    }

    /// <summary>
    /// The number of pairs is half the length rounded up: 5 gives 3 pairs, as 6 does.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    public void GeneratedNamesArePairsWithACapitalFirstLetter(int len, int pairs)
    {
        using var t = new GameTestHost();
        // Some sounds take two letters ("sh", "zh", "ae"), so a name can be longer than the length
        // asked for; the test therefore counts pairs and not characters.
        var pair = "(b|c|d|f|g|h|j|k|l|m|n|p|q|r|s|sh|zh|t|v|w|x)(a|e|i|o|u|ae|y)";
        for (int i = 0; i < 50; i++)
        {
            var name = EditorHelper.GenerateName(len);
            Assert.True(char.IsUpper(name[0]));
            Assert.Matches($"^(?:{pair}){{{pairs}}}$", name.ToLowerInvariant());
        }
    }

    [Fact]
    public void ShufflingMovesEveryElementAndEmptiesTheInput()
    {
        using var t = new GameTestHost();
        var input = Enumerable.Range(0, 20).ToList();
        var shuffled = EditorHelper.ShuffleList(input);
        Assert.Empty(input);
        // Sorting the result proves that nothing was lost or doubled; the unsorted comparison
        // below then proves that the order changed.
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), shuffled);
        Assert.Equal(12.5f, EditorHelper.SelectValueFromRange(10f, 20f, 0.25f));
        // The fraction is not held to 1: 10 + 10 * 1.5 = 25, beyond the upper end.
        Assert.Equal(25f, EditorHelper.SelectValueFromRange(10f, 20f, 1.5f));
    }

    [Fact]
    public void ASeededRunDrawsTheSameTexts()
    {
        string Run()
        {
            // Each run opens its own host with the same seed, so the draws start over. Joining
            // three generators makes the test fail if any of them draws from another source.
            using var t = new GameTestHost(seed: 77);
            return EditorHelper.GenerateName(6) + RandomManager.RandomString(5) + EditorHelper.GenerateHash(5);
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void NicknamesAreAFirstNameAndThreeToSevenSymbolsInLowerCase()
    {
        using var t = new GameTestHost();
        RandomNameGenerator.LoadNames();
        var stack = RandomNameGenerator.randomNamesStack;
        Assert.True(stack.boys.Count >= 100 && stack.girls.Count >= 100 && stack.last.Count > 0);
        var firstNames = stack.boys.Concat(stack.girls).Select(n => n.ToLowerInvariant()).ToHashSet();
        var lengths = new HashSet<int>();
        for (int i = 0; i < 500; i++)
        {
            var nick = RandomNickNameGenerator.Generate();
            Assert.Equal(nick.ToLowerInvariant(), nick);
            // Looks for a first name that the nickname starts with and after which only digits,
            // dots and underscores remain; what is left over gives the symbol count.
            var name = firstNames.Where(n => nick.StartsWith(n, StringComparison.Ordinal) && nick[n.Length..].All(c => "0123456789._".Contains(c))).ToList();
            Assert.NotEmpty(name);
            lengths.Add(nick.Length - name.Max(n => n.Length));
        }
        // Subset takes the permitted set first. The two checks after it make sure that both ends,
        // 3 and 7, really occur among the 500 nicknames.
        Assert.Subset(new HashSet<int> { 3, 4, 5, 6, 7 }, lengths);
        Assert.Contains(3, lengths);
        Assert.Contains(7, lengths);
    }

    [Fact]
    public void WithoutTheNamesResourceTheGameSaysSoAndStillRuns()
    {
        using var t = new GameTestHost();
        var root = Resources.Root;
        try
        {
            // Root and the cache are static, so the cache must be cleared for the load to look in
            // the new folder, and both must be put back in the finally block or later tests would
            // find no resources.
            Resources.Root = t.DataDir;
            Resources.ClearCache();
            RandomNameGenerator.LoadNames();
        }
        finally
        {
            Resources.Root = root;
            Resources.ClearCache();
        }
        Assert.Contains(t.Errors, e => e.Contains("\"names\""));
        // The failed load leaves nothing to choose from, so asking for a name throws instead of
        // returning an empty one.
        Assert.Throws<InvalidOperationException>(RandomNameGenerator.Generate);
    }
}
