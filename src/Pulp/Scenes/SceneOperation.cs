using Pulp.Routines;

namespace Pulp.Scenes;

/// <summary>An asynchronous scene load or unload; it completes on the main thread in a later frame.</summary>
public sealed class SceneOperation : IWaitable
{
    internal SceneOperation(string path, bool isLoad)
    {
        Path = path;
        IsLoad = isLoad;
    }

    public string Path { get; }
    public bool IsLoad { get; }
    public bool IsDone { get; private set; }
    public float Progress { get; private set; }
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once, when the operation has completed.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
