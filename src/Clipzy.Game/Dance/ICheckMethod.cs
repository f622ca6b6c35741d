using System.Numerics;

namespace Clipzy.Game.Dance;

/// <summary>
/// Decides when a stroke may start collecting points: the capture always keeps a stroke's first point and
/// keeps the later ones only while <see cref="condition"/> holds.
/// </summary>
public interface ICheckMethod
{
#pragma warning disable IDE1006 // the game's documented name
    bool condition { get; }
#pragma warning restore IDE1006

    /// <summary>Offers the pointer's position, in screen pixels, once a frame while it is held.</summary>
    void NewPoint(Vector3 point);

    /// <summary>Called at both ends of a stroke, and when the pointer wanders over the interface.</summary>
    void Reset();
}
