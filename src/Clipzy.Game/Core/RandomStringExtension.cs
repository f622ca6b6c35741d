using Clipzy.Engine;

namespace Clipzy.Game.Core;

/// <summary>Random codes such as "QZTX_4821": letters, an underscore and four digits.</summary>
public static class RandomStringExtension
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Digits = "0123456789";

    // A stream of its own, seeded once from the game's stream so a seeded run repeats.
    private static Random? _random;

    /// <summary>(<paramref name="length"/> − 4) letters, "_", then 4 digits: <paramref name="length"/> + 1 characters in all.</summary>
    public static string RandomString(int length)
    {
        if (length < 4) throw new ArgumentOutOfRangeException(nameof(length), length, "A random code needs a length of at least 4.");
        var random = _random ??= new Random(GameRandom.Range(0, int.MaxValue));
        var chars = new char[length + 1];
        for (int i = 0; i < length - 4; i++) chars[i] = Letters[random.Next(Letters.Length)];
        chars[length - 4] = '_';
        for (int i = length - 3; i <= length; i++) chars[i] = Digits[random.Next(Digits.Length)];
        return new string(chars);
    }
}
