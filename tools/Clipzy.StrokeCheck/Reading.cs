using System.Numerics;

namespace Clipzy.StrokeCheck;

/// <summary>One stroke file of a set and what the game's recogniser read it as.</summary>
internal sealed record Reading(string File, string Drawn, string Read, IReadOnlyList<Vector2> Points)
{
    public bool IsRight => Drawn == Read;
}
