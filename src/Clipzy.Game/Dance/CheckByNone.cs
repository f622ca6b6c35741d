using System.Numerics;

namespace Clipzy.Game.Dance;

/// <summary>Every point counts from the start of the stroke.</summary>
public sealed class CheckByNone : ICheckMethod
{
#pragma warning disable IDE1006 // the game's documented name
    public bool condition => true;
#pragma warning restore IDE1006

    public void NewPoint(Vector3 point)
    {
    }

    public void Reset()
    {
    }
}
