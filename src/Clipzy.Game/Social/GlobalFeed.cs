using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Social;

/// <summary>Makes the posts of the global feed: other dancers' clips with their nicknames and numbers.</summary>
public static class GlobalFeed
{
    private static readonly string[] Captions =
    {
        "new move unlocked #dance", "pov: the beat drops", "first try!! #clipzy", "tried the star spin",
        "my sofa, my stage", "can you do this? #challenge", "rate my outfit 1-10", "late night practice",
        "the lightning combo #trend", "dancing with my cat (not shown)", "beach vibes only", "monday mood",
        "learned this in 5 min", "wait for the ending", "double-u into pigtail", "grandma approved",
    };

    private static readonly string[] FallbackNames =
    {
        "mia", "leo", "zoe", "max", "ava", "sam", "lily", "noah", "ella", "finn", "ruby", "kai", "nova", "theo",
    };

    /// <summary><paramref name="count"/> posts, the most viewed first, as a feed shows its best.</summary>
    public static List<FeedPost> Generate(int count)
    {
        var posts = new List<FeedPost>(count);
        for (int i = 0; i < count; i++)
        {
            // Views spread over orders of magnitude: most posts have thousands, a few have millions.
            var views = (long)MathF.Pow(10f, GameRandom.Range(2.6f, 6.9f));
            posts.Add(new FeedPost
            {
                nickname = Nickname(),
                caption = Captions[GameRandom.Range(0, Captions.Length)],
                views = views,
                likes = (long)(views * GameRandom.Range(0.04f, 0.22f)),
                pictureSeed = GameRandom.Range(0, int.MaxValue),
                avatarColour = GameRandom.Range(0, 7),
            });
        }
        posts.Sort((a, b) => b.views.CompareTo(a.views));
        return posts;
    }

    private static bool _triedLoadingNames;

    private static string Nickname()
    {
        var names = RandomNameGenerator.randomNamesStack;
        if ((names.boys.Count == 0 || names.girls.Count == 0) && !_triedLoadingNames)
        {
            // A scene opened directly (a developer option) has not been through the boot scene's loading.
            _triedLoadingNames = true;
            RandomNameGenerator.LoadNames();
            names = RandomNameGenerator.randomNamesStack;
        }
        if (names.boys.Count > 0 && names.girls.Count > 0) return RandomNickNameGenerator.Generate();
        // Without the name list the feed still reads like people: a short name and a few symbols.
        var n = GameRandom.Range(RandomNickNameGenerator.MIN_NICKNAME_SYMBOLS, RandomNickNameGenerator.MAX_NICKNAME_SYMBOLS + 1);
        return FallbackNames[GameRandom.Range(0, FallbackNames.Length)] + RandomManager.RandomNicknameSymbols(n);
    }
}
