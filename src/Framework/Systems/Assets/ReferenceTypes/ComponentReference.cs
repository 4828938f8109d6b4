using Pulp;
using Pulp.Assets;
using Pulp.Templates;

namespace YurnWorks.Systems.Assets.ReferenceTypes;

/// <summary>A reference whose load yields a component of the referenced object, whatever its component type.</summary>
public interface IComponentReference
{
    Type ComponentType { get; }

    AssetOperation LoadAssetAsync();
}

/// <summary>A reference to an object asset that yields its <typeparamref name="TComponent"/>.</summary>
[Serializable]
public class ComponentReference<TComponent> : AssetRef, IComponentReference where TComponent : Component
{
    [NonSerialized] private AssetOperation<TComponent>? _operationHandle;

    public ComponentReference(string guid) : base(guid)
    {
    }

    public Type ComponentType => typeof(TComponent);

    /// <summary>The object load is the reference's own; the chain on it is this reference's.</summary>
    public AssetOperation LoadAssetAsync()
    {
        var objectLoad = LoadAssetAsync<Template>();
        _operationHandle = AssetCatalog.Current.Chain(objectLoad, ObjectReady);
        return _operationHandle;
    }

    public override bool ValidateAsset(object obj) => obj switch
    {
        SceneObject sceneObject => sceneObject.IsAlive && sceneObject.GetComponent<TComponent>() is not null,
        Template template => template.GetRootComponent<TComponent>() is not null,
        _ => false,
    };

    public override bool ValidateAsset(string path) => false;

    public override void ReleaseAsset()
    {
        if (_operationHandle is { IsValid: true }) AssetCatalog.Current.Release(_operationHandle);
        base.ReleaseAsset();
    }

    public void ReleaseInstance(AssetOperation<TComponent> op)
    {
        if (op.Result is { IsAlive: true } component) AssetCatalog.Current.ReleaseInstance(component.SceneObject);
        AssetCatalog.Current.Release(op);
    }

    /// <summary>A failed object load stays a failure here, rather than a success without a component.</summary>
    private static AssetOperation<TComponent> ObjectReady(AssetOperation<Template> handle) =>
        AssetCatalog.Current.Completed(handle.Result?.GetRootComponent<TComponent>(), handle.Error);
}
