using System.Numerics;

namespace Pulp.Templates;

/// <summary>
/// An authored object graph kept outside every scene. Its objects never receive callbacks;
/// instantiating it copies the graph into a scene.
/// </summary>
public sealed class Template
{
    private Template(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    public string Name => Root.Name;

    /// <summary>Builds a template: objects created inside <paramref name="build"/> without a parent go into the template store.</summary>
    public static Template Build(string name, Action<SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var engine = Engine.Require();
        SceneObject? root = null;
        engine.Scenes.BuildInto(engine.Scenes.TemplateStore, () =>
        {
            root = new SceneObject(name);
            build(root);
        });
        return new Template(root!);
    }

    /// <summary>The component of class T on the root, read without copying anything.</summary>
    public T? GetRootComponent<T>() where T : class => Root.GetComponent<T>();

    public SceneObject Instantiate(Transform? parent = null, bool keepWorld = false) =>
        SceneObject.Instantiate(Root, parent, keepWorld);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        SceneObject.Instantiate(Root, position, rotation, parent);

    public override string ToString() => $"Template {Name}";
}
