namespace Pulp.Physics;

/// <summary>
/// Hands contact reports to the handler components of each side's collider object and, when it is another
/// object, of the side's rigid-body object. Only enabled components on active objects are called.
/// </summary>
internal sealed class ContactDelivery(Engine engine)
{
    private readonly List<Component> handlers = new();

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
        Deliver<T>(first, h => call(h, second));
        Deliver<T>(second, h => call(h, first));
    }

    private void ReportCollision<T>(ContactPair pair, Action<T, Collision> call) where T : class
    {
        if (!Sides(pair, out var first, out var second)) return;
        var forFirst = new Collision(first, second, pair.PointsFor(pair.First));
        var forSecond = new Collision(second, first, pair.PointsFor(pair.Second));
        Deliver<T>(first, h => call(h, forFirst));
        Deliver<T>(second, h => call(h, forSecond));
    }

    private static bool Sides(ContactPair pair, out Collider first, out Collider second)
    {
        first = (pair.First.Owner as Collider)!;
        second = (pair.Second.Owner as Collider)!;
        return first is not null && second is not null;
    }

    private void Deliver<T>(Collider side, Action<T> call) where T : class
    {
        if (!side.IsAlive) return;
        handlers.Clear();
        Collect<T>(side.SceneObject);
        var body = side.AttachedRigidbody;
        if (body is not null && body.IsAlive && !ReferenceEquals(body.SceneObject, side.SceneObject)) Collect<T>(body.SceneObject);
        if (handlers.Count == 0) return;
        foreach (var handler in handlers.ToArray())
            if (handler.IsActiveAndEnabled) engine.Invoke(handler, c => call((c as T)!));
    }

    private void Collect<T>(SceneObject obj) where T : class
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy) return;
        foreach (var component in obj.Components)
            if (component is T) handlers.Add(component);
    }
}
