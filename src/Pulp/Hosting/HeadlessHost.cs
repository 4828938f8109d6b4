namespace Pulp.Hosting;

/// <summary>
/// Drives an engine without a window: every frame lasts the injected <see cref="FrameDelta"/>
/// unless a step names its own. Callback exceptions escape so that tests see them.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(float frameDelta = 1f / 60f, bool rethrowCallbackExceptions = true)
    {
        FrameDelta = frameDelta;
        Engine = new Engine { RethrowCallbackExceptions = rethrowCallbackExceptions };
    }

    public Engine Engine { get; }

    public float FrameDelta { get; set; }

    public void Start() => Engine.Start();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Frame(FrameDelta);
    }

    public void StepWith(float delta) => Engine.Frame(delta);

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Engine.Time.RealTime + seconds - 1e-5;
        while (Engine.Time.RealTime < end) Engine.Frame(FrameDelta);
    }

    /// <summary>Pauses (so the last state can be saved), then quits.</summary>
    public void Close()
    {
        Engine.SetPaused(true);
        Engine.Quit();
    }
}
