/*
 * Turns a contact pair's begin or end into handler calls on both sides, the first collider's side
 * before the second's. Began and Ended pick the handler interface by whether the pair is a
 * trigger, and the Report methods work out what each side is told about the other. Deliver then
 * gathers the matching components into a borrowed list and calls them through the engine.
 */
namespace Pulp.Physics;

/// <summary>
/// Hands contact reports to the handler components of each side's collider object and, when it is another
/// object, of the side's rigid-body object. Only enabled components on active objects are called.
/// </summary>
internal sealed class ContactDelivery(Engine engine)
{
    // One list per nesting depth: a handler's own physics calls may deliver contacts before the outer delivery ends.
    private readonly SpareLists<Component> spare = engine.Spares.Of<Component>();

    public void Began(ContactPair pair)
    {
        if (pair.IsTrigger) ReportTrigger<ITriggerBeginHandler>(pair, static (h, other) => h.OnTriggerBegin(other));
        else ReportCollision<ICollisionBeginHandler>(pair, static (h, collision) => h.OnCollisionBegin(collision));
    }

    public void Ended(ContactPair pair)
    {
        if (pair.IsTrigger) ReportTrigger<ITriggerEndHandler>(pair, static (h, other) => h.OnTriggerEnd(other));
        else ReportCollision<ICollisionEndHandler>(pair, static (h, collision) => h.OnCollisionEnd(collision));
    }

    private void ReportTrigger<T>(ContactPair pair, Action<T, Collider> call) where T : class
    {
        if (!Sides(pair, out var first, out var second)) return;
        Deliver(first, second, call);
        Deliver(second, first, call);
    }

    private void ReportCollision<T>(ContactPair pair, Action<T, Collision> call) where T : class
    {
        if (!Sides(pair, out var first, out var second)) return;
        // Built only for a side that has handlers.
        if (HasHandlers<T>(first)) Deliver(first, new Collision(first, second, pair, pair.First), call);
        if (HasHandlers<T>(second)) Deliver(second, new Collision(second, first, pair, pair.Second), call);
    }

    /// <summary>
    /// False when either owner is missing or not a Collider; the out values may then be null, and
    /// callers must stop there.
    /// </summary>
    private static bool Sides(ContactPair pair, out Collider first, out Collider second)
    {
        first = (pair.First.Owner as Collider)!;
        second = (pair.Second.Owner as Collider)!;
        return first is not null && second is not null;
    }

    /// <summary>
    /// Looks at the same objects as Deliver, so change the two together. Enabled state is not
    /// checked here, so true can still lead to no call.
    /// </summary>
    private static bool HasHandlers<T>(Collider side) where T : class
    {
        if (!side.IsAlive) return false;
        if (Holds<T>(side.SceneObject)) return true;
        var body = side.AttachedRigidbody;
        return body is not null && body.IsAlive && !ReferenceEquals(body.SceneObject, side.SceneObject) && Holds<T>(body.SceneObject);
    }

    private static bool Holds<T>(SceneObject obj) where T : class
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return false;
        foreach (var component in obj.Components)
            if (component is T) return true;
        return false;
    }

    private void Deliver<T, TArg>(Collider side, TArg arg, Action<T, TArg> call) where T : class
    {
        // Handlers of the first side have already run when the second side's turn comes, and may
        // have destroyed it.
        if (!side.IsAlive) return;
        var handlers = spare.Take();
        Collect<T>(side.SceneObject, handlers);
        var body = side.AttachedRigidbody;
        // A body on the collider's own object is skipped, or its handlers would be called twice.
        if (body is not null && body.IsAlive && !ReferenceEquals(body.SceneObject, side.SceneObject)) Collect<T>(body.SceneObject, handlers);
        // Walks the gathered list, so a handler may add or remove components meanwhile. The
        // enabled check comes just before each call, so a component disabled by an earlier handler
        // is left out.
        foreach (var handler in handlers)
            if (handler.IsActiveAndEnabled) engine.Invoke(handler, static (c, delivery) => delivery.call((c as T)!, delivery.arg), (call, arg));
        spare.Give(handlers);
    }

    private static void Collect<T>(SceneObject obj, List<Component> into) where T : class
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return;
        foreach (var component in obj.Components)
            if (component is T) into.Add(component);
    }
}
