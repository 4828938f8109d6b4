/*
 * Moves components through their states using flags kept on the component: IsCreated,
 * IsEnabledCalled, IsStartPending and IsStarted. Activation leads through CreateAndEnable to
 * TryEnable, which queues a component for its first frame; RunPendingFirstFrames then runs that
 * step and enters it in the passes. Disable takes it out again, and both destroy paths disable
 * before they call OnDestroy. Callbacks can re-enter these methods, so flags are set before a
 * callback and state is checked again after it.
 */
namespace Pulp;

/// <summary>Runs the creation, enable, first-frame, disable and destroy callbacks, and keeps the per-frame passes.</summary>
internal sealed class Lifecycle(Engine engine)
{
    private static readonly Comparison<Component> ByExecutionOrder = ComponentPass.Compare;
    private static readonly Action<Component> CallCreate = static c => c.OnCreate();
    private static readonly Action<Component> CallEnable = static c => c.OnEnable();
    private static readonly Action<Component> CallDisable = static c => c.OnDisable();
    private static readonly Action<Component> CallFirstFrame = static c => c.OnFirstFrame();
    private static readonly Action<Component> CallDestroy = static c => c.OnDestroy();

    private readonly List<Component> pendingFirstFrames = new();
    /// <summary>
    /// Callbacks can start another activation while one is being walked, so each walk takes its own
    /// list instead of sharing a field.
    /// </summary>
    private readonly SpareLists<Component> spare = engine.Spares.Of<Component>();

    public ComponentPass Updates { get; } = new();
    public ComponentPass LateUpdates { get; } = new();
    public ComponentPass PhysicsSteps { get; } = new();

    /// <summary>Creation then enable, as a pair per component, for every component under <paramref name="root"/>.</summary>
    public void Activate(SceneObject root)
    {
        var found = spare.Take();
        root.CollectInChildren(found, includeInactive: false);
        CreateAndEnableAll(found);
    }

    public void Activate(IEnumerable<SceneObject> roots)
    {
        var found = spare.Take();
        foreach (var root in roots) root.CollectInChildren(found, includeInactive: false);
        CreateAndEnableAll(found);
    }

    /// <summary>Runs the pairs of <paramref name="found"/> in execution order and gives the list back.</summary>
    private void CreateAndEnableAll(List<Component> found)
    {
        found.Sort(ByExecutionOrder);
        foreach (var component in found) CreateAndEnable(component);
        spare.Give(found);
    }

    public void ActivateOne(Component component) => CreateAndEnable(component);

    private void CreateAndEnable(Component component)
    {
        // An earlier callback in the same batch may have destroyed this component or deactivated
        // its object since the list was collected.
        if (!component.IsAlive || !component.SceneObject.IsLive) return;
        if (!component.IsCreated)
        {
            // Set before the call, so that an activation triggered inside OnCreate does not run
            // OnCreate again.
            component.IsCreated = true;
            engine.Invoke(component, CallCreate);
            if (!component.IsAlive) return;
        }
        TryEnable(component);
    }

    public void TryEnable(Component component)
    {
        // The Enabled setter also comes here, possibly for a component whose object has never been
        // active; IsCreated keeps OnEnable from running before OnCreate.
        if (!component.IsAlive || !component.Enabled || component.IsEnabledCalled || !component.IsCreated || !component.SceneObject.IsLive) return;
        component.IsEnabledCalled = true;
        engine.Invoke(component, CallEnable);
        // OnEnable may have disabled or destroyed the component, which must then stay out of the
        // queue and the passes.
        if (!component.IsAlive || !component.IsEnabledCalled) return;
        if (component.IsStarted) Register(component);
        else if (!component.IsStartPending)
        {
            // A component disabled and enabled again before its first frame is still queued; the
            // flag prevents a second entry.
            component.IsStartPending = true;
            pendingFirstFrames.Add(component);
        }
    }

    public void Disable(Component component)
    {
        if (!component.IsEnabledCalled) return;
        // Cleared first so that a nested Disable returns at once. IsStarted stays set, so enabling
        // again goes straight to the passes without another OnFirstFrame.
        component.IsEnabledCalled = false;
        Unregister(component);
        engine.ComponentRoutines.StopAll(component);
        engine.Invoke(component, CallDisable);
    }

