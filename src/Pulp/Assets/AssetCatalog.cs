using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Pulp.Diagnostics;
using Pulp.Hosting;
using Pulp.Scenes;
using Pulp.Templates;

namespace Pulp.Assets;

/// <summary>
/// The engine's keyed asset loader. Content registers assets under an address, an id and labels; loads run on the
/// main thread and finish after the entry's load frames (0 = at once). A loaded asset is shared and counted: it is
/// made on its first load and dropped when the last operation holding it is released.
/// </summary>
public sealed class AssetCatalog
{
    private readonly List<AssetEntry> entries = new();
    private readonly Dictionary<SceneObject, AssetOperation> instances = new();

    /// <summary>The running engine's catalog.</summary>
    public static AssetCatalog Current
    {
        get
        {
            var catalogs = EngineRegistry<AssetCatalog>.Current;
            if (catalogs.Count == 0) catalogs.Add(new AssetCatalog());
            return catalogs[0];
        }
    }

    /// <summary>Registers an asset made on demand; without an id one is derived from the address.</summary>
    public AssetLocation Register<T>(string address, Func<T> create, string? guid = null, int loadFrames = 1, params string[] labels) where T : class
    {
        ArgumentOutOfRangeException.ThrowIfNegative(loadFrames);
        var entry = new AssetEntry(new AssetLocation(address, guid ?? GuidOf(address), typeof(T)), labels, create, loadFrames);
        if (entries.Any(e => e.Location.Guid == entry.Location.Guid))
            throw new InvalidOperationException($"An asset with id '{entry.Location.Guid}' is registered already.");
        entries.Add(entry);
        return entry.Location;
    }

    public AssetLocation Register<T>(string address, T asset, string? guid = null, int loadFrames = 1, params string[] labels) where T : class =>
        Register(address, () => asset, guid, loadFrames, labels);

    /// <summary>How many finished, unreleased operations hold the asset with this id.</summary>
    public int ReferenceCount(string guid) => entries.FirstOrDefault(e => e.Location.Guid == guid)?.References ?? 0;

    /// <summary>The first asset of type T for an address, id, label, location or reference.</summary>
    public AssetOperation<T> LoadAsset<T>(object key)
    {
        var entry = Match(key, typeof(T)).FirstOrDefault();
        if (entry is null) return Failed<T>($"No asset of type {typeof(T).Name} for key '{key}'.", default);
        return Timed<T>(entry.LoadFrames, () => (entry.Acquire(), null), entry.Release);
    }

    public AssetOperation<IList<T>> LoadAssets<T>(IEnumerable keys, KeyMerge merge) =>
        LoadAll<T>(Merge(keys, merge, typeof(T)), $"No assets of type {typeof(T).Name} for the keys.");

    /// <summary>All or nothing: one unknown location fails the load and nothing is held.</summary>
    public AssetOperation<IList<T>> LoadAssetsAt<T>(IList<AssetLocation> locations)
    {
        var found = locations.Select(l => Match(l, typeof(T)).FirstOrDefault()).ToList();
        return found.Contains(null)
            ? Failed<IList<T>>("A location has no asset of type " + typeof(T).Name + ".", new List<T>())
            : LoadAll<T>(found!, "No locations were given.");
    }

    /// <summary>The locations for the keys, of <paramref name="type"/> when given; an empty list is a success.</summary>
    public AssetOperation<IList<AssetLocation>> LoadLocations(IEnumerable keys, KeyMerge merge, Type? type = null) =>
        Locations(Merge(keys, merge, type ?? typeof(object)));

    public AssetOperation<IList<AssetLocation>> LoadLocations(object key, Type? type = null) =>
        Locations(Match(key, type ?? typeof(object)).ToList());

    /// <summary>
    /// Starts <paramref name="next"/> once <paramref name="first"/> is done and ends with it. Releasing the chain
    /// releases what <paramref name="next"/> made, not <paramref name="first"/>, which stays its starter's.
    /// </summary>
    public AssetOperation<TOut> Chain<TIn, TOut>(AssetOperation<TIn> first, Func<AssetOperation<TIn>, AssetOperation<TOut>> next)
    {
        AssetOperation<TOut>? second = null;
        return new AssetOperation<TOut>(
            () => first.IsDone && (second ??= next(first)).IsDone,
            () => second is null ? first.PercentComplete / 2 : 0.5f + second.PercentComplete / 2,
            () => (second!.Result, second.Error),
            () =>
            {
                if (second is { IsValid: true }) Release(second);
            });
    }

    /// <summary>An operation that is done already, with this result (and this error, for a failure).</summary>
    public AssetOperation<T> Completed<T>(T? result, string? error = null) => new(() => true, () => 1f, () => (result, error), null);

    public void Release(AssetOperation operation) => operation.Release();

