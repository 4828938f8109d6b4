namespace Pulp.Assets;

/// <summary>Where the catalog finds one asset: its address, its id and its type.</summary>
public sealed record AssetLocation(string Address, string Guid, Type AssetType);

/// <summary>How the assets of several keys combine into one load.</summary>
public enum KeyMerge
{
    /// <summary>Every asset that matches any key, each once, in key order.</summary>
    Union,
    /// <summary>Only the assets that match every key.</summary>
    Intersection,
    /// <summary>The assets of the first key that matches any.</summary>
    UseFirst,
}

public enum SceneLoadMode
{
    /// <summary>The new scene replaces every other loaded scene.</summary>
    Single,
    Additive,
}

/// <summary>A scene the catalog loaded; <see cref="Scene"/> is null for a refused or failed load.</summary>
public readonly record struct LoadedScene(Scenes.Scene? Scene)
{
    public bool IsEmpty => Scene is null;
}
