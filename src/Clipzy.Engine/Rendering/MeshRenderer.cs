using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Draws a mesh at its object's transform. <see cref="SharedMaterial"/> may be used by many renderers;
/// reading <see cref="Material"/> gives this renderer its own copy first, so changing it affects only
/// this object.
/// </summary>
public class MeshRenderer : Component
{
    private Material? _shared;
    private bool _ownsMaterial;

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A lighter mesh of the same shape, drawn instead of <see cref="Mesh"/> where the picture is too
    /// coarse to show the difference (see <see cref="Graphics3D.LightMeshFits"/>); null always draws the mesh,
    /// and so does one with no fewer triangles (a piece whose curves get no coarser, puffs keeping their rings).
    /// </summary>
    public Mesh? CoarseMesh { get; set; }

    /// <summary>
    /// Where the lighter mesh was looked at and accepted as a trade for the frame rate although it strays
    /// further than <see cref="Graphics3D.LightMeshFits"/> allows: under this many pixels of the picture to
    /// the metre at the piece's centre it is drawn anyway. 0 (the default) draws it only where it cannot be told.
    /// </summary>
    public float LightBelowPixelsPerMetre { get; set; }

    public Material? SharedMaterial
    {
        get => _shared;
        set { _shared = value; _ownsMaterial = false; }
    }

    /// <summary>This renderer's own material instance, copied from the shared one on first use.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _shared = _shared?.Clone() ?? new Material();
                _ownsMaterial = true;
            }
            return _shared!;
        }
        set { _shared = value; _ownsMaterial = true; }
    }

    /// <summary>Whether this renderer already holds its own instance.</summary>
    public bool HasOwnMaterial => _ownsMaterial;

    /// <summary>The mesh to draw this frame (the coarse one if asked and there is one) and the matrix that places it in the world.</summary>
    internal virtual (Mesh? Mesh, Matrix4x4 World) GetDrawData(bool coarse) => (coarse ? CoarseMesh ?? Mesh : Mesh, Transform.WorldMatrix);

    protected override void OnEnable() => Graphics3D.AddRenderer(this);

    protected override void OnDisable() => Graphics3D.RemoveRenderer(this);
}