    public void Deactivate(SceneObject root)
    {
        var found = spare.Take();
        // SetActive has already cleared ActiveSelf, so a search limited to active objects would
        // find nothing. IsEnabledCalled picks out those that are owed an OnDisable.
        root.CollectInChildren(found, includeInactive: true);
        found.RemoveAll(static c => !c.IsEnabledCalled);
        found.Sort(ByExecutionOrder);
        foreach (var component in found) Disable(component);
        spare.Give(found);
    }

    /// <summary>Runs every first-frame step that is due; steps queued by these run in the same pass.</summary>
    public void RunPendingFirstFrames()
    {
        while (pendingFirstFrames.Count > 0)
        {
            // The queue is copied and emptied before any callback, so a component enabled by
            // OnFirstFrame joins the next batch of the loop without disturbing this one.
            var batch = spare.Take();
            batch.AddRange(pendingFirstFrames);
            pendingFirstFrames.Clear();
            batch.Sort(ByExecutionOrder);
            foreach (var component in batch)
            {
                // Cleared even when the step is skipped, so a component disabled while waiting can
                // be queued when it is next enabled.
                component.IsStartPending = false;
                if (!component.IsAlive || !component.IsEnabledCalled || component.IsStarted) continue;
                component.IsStarted = true;
                engine.Invoke(component, CallFirstFrame);
                if (component.IsAlive && component.IsEnabledCalled) Register(component);
            }
            spare.Give(batch);
        }
    }

    public void DestroyComponent(Component component)
    {
        if (!component.IsAlive) return;
        Disable(component);
        // A component whose object was never active had no OnCreate, so it gets no OnDestroy. It
        // is marked dead last, so it still counts as alive inside its own callbacks.
        if (component.IsCreated) engine.Invoke(component, CallDestroy);
        component.SceneObject.Detach(component);
        component.MarkDead();
    }

    /// <summary>Disables the whole hierarchy, then runs every destroy callback, then removes it.</summary>
    public void DestroyObject(SceneObject root)
    {
        if (!root.IsAlive || root.IsBeingDestroyed) return;
        var objects = new List<SceneObject>();
        CollectObjects(root, objects);
        // The whole hierarchy is marked before the first callback, so a callback that destroys one
        // of these objects returns at the check above instead of starting a second teardown.
        foreach (var obj in objects) obj.IsBeingDestroyed = true;

        var components = new List<Component>();
        root.CollectInChildren(components, includeInactive: true);
        var enabled = components.FindAll(static c => c.IsEnabledCalled);
        enabled.Sort(ByExecutionOrder);
        foreach (var component in enabled) Disable(component);

        // Unlike the disables, destroy callbacks follow hierarchy order, parents before children,
        // whatever the execution order.
        foreach (var component in components)
        {
            // An earlier callback may have destroyed this component on its own.
            if (!component.IsAlive) continue;
            if (component.IsCreated) engine.Invoke(component, CallDestroy);
            component.MarkDead();
        }

        root.Transform.DetachFromParent();
        // Objects die after the callbacks, so OnDestroy still sees its own object as alive.
        foreach (var obj in objects) obj.MarkDead();
    }

    private void Register(Component component)
    {
        var info = component.TypeInfo;
        if (info.HasUpdate) Updates.Add(component);
        if (info.HasLateUpdate) LateUpdates.Add(component);
        if (info.HasPhysicsStep) PhysicsSteps.Add(component);
    }

    /// <summary>
    /// May be called for a component that was never registered, such as one disabled before its
    /// first frame; Remove ignores those.
    /// </summary>
    private void Unregister(Component component)
    {
        var info = component.TypeInfo;
        if (info.HasUpdate) Updates.Remove(component);
        if (info.HasLateUpdate) LateUpdates.Remove(component);
        if (info.HasPhysicsStep) PhysicsSteps.Remove(component);
    }

    private static void CollectObjects(SceneObject obj, List<SceneObject> into)
    {
        // Parents come before children, and inactive objects are included.
        into.Add(obj);
        foreach (var child in obj.Transform.Children) CollectObjects(child.SceneObject, into);
    }
}
