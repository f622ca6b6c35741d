namespace Clipzy.Engine.UI;

/// <summary>
/// A list of listeners called in the order they were added. A listener that throws is logged and
/// the rest still run, so one faulty screen cannot silence a button for everybody.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        // A listener may add or remove listeners; call the ones present when the event fired.
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { GameLoop.Report(e, null); }
        }
    }
}
