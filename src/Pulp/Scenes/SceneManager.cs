namespace Pulp.Scenes;

/// <summary>
/// The build list of scene paths with the code that builds each, the loaded scenes in load order,
/// the active scene, the persistent scene and the template store.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly List<string> buildList = new();
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly Stack<Scene> creationTargets = new();
    private readonly Queue<(SceneOperation Operation, Scene? Target)> operations = new();
    private Scene? activeScene;
    private Scene? persistent;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        TemplateStore = new Scene("Templates", SceneKind.TemplateStore);
    }

    public IReadOnlyList<string> BuildList => buildList;
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Where authored templates live: outside every scene, never receiving callbacks.</summary>
    internal Scene TemplateStore { get; }

    /// <summary>The scene new parentless objects land in; on a fresh engine an untitled scene is made for them.</summary>
    public Scene ActiveScene
    {
        get => activeScene ??= AddLoaded(new Scene("Untitled", SceneKind.Untitled));
        set
        {
            if (!value.IsLoaded) throw new InvalidOperationException($"Scene '{value.Name}' is not loaded and cannot become active.");
            activeScene = value;
        }
    }

    internal Scene CreationTarget => creationTargets.Count > 0 ? creationTargets.Peek() : ActiveScene;

    /// <summary>Adds a scene to the build list with the code that creates its objects.</summary>
    public void Register(string path, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (builders.ContainsKey(path)) throw new InvalidOperationException($"Scene '{path}' is registered already.");
        buildList.Add(path);
        builders[path] = build;
    }

    /// <summary>The build-list path for a path or a bare scene name; null when the build has no such scene.</summary>
    public string? FindPath(string pathOrName)
    {
        if (builders.ContainsKey(pathOrName)) return pathOrName;
        return buildList.FirstOrDefault(p => Scene.NameOf(p) == pathOrName);
    }

    public Scene? GetLoaded(string pathOrName) =>
        loaded.FirstOrDefault(s => s.Path == pathOrName || s.Name == pathOrName);

    /// <summary>Loads a scene of the build list additively, inside this call.</summary>
    public Scene LoadScene(string pathOrName)
    {
        var path = FindPath(pathOrName) ?? throw new ArgumentException($"'{pathOrName}' is not a scene of the build list.", nameof(pathOrName));
        var scene = new Scene(path, SceneKind.Authored);
        Build(scene, builders[path]);
        return scene;
    }

    /// <summary>Loads a scene additively; it arrives on the main thread in a later frame.</summary>
    public SceneOperation LoadSceneAsync(string pathOrName)
    {
        var path = FindPath(pathOrName) ?? throw new ArgumentException($"'{pathOrName}' is not a scene of the build list.", nameof(pathOrName));
        var operation = new SceneOperation(path, isLoad: true);
        operations.Enqueue((operation, null));
        return operation;
    }

    /// <summary>Unloads a scene in a later frame, destroying its objects with their callbacks.</summary>
    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        var operation = new SceneOperation(scene.Path, isLoad: false) { Scene = scene };
        operations.Enqueue((operation, scene));
        return operation;
    }

    /// <summary>Moves a root object into the scene kept across scene changes.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.Transform.Parent is not null) throw new InvalidOperationException($"Only a root object can be kept across scenes ('{obj.Name}' has a parent).");
        persistent ??= AddLoaded(new Scene("Persistent", SceneKind.Persistent));
        if (ReferenceEquals(obj.Scene, persistent)) return;
        obj.Scene.RemoveRoot(obj);
        persistent.AddRoot(obj);
        obj.Transform.SetSceneRecursive(persistent);
    }

    /// <summary>Every active object of the loaded scenes, in scene-load then hierarchy order.</summary>
    public IEnumerable<SceneObject> ActiveObjects()
    {
        // One walk over a stack of its own: a recursive walk would make an enumerator for every object it visits.
        var pending = new Stack<SceneObject>();
        for (var s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].RootObjects;
            for (var r = 0; r < roots.Count; r++)
            {
                pending.Push(roots[r]);
                while (pending.TryPop(out var obj))
                {
                    if (!obj.ActiveInHierarchy) continue;
                    yield return obj;
                    var children = obj.Transform.Children;
                    for (var i = children.Count - 1; i >= 0; i--) pending.Push(children[i].SceneObject);
                }
            }
        }
    }

    /// <summary>Runs a builder into a scene that receives no callback, for templates.</summary>
    internal void BuildInto(Scene scene, Action build)
    {
        creationTargets.Push(scene);
        try
        {
            build();
        }
        finally
        {
            creationTargets.Pop();
        }
    }

    internal void ProcessOperations()
    {
        var count = operations.Count;
        for (var i = 0; i < count; i++)
        {
            var (operation, target) = operations.Dequeue();
            if (operation.IsLoad) operation.Scene = LoadScene(operation.Path);
            else if (target!.IsLoaded) Unload(target);
            operation.Complete();
        }
    }

    internal void UnloadAll()
    {
        foreach (var scene in loaded.ToArray()) Unload(scene);
    }

    private void Build(Scene scene, Action<Scene> build)
    {
        AddLoaded(scene);
        BuildInto(scene, () => build(scene));
        if (activeScene is { Kind: SceneKind.Untitled, RootObjects.Count: 0 })
        {
            loaded.Remove(activeScene);
            activeScene = null;
        }
        activeScene ??= scene;
        scene.IsLive = true;
        engine.Lifecycle.Activate(scene.RootObjects.ToArray());
        SceneLoaded?.Invoke(scene);
    }

    private Scene AddLoaded(Scene scene)
    {
        scene.IsLoaded = true;
        scene.IsLive = scene.Kind != SceneKind.Authored;
        loaded.Add(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) EngineObject.DestroyImmediate(root);
        scene.IsLoaded = false;
        scene.IsLive = false;
        loaded.Remove(scene);
        if (ReferenceEquals(persistent, scene)) persistent = null;
        if (ReferenceEquals(activeScene, scene)) activeScene = loaded.FirstOrDefault();
        SceneUnloaded?.Invoke(scene);
    }
}
