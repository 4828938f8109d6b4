using Pulp.Scenes;

namespace Pulp;

/// <summary>An object of a scene: a name, tag, layer, active flag, one transform and ordered components.</summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private int layer;

    public SceneObject(string name = "Object", Transform? parent = null) : base(name)
    {
        Engine = Engine.Require();
        Transform = new Transform(this);
        Scene = parent?.SceneObject.Scene ?? Engine.Scenes.CreationTarget;
        if (parent is null) Scene.AddRoot(this);
        else Transform.AttachToParent(parent);
    }

    internal Engine Engine { get; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Layer 0..31, used by cameras' culling masks and physics collision filtering.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            if (layer == value) return;
            layer = value;
            Transform.TellWatchers();
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy);

    public ReadOnlyListView<Component> Components => new(components);

    /// <summary>True while the cloner builds this object: no callback may run yet.</summary>
    internal bool IsUnderConstruction { get; set; }

    internal bool IsBeingDestroyed { get; set; }

    /// <summary>Whether this object's components may receive callbacks now.</summary>
    internal bool IsLive => ActiveInHierarchy && Scene.IsLive && !IsUnderConstruction && IsAlive;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || !IsAlive) return;
        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        if (wasActive == ActiveInHierarchy) return;
        if (active) Engine.Lifecycle.Activate(this);
        else Engine.Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"'{type.FullName}' is not a concrete component class.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    internal Component Attach(Component component)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        component.Attach(this, Engine.NextSequence());
        components.Add(component);
        if (IsLive) Engine.Lifecycle.ActivateOne(component);
        return component;
    }

    internal void Detach(Component component) => components.Remove(component);

    /// <summary>Room for <paramref name="count"/> components, for a copy that knows how many it will get.</summary>
    internal void ReserveComponents(int count) => components.EnsureCapacity(count);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T match) found.Add(match);
        return found;
    }

    /// <summary>Depth first, own components first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T match) found.Add(match);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.CollectInChildren(found, includeInactive);
    }

    /// <summary>This object first, then each ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with the tag, in scene-load then hierarchy order.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in Engine.Require().Scenes.ActiveObjects())
            if (obj.Tag == tag) return obj;
        return null;
    }

    /// <summary>The first component of class T on an active object of any loaded scene.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var obj in Engine.Require().Scenes.ActiveObjects())
        {
            var found = obj.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of class T on active objects, in scene-load then hierarchy order.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var obj in Engine.Require().Scenes.ActiveObjects())
            foreach (var c in obj.components)
                if (c is T match) found.Add(match);
        return found;
    }

    /// <summary>Copies <paramref name="original"/> and its hierarchy; see <see cref="Templates.ObjectCloner"/>.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepWorld = false) =>
        Templates.ObjectCloner.Clone(original, parent, keepWorld, null);

    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Templates.ObjectCloner.Clone(original, parent, false, (position, rotation));

    /// <summary>Copies the object that carries <paramref name="original"/> and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorld = false) where T : Component =>
        Templates.ObjectCloner.MatchingComponent(original, Instantiate(original.SceneObject, parent, keepWorld));

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component =>
        Templates.ObjectCloner.MatchingComponent(original, Instantiate(original.SceneObject, position, rotation, parent));

    internal override void DestroyNow() => Engine.Lifecycle.DestroyObject(this);
}
