namespace Pulp.Scenes;

/// <summary>A loaded scene: its root objects in order. Its name is the text between the last '/' and the last '.' of its path.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string path, SceneKind kind)
    {
        Path = path;
        Name = NameOf(path);
        Kind = kind;
    }

    public string Name { get; }
    public string Path { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal SceneKind Kind { get; }

    /// <summary>Objects of a live scene get callbacks; a scene being built and the template store do not.</summary>
    internal bool IsLive { get; set; }

    public static string NameOf(string path)
    {
        var start = path.LastIndexOf('/') + 1;
        var end = path.LastIndexOf('.');
        return end > start ? path[start..end] : path[start..];
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    public override string ToString() => $"{Name} ({Path})";
}

internal enum SceneKind
{
    Authored,
    Untitled,
    Persistent,
    TemplateStore,
}