    /// <summary>A copy of the template asset for the key; <see cref="ReleaseInstance"/> destroys it and drops the load.</summary>
    public AssetOperation<SceneObject> Instantiate(object key, Transform? parent = null)
    {
        var load = LoadAsset<Template>(key);
        return Chain(load, done =>
        {
            if (done.Result is not { } template) return Completed<SceneObject>(null, done.Error);
            var instance = template.Instantiate(parent);
            instances[instance] = load;
            return Completed(instance);
        });
    }

    /// <summary>False for an object the catalog did not make.</summary>
    public bool ReleaseInstance(SceneObject instance)
    {
        if (!instances.Remove(instance, out var load)) return false;
        EngineObject.Destroy(instance);
        Release(load);
        return true;
    }

    /// <summary>Loads a scene of the build list by path or name. Priority is kept for content; loads run in request order.</summary>
    public AssetOperation<LoadedScene> LoadScene(string key, SceneLoadMode mode = SceneLoadMode.Single, bool activateOnLoad = true, int priority = 100)
    {
        var scenes = Engine.Require().Scenes;
        if (scenes.FindPath(key) is not { } path) return Failed<LoadedScene>($"No scene for key '{key}'.", default);
        var load = scenes.LoadSceneAsync(path);
        return new AssetOperation<LoadedScene>(() => load.IsDone, () => load.Progress, () =>
        {
            var scene = load.Scene!;
            if (mode == SceneLoadMode.Single) UnloadAllBut(scenes, scene);
            if (activateOnLoad) scenes.ActiveScene = scene;
            return (new LoadedScene(scene), null);
        }, null);
    }

    /// <summary>With <paramref name="autoReleaseHandle"/> the operation releases itself when done, and is then invalid.</summary>
    public AssetOperation<LoadedScene> UnloadScene(LoadedScene scene, bool autoReleaseHandle = true)
    {
        if (scene.Scene is not { IsLoaded: true } loaded) return Failed<LoadedScene>("The scene is not loaded.", scene);
        var unload = Engine.Require().Scenes.UnloadSceneAsync(loaded);
        AssetOperation<LoadedScene>? operation = null;
        operation = new AssetOperation<LoadedScene>(() => unload.IsDone, () => unload.Progress, () =>
        {
            if (autoReleaseHandle) operation!.Release();
            return (scene, null);
        }, null);
        return operation;
    }

    private static void UnloadAllBut(SceneManager scenes, Scene kept)
    {
        foreach (var other in scenes.LoadedScenes.Where(s => s != kept && s.Kind == SceneKind.Authored).ToList()) scenes.UnloadSceneAsync(other);
    }

    private AssetOperation<IList<T>> LoadAll<T>(IReadOnlyList<AssetEntry> found, string whenEmpty)
    {
        if (found.Count == 0) return Failed<IList<T>>(whenEmpty, new List<T>());
        return Timed<IList<T>>(found.Max(e => e.LoadFrames), () => (found.Select(e => (T)e.Acquire()).ToList(), null), () =>
        {
            foreach (var entry in found) entry.Release();
        });
    }

    private AssetOperation<IList<AssetLocation>> Locations(IReadOnlyList<AssetEntry> found) =>
        Timed<IList<AssetLocation>>(1, () => (found.Select(e => e.Location).ToList(), null), null);

    private List<AssetEntry> Merge(IEnumerable keys, KeyMerge merge, Type type)
    {
        var perKey = keys.Cast<object>().Select(k => Match(k, type).ToList()).ToList();
        return merge switch
        {
            KeyMerge.Intersection when perKey.Count > 0 => perKey.Skip(1).Aggregate(perKey[0], (all, next) => all.Intersect(next).ToList()),
            KeyMerge.Intersection => [],
            KeyMerge.UseFirst => perKey.FirstOrDefault(found => found.Count > 0) ?? [],
            _ => perKey.SelectMany(found => found).Distinct().ToList(),
        };
    }

    private IEnumerable<AssetEntry> Match(object key, Type type) =>
        entries.Where(e => type.IsAssignableFrom(e.Location.AssetType) && e.Matches(key));

    private static AssetOperation<T> Timed<T>(int frames, Func<(object? Result, string? Error)> finish, Action? release)
    {
        var start = Time.FrameCount;
        return new AssetOperation<T>(() => Time.FrameCount - start >= frames, () => frames == 0 ? 1f : (Time.FrameCount - start) / (float)frames, finish, release);
    }

    /// <summary>A failure is reported in the next frame, as the loader's own error.</summary>
    private static AssetOperation<T> Failed<T>(string error, T? emptyResult) => Timed<T>(1, () =>
    {
        Log.Error(error);
        return (emptyResult, error);
    }, null);

    [SuppressMessage("Security", "CA5351", Justification = "A stable id made from the address, not a secret.")]
    private static string GuidOf(string address) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(address)));
}
