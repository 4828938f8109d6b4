namespace Pulp.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with the object's world transform.</summary>
public sealed class MeshRenderer : Renderer
{
    [NonSerialized] private MeshFilter? filter;

    public override Bounds? WorldBounds => Mesh?.CurrentBounds?.Transformed(Transform.LocalToWorld);

    private Mesh? Mesh => (filter ??= GetComponent<MeshFilter>())?.SharedMesh;

    public override void Draw(IRenderBackend backend, Camera camera)
    {
        if (Mesh is { } mesh) backend.DrawMesh(mesh, SharedMaterial ?? DefaultMaterial, Transform.LocalToWorld);
    }
}
