/*
 * Gives engine tests a new headless host and a list in which probe components record their
 * callbacks. The constructor publishes the list through Probe.Log before the test body runs, so
 * callbacks raised while objects are being made are caught too. Tests then compare the list with
 * the expected order of "name:callback" entries.
 */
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
    /// <summary>
    /// Each thread has its own value, so tests running in parallel on different threads do not
    /// write into one another's list. On a thread where it was not set it is null, and Write does
    /// nothing.
    /// </summary>
    [ThreadStatic] public static List<string>? Log;

    public string Label = "";

    /// <summary>
    /// A non-empty Label replaces the object's name, which tells apart several probes on one
    /// object.
    /// </summary>
    protected void Write(string what) => Log?.Add($"{(Label.Length > 0 ? Label : SceneObject.Name)}:{what}");

    protected internal override void OnCreate() => Write("create");
    protected internal override void OnEnable() => Write("enable");
    protected internal override void OnFirstFrame() => Write("first");
    protected internal override void OnUpdate() => Write("update");
    protected internal override void OnDisable() => Write("disable");
    protected internal override void OnDestroy() => Write("destroy");
    protected internal override void OnAppPause(bool paused) => Write(paused ? "pause" : "resume");
    protected internal override void OnAppQuit() => Write("quit");
}

[ExecutionOrder(-5)]
public class EarlyProbe : Probe;

[ExecutionOrder(10)]
public class LateProbe : Probe;
