using System.Runtime.CompilerServices;

namespace Pulp.Tasks;

/// <summary>Awaitables that resume on the main thread in the update step of a later frame.</summary>
public static class FrameTasks
{
    /// <summary>Resumes in the next frame's update step.</summary>
    public static FrameAwaitable NextFrame() => new(null);

    /// <summary>Resumes in the first update step in which the condition holds; at once when it already holds.</summary>
    public static FrameAwaitable WaitUntil(Func<bool> condition) => new(condition ?? throw new ArgumentNullException(nameof(condition)));

    public readonly struct FrameAwaitable(Func<bool>? condition)
    {
        public Awaiter GetAwaiter() => new(condition);
    }

    public readonly struct Awaiter(Func<bool>? condition) : INotifyCompletion
    {
        public bool IsCompleted => condition is not null && condition();

        public void OnCompleted(Action continuation)
        {
            var engine = Engine.Require();
            if (condition is not null)
            {
                engine.MainThread.ResumeWhen(condition, continuation);
                return;
            }
            var frame = engine.Time.FrameCount;
            engine.MainThread.ResumeWhen(() => engine.Time.FrameCount > frame, continuation);
        }

        public void GetResult()
        {
        }
    }
}
