using System.Numerics;

namespace Clipzy.Engine;

/// <summary>One mesh to draw: where it is and how it looks.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World);
