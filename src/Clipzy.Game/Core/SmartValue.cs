using Clipzy.Engine.Storage;

namespace Clipzy.Game.Core;

/// <summary>
/// A value that tells one listener about every assignment, also when the value stays the same.
/// Money, counters and saved instants use it so their displays follow every change.
/// </summary>
public class SmartValue<T>
{
    [Stored] private T _value;
    private Action? onValueChange;

    public SmartValue() => _value = default!;

    /// <summary>Starts with <paramref name="value"/>, without notifying.</summary>
    public SmartValue(T value) => _value = value;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            onValueChange?.Invoke();
        }
    }

    /// <summary>Makes <paramref name="callback"/> the one listener, replacing any earlier one.</summary>
    public void OnValueChange(Action? callback) => onValueChange = callback;

    /// <summary>Sets the value without telling the listener (restoring a saved instant, say).</summary>
    public void SetSilently(T value) => _value = value;

    public static implicit operator T(SmartValue<T> smartValue) => smartValue.Value;

    public override string ToString() => _value?.ToString() ?? "";
}
