using Clipzy.Engine;

namespace Clipzy.Game.Core;

/// <summary>Nicknames such as "anna4._9": a first name and 3 to 7 symbols, in lower case.</summary>
public static class RandomNickNameGenerator
{
    public const int MIN_NICKNAME_SYMBOLS = 3;
    public const int MAX_NICKNAME_SYMBOLS = 7;

    public static string Generate()
    {
        var name = RandomNameGenerator.Generate();
        var n = GameRandom.Range(MIN_NICKNAME_SYMBOLS, MAX_NICKNAME_SYMBOLS + 1);
        return (name + RandomManager.RandomNicknameSymbols(n)).ToLowerInvariant();
    }
}
