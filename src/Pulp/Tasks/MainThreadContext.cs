namespace Pulp.Tasks;

/// <summary>
/// Runs async continuations on the main thread, in the update step of the frame, so awaiting code
/// never resumes on the thread pool.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> pending = new();
    private readonly List<(Func<bool> Condition, Action Resume)> waiting = new();
    private readonly object gate = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate) pending.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Resumes <paramref name="resume"/> in the first update step in which the condition holds.</summary>
    internal void ResumeWhen(Func<bool> condition, Action resume) => waiting.Add((condition, resume));

    internal void RunPending(Engine engine)
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            var (condition, resume) = waiting[i];
            bool ready;
            try
            {
                ready = condition();
            }
            catch (Exception error)
            {
                waiting.RemoveAt(i--);
                engine.ReportException(error, null);
                continue;
            }
            if (!ready) continue;
            waiting.RemoveAt(i--);
            Post(_ => resume(), null);
        }

        int count;
        lock (gate) count = pending.Count;
        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (gate) item = pending.Dequeue();
            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                engine.ReportException(error, null);
            }
        }
    }
}
