using Pulp.Routines;

namespace Pulp.Assets;

public enum AssetOperationStatus
{
    Running,
    Succeeded,
    Failed,
}

/// <summary>
/// A load, lookup or scene change of the asset catalog. It completes on the main thread in a later frame (or at
/// once) and is read by polling: it settles (takes hold of its assets, activates its scene) when it is first read
/// after its work is done. <see cref="IsValid"/> turns false once it is released through the catalog.
/// </summary>
public class AssetOperation : IWaitable
{
    private readonly Func<bool> isReady;
    private readonly Func<float> progress;
    private readonly Func<(object? Result, string? Error)> finish;
    private readonly Action? onRelease;
    private bool finished;
    private object? result;

    internal AssetOperation(Func<bool> isReady, Func<float> progress, Func<(object? Result, string? Error)> finish, Action? onRelease)
    {
        this.isReady = isReady;
        this.progress = progress;
        this.finish = finish;
        this.onRelease = onRelease;
    }

    public bool IsDone
    {
        get
        {
            Poll();
            return finished;
        }
    }

    /// <summary>0 to 1; 1 once done.</summary>
    public float PercentComplete
    {
        get
        {
            Poll();
            return finished ? 1f : Math.Clamp(progress(), 0f, 1f);
        }
    }

    public AssetOperationStatus Status
    {
        get
        {
            Poll();
            return !finished ? AssetOperationStatus.Running : Error is null ? AssetOperationStatus.Succeeded : AssetOperationStatus.Failed;
        }
    }

    public object? Result
    {
        get
        {
            Poll();
            return result;
        }
    }

    /// <summary>Why the operation failed; null while running and after success.</summary>
    public string? Error { get; private set; }

    public bool IsValid { get; private set; } = true;

    /// <summary>A running operation released early ends as failed and never takes hold of anything.</summary>
    internal void Release()
    {
        if (!IsValid) throw new InvalidOperationException("This asset operation was released already.");
        Poll();
        IsValid = false;
        if (finished)
        {
            onRelease?.Invoke();
            return;
        }
        finished = true;
        Error = "Released before it completed.";
    }

    private void Poll()
    {
        if (finished || !IsValid || !isReady()) return;
        finished = true;
        (result, Error) = finish();
    }
}

public sealed class AssetOperation<T> : AssetOperation
{
    internal AssetOperation(Func<bool> isReady, Func<float> progress, Func<(object? Result, string? Error)> finish, Action? onRelease)
        : base(isReady, progress, finish, onRelease)
    {
    }

    public new T? Result => base.Result is T typed ? typed : default;
}
