using System.Numerics;

namespace Pulp.Rendering;

/// <summary>
/// Something a camera draws. <see cref="SharedMaterial"/> may be used by many renderers; reading
/// <see cref="Material"/> gives this renderer its own copy first, so changes to it touch nobody else.
/// </summary>
public abstract class Renderer : Component
{
    public Material? SharedMaterial;
    /// <summary>Among transparent renderers, higher orders draw later (on top).</summary>
    public int SortingOrder;
    [NonSerialized] private Material? ownInstance;

    public Material Material
    {
        get
        {
            if (ownInstance is null || !ReferenceEquals(SharedMaterial, ownInstance))
                SharedMaterial = ownInstance = new Material(SharedMaterial ?? DefaultMaterial);
            return ownInstance;
        }
        set => SharedMaterial = ownInstance = value;
    }

    public virtual bool IsTransparent => SharedMaterial?.IsTransparent ?? false;

    /// <summary>World point used to order transparent renderers by distance.</summary>
    public virtual Vector3 SortPosition => Transform.Position;

    protected static Material DefaultMaterial { get; } = new("Default");

    /// <summary>A box around everything it draws, in world space; null when unknown, and then it is always drawn.</summary>
    public virtual Bounds? WorldBounds => null;

    public abstract void Draw(IRenderBackend backend, Camera camera);

    protected internal override void OnEnable() => EngineRegistry<Renderer>.Add(this);
    protected internal override void OnDisable() => EngineRegistry<Renderer>.Remove(this);
}
