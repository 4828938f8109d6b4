namespace Pulp.Tweening;

/// <summary>Plugs a tween runner into an engine's frame: normal tweens after the routines, late ones after late update.</summary>
public sealed class TweenModule : IEngineModule
{
    private readonly Engine engine;

    private TweenModule(Engine engine)
    {
        this.engine = engine;
        Runner = new TweenRunner { CallbackFailed = error => engine.ReportException(error, null) };
    }

    public TweenRunner Runner { get; }

    /// <summary>Adds a new runner to <paramref name="engine"/> and makes it <see cref="TweenRunner.Current"/>.</summary>
    public static TweenModule Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var module = new TweenModule(engine);
        engine.AddModule(module, FramePhase.Tweens, FramePhase.LateTweens);
        TweenRunner.Current = module.Runner;
        return module;
    }

    public void Run(FramePhase phase)
    {
        var kind = phase == FramePhase.LateTweens ? TweenUpdateKind.Late : TweenUpdateKind.Normal;
        Runner.Update(kind, engine.Time.FrameDeltaTime, engine.Time.UnscaledDeltaTime);
    }
}
