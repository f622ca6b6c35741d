namespace Clipzy.Engine.UI;

/// <summary>Something that sizes or places rectangles and settles before drawing and hit-testing.</summary>
internal interface ILayoutSettler
{
    /// <summary>Depth in the tree; deeper ones settle first so containers see their children's final sizes.</summary>
    int Depth { get; }

    bool IsLive { get; }

    /// <summary>Brings the layout up to date; true when it moved or resized anything.</summary>
    bool Settle();
}
