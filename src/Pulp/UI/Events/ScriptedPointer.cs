using System.Numerics;

namespace Pulp.UI;

/// <summary>
/// A pointer driven by code. Each call queues the state of one frame; every frame takes the next queued state,
/// and keeps the last one once the queue is empty.
/// </summary>
public sealed class ScriptedPointer : IPointerReader
{
    private readonly Queue<PointerState> queued = new();
    private PointerState current;

    public void Down(Vector2 position) => queued.Enqueue(new PointerState(position, true));

    public void Move(Vector2 position) => queued.Enqueue(new PointerState(position, LastQueuedIsDown()));

    public void Up(Vector2 position) => queued.Enqueue(new PointerState(position, false));

    public PointerState Read()
    {
        if (queued.Count > 0) current = queued.Dequeue();
        return current;
    }

    private bool LastQueuedIsDown() => queued.Count > 0 ? queued.Last().IsDown : current.IsDown;
}
