using Clipzy.Engine;

namespace Clipzy.Game.Core;

/// <summary>
/// A weighted choice among keys, weights in percent, tried in insertion order against a roll of
/// 0 to 100. Weights adding up to less than 100 leave the rest of the rolls to the default value.
/// </summary>
public class RandomManager<T>
    where T : notnull
{
    public Dictionary<T, int> dictionary;

    public RandomManager(Dictionary<T, int> dictionary) => this.dictionary = dictionary;

    public T Generate() => Pick(GameRandom.Range(0, 101));

    /// <summary>The key a given roll (0 to 100) selects.</summary>
    public T Pick(int roll)
    {
        foreach (var (key, weight) in dictionary)
        {
            roll -= weight;
            if (roll <= 0) return key;
        }
        return default!;
    }

    public T SelectRandomFromList(IList<T> list) => list[GameRandom.Range(0, list.Count)];
}
