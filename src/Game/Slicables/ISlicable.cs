using Pulp;

namespace YurnWorks.Slicables;

/// <summary>Something the blade can slice.</summary>
public interface ISlicable
{
    /// <summary>The object of the sliced thing; combo effects appear at its position.</summary>
    SceneObject SceneObject { get; }

    void Slice();
}
