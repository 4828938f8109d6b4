namespace Pulp.Rendering;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? SharedMesh;

    /// <summary>This object's own copy of the mesh, made on first read, so edits touch nobody else.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (SharedMesh is not null && !ownCopy) (SharedMesh, ownCopy) = (SharedMesh.Clone(), true);
            return SharedMesh;
        }
        set => (SharedMesh, ownCopy) = (value, true);
    }

    [NonSerialized] private bool ownCopy;
}
