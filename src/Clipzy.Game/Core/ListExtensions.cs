using System.Globalization;
using Clipzy.Engine;

namespace Clipzy.Game.Core;

/// <summary>Small list and text helpers, and <see cref="ToShort"/>, the compact form of every counter on screen.</summary>
public static class ListExtensions
{
    public static bool IsEmpty<T>(this ICollection<T> list) => list.Count == 0;

    /// <summary>The first character in upper case, the rest unchanged.</summary>
    public static string Capitalize(this string value) => char.ToUpper(value[0], CultureInfo.CurrentCulture) + value[1..];

    /// <summary>The elements joined by <paramref name="separator"/> and one blank.</summary>
    public static string Complex(this IList<string> value, string separator)
    {
        if (value.Count == 0) throw new InvalidOperationException("Complex needs at least one element.");
        return string.Join(separator + " ", value);
    }

    /// <summary>Removes the last element; an empty list is left alone.</summary>
    public static void RemoveLast<T>(this IList<T> list)
    {
        if (list.Count > 0) list.RemoveAt(list.Count - 1);
    }

    public static List<KeyValuePair<K, V>> GetKeysValues<K, V>(this IDictionary<K, V> dictionary) => new(dictionary);

    public static List<T> CreateConcated<T>(params IEnumerable<T>[] lists)
    {
        var result = new List<T>();
        foreach (var list in lists) result.AddRange(list);
        return result;
    }

    public static T Random<T>(this IList<T> list) => list[GameRandom.Range(0, list.Count)];

    private static readonly (long UpTo, int Decimals, string Letter, float Divisor)[] ShortForms =
    {
        (9_999, 2, "K", 1_000f),
        (99_999, 1, "K", 1_000f),
        (999_999, 0, "K", 1_000f),
        (9_999_999, 2, "M", 1_000_000f),
        (99_999_999, 1, "M", 1_000_000f),
        (999_999_999, 0, "M", 1_000_000f),
        (9_999_999_999, 2, "B", 1_000_000_000f),
    };

    /// <summary>
    /// The compact display form: 999 stays 999, 12,345 reads 12.3K, 1,234,567 reads 1.23M, and
    /// anything above 9,999,999,999 reads "None". The quotient is single precision taken to 7
    /// significant digits, then rounded half away from zero, so 9,999 reads 10.00K.
    /// </summary>
    public static string ToShort(this long number)
    {
        if (number <= 999) return number.ToString(CultureInfo.CurrentCulture);
        foreach (var (upTo, decimals, letter, divisor) in ShortForms)
        {
            if (number > upTo) continue;
            var quotient = (float)number / divisor;
            // decimal from float keeps 7 significant digits, which is the rounding base we want.
            var rounded = Math.Round((decimal)quotient, decimals, MidpointRounding.AwayFromZero);
            return rounded.ToString("F" + decimals, CultureInfo.CurrentCulture) + letter;
        }
        return "None";
    }

    public static string ToShort(this int number) => ToShort((long)number);
}
