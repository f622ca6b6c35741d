namespace Clipzy.Game.Core;

/// <summary>One entry of a <see cref="CustomDictionary{K, V}"/>.</summary>
public class CustomKeyValuePair<K, V>
{
    public K key = default!;
    public V value = default!;

    public CustomKeyValuePair()
    {
    }

    public CustomKeyValuePair(K key, V value)
    {
        this.key = key;
        this.value = value;
    }
}
