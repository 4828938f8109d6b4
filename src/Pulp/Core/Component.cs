using System.Collections;
using Pulp.Routines;

namespace Pulp;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. The engine calls the lifecycle methods;
/// a subclass overrides the ones it needs.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    private bool enabled = true;

    protected Component() : base(string.Empty)
    {
    }

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>An enabled component gets its callbacks while its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is null || !IsAlive) return;
            if (value) owner.Engine.Lifecycle.TryEnable(this);
            else owner.Engine.Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => IsAlive && enabled && owner is { ActiveInHierarchy: true } && IsCreated;

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Runs <paramref name="body"/> up to its first wait inside this call and steps it every frame after.
    /// Returns null, and runs nothing, when the object is inactive or the component disabled.
    /// </summary>
    public Routine? StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!IsAlive || !enabled || owner is not { ActiveInHierarchy: true }) return null;
        return owner.Engine.ComponentRoutines.Start(body, this);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this)) routine.Stop();
    }

    public void StopAllRoutines() => owner?.Engine.ComponentRoutines.StopAll(this);

    // Lifecycle, in the order the engine calls them.
    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnAppQuit() { }

    internal ComponentTypeInfo TypeInfo => ComponentTypeInfo.Of(GetType());

    internal bool IsCreated { get; set; }
    internal bool IsEnabledCalled { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartPending { get; set; }
    internal long AddSequence { get; set; }
    internal int RunningRoutines { get; set; }

    internal void Attach(SceneObject obj, long sequence)
    {
        owner = obj;
        Name = obj.Name;
        AddSequence = sequence;
    }

    internal override void DestroyNow()
    {
        var obj = owner;
        if (obj is null) { MarkDead(); return; }
        obj.Engine.Lifecycle.DestroyComponent(this);
    }
}
