namespace Clipzy.Game.Core;

/// <summary>
/// The game's storable dictionary: an ordered list of key/value pairs, as authored tables hold them.
/// </summary>
public class CustomDictionary<K, V>
    where K : notnull
{
    public List<CustomKeyValuePair<K, V>> dictionary = new();

    /// <summary>A real dictionary of every pair, added in list order; a repeated key is an error.</summary>
    public Dictionary<K, V> ReturnOrdenaryDictionary()
    {
        var result = new Dictionary<K, V>(dictionary.Count);
        foreach (var pair in dictionary) result.Add(pair.key, pair.value);
        return result;
    }

    /// <summary>The value of the first pair with this key.</summary>
    public bool TryGetFirst(K key, out V value)
    {
        var comparer = EqualityComparer<K>.Default;
        foreach (var pair in dictionary)
        {
            if (comparer.Equals(pair.key, key))
            {
                value = pair.value;
                return true;
            }
        }
        value = default!;
        return false;
    }

    public void Add(K key, V value) => dictionary.Add(new CustomKeyValuePair<K, V>(key, value));
}
