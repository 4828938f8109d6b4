using Pulp.Hosting;

namespace Pulp.Tests;

/// <summary>A fresh headless engine per test, and a shared log that probe components write to.</summary>
public abstract class EngineFixture
{
    protected EngineFixture()
    {
        Host = new HeadlessHost();
        Log = new List<string>();
        Probe.Log = Log;
    }

    protected HeadlessHost Host { get; }

    protected List<string> Log { get; }

    protected static SceneObject Make(string name, Transform? parent = null) => new(name, parent);
}

/// <summary>Writes every callback it receives as "name:callback".</summary>
public class Probe : Component
{
    [ThreadStatic] public static List<string>? Log;

    public string Label = "";

    protected void Write(string what) => Log?.Add($"{(Label.Length > 0 ? Label : SceneObject.Name)}:{what}");

    protected override void OnCreate() => Write("create");
    protected override void OnEnable() => Write("enable");
    protected override void OnFirstFrame() => Write("first");
    protected override void OnUpdate() => Write("update");
    protected override void OnDisable() => Write("disable");
    protected override void OnDestroy() => Write("destroy");
    protected override void OnAppPause(bool paused) => Write(paused ? "pause" : "resume");
    protected override void OnAppQuit() => Write("quit");
}

[ExecutionOrder(-5)]
public class EarlyProbe : Probe;

[ExecutionOrder(10)]
public class LateProbe : Probe;
