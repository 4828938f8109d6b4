namespace Pulp;

/// <summary>
/// Base of everything the engine can destroy. <see cref="IsAlive"/> is the one existence test:
/// a destroyed object stays a valid reference but counts as gone.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject(string name)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    public string Name { get; set; }

    public int InstanceId { get; }

    public bool IsAlive { get; private set; } = true;

    /// <summary>True for a reference that is set and not destroyed.</summary>
    public static bool Alive(EngineObject? obj) => obj is not null && obj.IsAlive;

    /// <summary>Destroys the object at the end of the frame, or after <paramref name="delaySeconds"/> of game time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds = 0f)
    {
        if (!Alive(obj)) return;
        Engine.Require().ScheduleDestroy(obj!, delaySeconds);
    }

    /// <summary>Destroys the object now, running its disable and destroy callbacks inside the call.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!Alive(obj)) return;
        obj!.DestroyNow();
    }

    internal abstract void DestroyNow();

    internal void MarkDead() => IsAlive = false;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
