using System.Runtime.ExceptionServices;
using Pulp.Diagnostics;
using Pulp.Routines;
using Pulp.Scenes;
using Pulp.Tasks;
using Pulp.Tweening;

namespace Pulp;

/// <summary>
/// One running game: its clock, scenes, per-frame passes, routine schedulers and plugged-in modules.
/// Frame order: debug lines cleared, input, time, first-frame steps, fixed steps (components, then modules), UI pointer,
/// update, scene operations, async continuations, component routines, global routines, tweens,
/// late update, late tweens, audio, render, end-of-frame routines, deferred destroys.
/// </summary>
public sealed class Engine
{
    private const double FixedStepEpsilon = 1e-6;

    private readonly Dictionary<FramePhase, List<IEngineModule>> modules = new();
    private readonly List<EngineObject> destroyAtEndOfFrame = new();
    private readonly List<(double DueAt, EngineObject Target)> delayedDestroys = new();
    private double fixedAccumulator;
    private long sequence;

    public Engine()
    {
        Time = new FrameTime();
        Lifecycle = new Lifecycle(this);
        ComponentRoutines = new RoutineScheduler(this);
        GlobalRoutines = new RoutineScheduler(this);
        MainThread = new MainThreadContext();
        Scenes = new SceneManager(this);
        Current = this;
        Tweens = TweenModule.Install(this).Runner;
    }

    /// <summary>The engine that objects created now belong to: the most recently created one.</summary>
    public static Engine? Current { get; private set; }

    public static Engine Require() =>
        Current ?? throw new InvalidOperationException("No engine is running: create an Engine or a host first.");

    public FrameTime Time { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler ComponentRoutines { get; }
    public RoutineScheduler GlobalRoutines { get; }
    public MainThreadContext MainThread { get; }
    public TweenRunner Tweens { get; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Emptied lists for the engine's frequent walks to reuse.</summary>
    internal SpareListSets Spares { get; } = new();

    public bool IsStarted { get; private set; }
    public bool IsQuitting { get; private set; }
    public bool IsPaused { get; private set; }
    internal bool InEndOfFrame { get; private set; }

    /// <summary>When set, an exception thrown by a callback escapes the frame instead of being reported.</summary>
    public bool RethrowCallbackExceptions { get; set; }

    /// <summary>Raised for every exception a callback or routine throws, after it was logged; the frame carries on.</summary>
    public event Action<Exception, Component?>? CallbackFailed;

    public void AddModule(IEngineModule module, params FramePhase[] phases)
    {
        foreach (var phase in phases)
        {
            if (!modules.TryGetValue(phase, out var list)) modules[phase] = list = new List<IEngineModule>();
            list.Add(module);
        }
    }

    /// <summary>Loads the first scene of the build list (if any), then tells every component the application resumed.</summary>
    public void Start()
    {
        if (IsStarted) throw new InvalidOperationException("The engine has already started.");
        IsStarted = true;
        if (Scenes.BuildList.Count > 0) Scenes.LoadScene(Scenes.BuildList[0]);
        SendPause(false);
    }

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        if (IsQuitting) return;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        DebugDraw.Clear();
        RunModules(FramePhase.Input);
        Time.Advance(realDelta);
        Lifecycle.RunPendingFirstFrames();
        RunFixedSteps();
        RunModules(FramePhase.UiPointer);
        Lifecycle.Updates.Run(this, static c => c.OnUpdate());
        Scenes.ProcessOperations();
        MainThread.RunPending(this);
        ComponentRoutines.StepFrame();
        GlobalRoutines.StepFrame();
        RunModules(FramePhase.Tweens);
        Lifecycle.LateUpdates.Run(this, static c => c.OnLateUpdate());
        RunModules(FramePhase.LateTweens);
        RunModules(FramePhase.Audio);
        RunModules(FramePhase.Render);
        InEndOfFrame = true;
        ComponentRoutines.StepEndOfFrame();
        GlobalRoutines.StepEndOfFrame();
        RunModules(FramePhase.EndOfFrame);
        InEndOfFrame = false;
        RunDeferredDestroys();
    }

    /// <summary>Tells every enabled component the application was paused (true) or resumed (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        SendPause(paused);
    }

    /// <summary>Delivers quit to every component before anything is destroyed, tears down every scene, then releases the modules.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        foreach (var component in EnabledComponents()) Invoke(component, static c => c.OnAppQuit());
        Scenes.UnloadAll();
        foreach (var module in modules.Values.SelectMany(list => list).Distinct().OfType<IDisposable>()) module.Dispose();
    }

    internal long NextSequence() => ++sequence;

    internal void Invoke(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception error)
        {
            ReportException(error, component);
        }
    }

    /// <summary>As <see cref="Invoke(Component, Action{Component})"/>, passing <paramref name="argument"/> so that the call needs no closure.</summary>
    internal void Invoke<TArg>(Component component, Action<Component, TArg> call, TArg argument)
    {
        try
        {
            call(component, argument);
        }
        catch (Exception error)
        {
            ReportException(error, component);
        }
    }

    internal void ReportException(Exception error, Component? source)
    {
        if (RethrowCallbackExceptions) ExceptionDispatchInfo.Capture(error).Throw();
        Log.Exception(error);
        CallbackFailed?.Invoke(error, source);
    }

    internal void ScheduleDestroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f) delayedDestroys.Add((Time.GameTime + delaySeconds, target));
        else destroyAtEndOfFrame.Add(target);
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.FrameDeltaTime;
        var step = Time.FixedDeltaTime;
        var maxSteps = Time.MaximumFixedStepsPerFrame;
        var steps = 0;
        while (fixedAccumulator + FixedStepEpsilon >= step && steps < maxSteps)
        {
            Time.InFixedStep = true;
            try
            {
                Lifecycle.PhysicsSteps.Run(this, static c => c.OnPhysicsStep());
                RunModules(FramePhase.FixedStep);
            }
            finally
            {
                Time.InFixedStep = false;
            }
            fixedAccumulator -= step;
            steps++;
        }
        if (steps == maxSteps) fixedAccumulator = Math.Min(fixedAccumulator, step);
    }

    private void RunModules(FramePhase phase)
    {
        if (!modules.TryGetValue(phase, out var list)) return;
        foreach (var module in list) module.Run(phase);
    }

    private void RunDeferredDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].DueAt > Time.GameTime) continue;
            destroyAtEndOfFrame.Add(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        if (destroyAtEndOfFrame.Count == 0) return;
        var due = destroyAtEndOfFrame.ToArray();
        destroyAtEndOfFrame.Clear();
        foreach (var target in due) EngineObject.DestroyImmediate(target);
    }

    private void SendPause(bool paused)
    {
        foreach (var component in EnabledComponents()) Invoke(component, c => c.OnAppPause(paused));
    }

    private List<Component> EnabledComponents()
    {
        var found = new List<Component>();
        foreach (var obj in Scenes.ActiveObjects())
            foreach (var component in obj.Components)
                if (component.IsEnabledCalled) found.Add(component);
        found.Sort(ComponentPass.Compare);
        return found;
    }
}
