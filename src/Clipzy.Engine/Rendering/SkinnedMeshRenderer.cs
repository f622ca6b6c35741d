using System.Numerics;

namespace Clipzy.Engine;

/// <summary>
/// Draws a mesh bent by a skeleton: each vertex follows up to two bones. Skinning runs on the CPU,
/// only when the mesh is drawn (so headless runs pay nothing), into a private copy of the mesh in
/// this object's space.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private readonly Posed _posed = new(), _posedCoarse = new();
    private Matrix4x4[] _palette = Array.Empty<Matrix4x4>();

    /// <summary>A private copy of one source mesh, bent into the pose it was last skinned in.</summary>
    private sealed class Posed
    {
        public Mesh? Source;
        public Mesh? Skinned;
        public long Key = -1;
    }

    /// <summary>The bones, in the order of the mesh's bone numbers.</summary>
    public Transform[] Bones { get; set; } = Array.Empty<Transform>();

    /// <summary>Per bone, the inverse of its matrix relative to this object when the mesh was built.</summary>
    public Matrix4x4[] BindPoses { get; set; } = Array.Empty<Matrix4x4>();

    /// <summary>Captures the bones' current placement as the pose the mesh was built in.</summary>
    public void BindToCurrentPose()
    {
        Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal);
        BindPoses = new Matrix4x4[Bones.Length];
        for (int b = 0; b < Bones.Length; b++)
        {
            Matrix4x4.Invert(Bones[b].WorldMatrix * toLocal, out var inv);
            BindPoses[b] = inv;
        }
    }

    /// <summary>The mesh as posed now; skinned again only when a bone has moved since the last time.</summary>
    public Mesh? PosedMesh() => Pose(Mesh, _posed);

    private Mesh? Pose(Mesh? src, Posed posed)
    {
        if (src?.BoneA is null || Bones.Length == 0) return src;
        // Every local change bumps a transform's version, so the sum changes exactly when the pose does.
        long key = Transform.Version;
        foreach (var bone in Bones) key += bone.Version;
        if (key == posed.Key && posed.Source == src && posed.Skinned is not null) return posed.Skinned;
        if (posed.Source != src || posed.Skinned is null)
        {
            posed.Skinned = new Mesh(src.Name + " (Skinned)", (Vector3[])src.Positions.Clone(), (Vector3[])src.Normals.Clone(), src.Uvs, src.Colors, src.Indices);
            posed.Source = src;
        }
        Skin(src, posed.Skinned);
        posed.Key = key;
        return posed.Skinned;
    }

    private void Skin(Mesh src, Mesh dst)
    {
        if (_palette.Length != Bones.Length) _palette = new Matrix4x4[Bones.Length];
        Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal);
        for (int b = 0; b < Bones.Length; b++) _palette[b] = BindPoses[b] * Bones[b].WorldMatrix * toLocal;
        var pos = src.Positions;
        var nrm = src.Normals;
        var ba = src.BoneA!;
        var bb = src.BoneB!;
        var wb = src.WeightB!;
        var outPos = dst.Positions;
        var outNrm = dst.Normals;
        for (int i = 0; i < pos.Length; i++)
        {
            float w = wb[i];
            ref var ma = ref _palette[ba[i]];
            if (w <= 0f)
            {
                outPos[i] = Vector3.Transform(pos[i], ma);
                outNrm[i] = Vector3.TransformNormal(nrm[i], ma);
                continue;
            }
            ref var mb = ref _palette[bb[i]];
            outPos[i] = Vector3.Lerp(Vector3.Transform(pos[i], ma), Vector3.Transform(pos[i], mb), w);
            outNrm[i] = Vector3.Normalize(Vector3.Lerp(Vector3.TransformNormal(nrm[i], ma), Vector3.TransformNormal(nrm[i], mb), w));
        }
        dst.Apply();
    }

    internal override (Mesh? Mesh, Matrix4x4 World) GetDrawData(bool coarse) =>
        (coarse && CoarseMesh is not null ? Pose(CoarseMesh, _posedCoarse) : PosedMesh(), Transform.WorldMatrix);
}
