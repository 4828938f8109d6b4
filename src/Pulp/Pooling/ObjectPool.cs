/*
 * Keeps, per engine, which template each copy came from and a stack of parked copies for each
 * template. The public Spawn overloads differ only in how they place a reused copy or create a new
 * one; the private Spawn chooses between the two, activates the result and announces it. Despawn
 * reverses this: it notifies, deactivates, then parks. Components are told through IPoolable, on
 * inactive children as well.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Pulp.Pooling;

/// <summary>
/// Reuses copies of templates. A despawned copy is deactivated where it stands (it stays registered
/// wherever it registered) and handed out again by the next spawn of the same template.
/// </summary>
public static class ObjectPool
{
    /// <summary>
    /// Weak keys tie each state to its engine's lifetime, so the pool does not keep a discarded
    /// engine alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, PoolState> States = new();

    private static PoolState State => States.GetValue(Engine.Require(), static _ => new PoolState());

    public static SceneObject Spawn(SceneObject template, Transform? parent = null, bool keepWorld = false) =>
        Spawn(template, copy => copy.Transform.SetParent(parent, keepWorld), () => SceneObject.Instantiate(template, parent, keepWorld));

    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation) =>
        Spawn(template, copy =>
        {
            copy.Transform.SetParent(null, keepWorld: false);
            copy.Transform.SetPositionAndRotation(position, rotation);
        }, () => SceneObject.Instantiate(template, position, rotation));

    /// <summary>
    /// Spawns the component's whole object, then returns the copy's counterpart of the template
    /// component.
    /// </summary>
    public static T Spawn<T>(T template, Transform? parent = null, bool keepWorld = false) where T : Component =>
        Templates.ObjectCloner.MatchingComponent(template, Spawn(template.SceneObject, parent, keepWorld));

    public static T Spawn<T>(T template, Vector3 position, Quaternion rotation) where T : Component =>
        Templates.ObjectCloner.MatchingComponent(template, Spawn(template.SceneObject, position, rotation));

    /// <summary>Returns a spawned object to the pool now, or after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Despawn(SceneObject instance, float delaySeconds = 0f)
    {
        if (!instance.IsAlive) return;
        if (delaySeconds > 0f)
        {
            // The wait ends in a plain Despawn, which repeats the checks, so an object destroyed
            // or parked meanwhile is left alone.
            Routines.GlobalRoutines.Run(DespawnLater(instance, delaySeconds));
            return;
        }
        var state = State;
        // Ignores objects the pool did not make and ones already parked; pushing a copy twice
        // would hand it to two spawns.
        if (!state.TemplateOf.TryGetValue(instance, out var template) || state.Parked.Contains(instance)) return;
        foreach (var poolable in instance.GetComponentsInChildren<IPoolable>(includeInactive: true)) poolable.OnDespawn();
        instance.SetActive(false);
        state.Parked.Add(instance);
        state.FreeCopies(template).Push(instance);
    }

    public static void Despawn(Component instance, float delaySeconds = 0f) => Despawn(instance.SceneObject, delaySeconds);

    /// <summary>Whether the object came from the pool and is out of it now.</summary>
    public static bool IsSpawned(SceneObject instance) =>
        instance.IsAlive && State.TemplateOf.ContainsKey(instance) && !State.Parked.Contains(instance);

    private static SceneObject Spawn(SceneObject template, Action<SceneObject> place, Func<SceneObject> create)
    {
        var state = State;
        var free = state.FreeCopies(template);
        // Parked copies may have been destroyed since; those are forgotten and the next one is
        // tried.
        while (free.Count > 0)
        {
            var parked = free.Pop();
            state.Parked.Remove(parked);
            if (!parked.IsAlive)
            {
                state.TemplateOf.Remove(parked);
                continue;
            }
            // Placed while still inactive, so components enabled by SetActive already see the new
            // parent or pose.
            place(parked);
            parked.SetActive(true);
            return Announce(parked);
        }
        var copy = create();
        // This entry is what lets Despawn accept the copy later.
        state.TemplateOf[copy] = template;
        copy.SetActive(true);
        return Announce(copy);
    }

    private static SceneObject Announce(SceneObject spawned)
    {
        foreach (var poolable in spawned.GetComponentsInChildren<IPoolable>(includeInactive: true)) poolable.OnSpawn();
        return spawned;
    }

    private static System.Collections.IEnumerator DespawnLater(SceneObject instance, float delaySeconds)
    {
        yield return new Routines.WaitSeconds(delaySeconds);
        Despawn(instance);
    }

    private sealed class PoolState
    {
        private readonly Dictionary<SceneObject, Stack<SceneObject>> free = new();

        /// <summary>
        /// Covers copies both in use and parked; Parked is the subset waiting for reuse.
        /// </summary>
        public Dictionary<SceneObject, SceneObject> TemplateOf { get; } = new();
        public HashSet<SceneObject> Parked { get; } = new();

        public Stack<SceneObject> FreeCopies(SceneObject template)
        {
            // The stack is made on first request, and the copy parked last is reused first.
            if (!free.TryGetValue(template, out var stack)) free[template] = stack = new Stack<SceneObject>();
            return stack;
        }
    }
}
