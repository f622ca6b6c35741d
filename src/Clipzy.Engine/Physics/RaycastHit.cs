using System.Numerics;

namespace Clipzy.Engine;

/// <summary>What a pick hit: the collider, how far along the ray, and the world point.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, float Distance, Vector3 Point);
