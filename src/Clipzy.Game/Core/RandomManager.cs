using Clipzy.Engine;

namespace Clipzy.Game.Core;

/// <summary>The game's shared random draws, all from the engine's one seeded stream.</summary>
public static class RandomManager
{
    /// <summary>The characters of random codes; 0 is both the first and the last digit, so it comes up twice as often.</summary>
    public const string ASSIGNED_RANDOM_CHARS = "ABCDEFGHIJKLMNOPQRSTUVWXYZ01234567890";

    public const string ASSIGNED_RANDOM_NICKNAME_SYMBOLS = "0123456789._";

    public static bool GetRandomBool() => GameRandom.Range(0, 2) == 0;

    /// <summary>True with probability <paramref name="chance"/>: never for 0, always above 1.</summary>
    public static bool GetRandomByChance(float chance) => GameRandom.Range(0f, 1f) < chance;

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Range(int min, int max) => GameRandom.Range(min, max + 1);

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>, both ends possible.</summary>
    public static float Range(float min, float max) => GameRandom.Range(min, max);

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int GetRandomSkill(int min, int max) => GameRandom.Range(min, max);

    public static T RandomEnumValue<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Range(0, values.Length - 1)];
    }

    public static T RandomElement<T>(IList<T> list) => list[GameRandom.Range(0, list.Count)];

    /// <summary>An opaque, fully saturated colour of any hue, at least half bright.</summary>
    public static Color Color() => Engine.Color.FromHsv(GameRandom.Range(0f, 1f), 1f, GameRandom.Range(0.5f, 1f));

    public static char RandomChar() => ASSIGNED_RANDOM_CHARS[GameRandom.Range(0, ASSIGNED_RANDOM_CHARS.Length)];

    public static string RandomString(int length)
    {
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = RandomChar();
        return new string(chars);
    }

    public static char RandomNicknameSymbols() =>
        ASSIGNED_RANDOM_NICKNAME_SYMBOLS[GameRandom.Range(0, ASSIGNED_RANDOM_NICKNAME_SYMBOLS.Length)];

    public static string RandomNicknameSymbols(int length)
    {
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = RandomNicknameSymbols();
        return new string(chars);
    }
}
