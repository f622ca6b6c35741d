namespace Clipzy.StrokeCheck.Hand;

/// <summary>How one movement runs into the next: it decides how much the two speed pulses overlap.</summary>
internal enum Join
{
    /// <summary>Part of one curve (the arcs of a circle): the next pulse starts well before this one ends.</summary>
    Smooth,

    /// <summary>A corner the writer means (star points, the bottom of a V): the writer's own corner habit.</summary>
    Corner,

    /// <summary>A start or end hook: a quick flick folded into the main movement.</summary>
    Hook,

    /// <summary>A correcting sub-movement within one aimed movement: the speed dips but the hand does not stop.</summary>
    Correction,
}
