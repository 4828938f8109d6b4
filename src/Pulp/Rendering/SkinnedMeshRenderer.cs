using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Draws a mesh deformed by its blend shapes. Weights run 0..100 per shape; the morphed vertices are recomputed on
/// the CPU only after a weight changed.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? SharedMesh;
    private float[] weights = [];
    [NonSerialized] private Mesh? morphed;
    [NonSerialized] private Mesh? morphedFrom;
    [NonSerialized] private bool dirty = true;

    public float GetBlendShapeWeight(int index) => index < weights.Length ? weights[index] : 0f;

    public void SetBlendShapeWeight(int index, float weight)
    {
        var count = SharedMesh?.BlendShapes.Count ?? 0;
        if ((uint)index >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Mesh '{SharedMesh?.Name}' has {count} blend shapes.");
        if (weights.Length < count) Array.Resize(ref weights, count);
        if (weights[index] == weight) return;
        weights[index] = weight;
        dirty = true;
    }

    /// <summary>Writes the current pose into <paramref name="target"/> (vertices, normals, UVs, colours, triangles).</summary>
    public void BakeMesh(Mesh target)
    {
        var pose = CurrentPose() ?? throw new InvalidOperationException("The skinned mesh renderer has no mesh.");
        target.Clear();
        target.Vertices = (Vector3[])pose.Vertices.Clone();
        target.Normals = (Vector3[])pose.Normals.Clone();
        target.Uvs = (Vector2[])pose.Uvs.Clone();
        target.Colors = (Color[])pose.Colors.Clone();
        target.Triangles = (int[])pose.Triangles.Clone();
        target.RecalculateBounds();
    }

    public override void Draw(IRenderBackend backend, Camera camera)
    {
        if (CurrentPose() is { } pose) backend.DrawMesh(pose, SharedMaterial ?? DefaultMaterial, Transform.LocalToWorld);
    }

    /// <summary>The mesh as it looks now: the shared mesh itself while every weight is 0.</summary>
    private Mesh? CurrentPose()
    {
        if (SharedMesh is null) return null;
        if (Array.TrueForAll(weights, static w => w == 0)) return SharedMesh;
        if (!dirty && ReferenceEquals(morphedFrom, SharedMesh)) return morphed;
        morphed ??= new Mesh(SharedMesh.Name + " (morphed)");
        BlendShapeMorph.Apply(SharedMesh, weights, morphed);
        morphedFrom = SharedMesh;
        dirty = false;
        return morphed;
    }
}
