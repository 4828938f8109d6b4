namespace Pulp.Input;

/// <summary>Reads the pointer source at the start of each frame so every component sees the same pointer state.</summary>
public sealed class InputModule : IEngineModule
{
    private readonly IPointerSource source;
    private bool first = true;

    public InputModule(IPointerSource source)
    {
        this.source = source;
        Pointer.Reset();
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Input) return;
        Pointer.Apply(source.Read(), first);
        first = false;
    }
}
