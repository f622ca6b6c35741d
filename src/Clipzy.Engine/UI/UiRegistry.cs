/*
 * Keeps the canvases in one list that is sorted lazily: adding a canvas or reporting a changed
 * order only clears a flag, and the next read of SortedCanvases sorts in place and returns that
 * same list, not a copy.
 */
namespace Clipzy.Engine.UI;

/// <summary>The live canvases and layout containers the UI systems walk each frame.</summary>
internal static class UiRegistry
{
    private static readonly List<Canvas> Canvases = new();
    private static bool _sorted = true;
    private static long _sequence;

    public static readonly List<ILayoutSettler> Settlers = new();

    public static IReadOnlyList<Canvas> SortedCanvases
    {
        get
        {
            if (!_sorted)
            {
                // List.Sort is not stable, so equal sort orders are settled by Sequence: of two
                // canvases with order 0, the one added later comes later.
                Canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence));
                _sorted = true;
            }
            return Canvases;
        }
    }

    public static void AddCanvas(Canvas c)
    {
        if (Canvases.Contains(c)) return;
        c.Sequence = ++_sequence;
        Canvases.Add(c);
        _sorted = false;
    }

    public static void RemoveCanvas(Canvas c) => Canvases.Remove(c);

    public static void CanvasOrderChanged() => _sorted = false;

    public static void Reset()
    {
        Canvases.Clear();
        Settlers.Clear();
        _sorted = true;
        _sequence = 0;
    }
}
