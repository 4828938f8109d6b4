using Pulp.Diagnostics;

namespace Pulp.Assets;

/// <summary>
/// A serialisable reference to one asset by its id. It can load that asset itself and then holds the load's
/// operation until <see cref="ReleaseAsset"/>; a second load while it holds one is refused.
/// </summary>
[Serializable]
public class AssetRef
{
    public string AssetGuid = "";

    [NonSerialized] private AssetOperation? operationHandle;

    public AssetRef()
    {
    }

    public AssetRef(string guid) => AssetGuid = guid;

    /// <summary>The operation of the reference's own load, or null when it holds none.</summary>
    public AssetOperation? OperationHandle => operationHandle;

    public bool IsValid() => operationHandle is { IsValid: true };

    public object? Asset => IsValid() ? operationHandle!.Result : null;

    public virtual AssetOperation<T> LoadAssetAsync<T>()
    {
        if (IsValid())
        {
            var error = $"Reference '{AssetGuid}' holds a load already; release it first.";
            Log.Error(error);
            return AssetCatalog.Current.Completed<T>(default, error);
        }
        var load = AssetCatalog.Current.LoadAsset<T>(this);
        operationHandle = load;
        return load;
    }

    /// <summary>Drops the reference's own load, if it holds one.</summary>
    public virtual void ReleaseAsset()
    {
        if (IsValid()) AssetCatalog.Current.Release(operationHandle!);
        operationHandle = null;
    }

    /// <summary>Whether an asset may be referenced here; any asset may.</summary>
    public virtual bool ValidateAsset(object asset) => asset is not null;

    public virtual bool ValidateAsset(string path) => !string.IsNullOrEmpty(path);

    public override string ToString() => $"[{AssetGuid}]";
}

/// <summary>A reference restricted to assets of type T.</summary>
[Serializable]
public class AssetRef<T> : AssetRef where T : class
{
    public AssetRef()
    {
    }

    public AssetRef(string guid) : base(guid)
    {
    }

    public AssetOperation<T> LoadAssetAsync() => LoadAssetAsync<T>();

    public override bool ValidateAsset(object asset) => asset is T;
}
