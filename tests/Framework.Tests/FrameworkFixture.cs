using Pulp;
using Pulp.Hosting;
using Pulp.Scenes;
using YurnWorks.Systems;
using YurnWorks.Systems.App;
using YurnWorks.Systems.EventSystem;
using YurnWorks.Systems.Save;
using YurnWorks.Utilities;

namespace YurnWorks.Tests;

/// <summary>
/// A fresh process per test: the framework's static state is cleared, a headless engine runs over
/// an in-memory disk, and every log line is captured. <see cref="Restart"/> starts a new process
/// over the same disk.
/// </summary>
public abstract class FrameworkFixture : IDisposable
{
    public const string FirstScene = "Scenes/Start.scene";

    private readonly LogCapture capture = new();

    protected FrameworkFixture()
    {
        ResetProcess();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; private set; }

    protected FakeStorage Disk { get; } = new();

    protected FakePlatform Platform { get; } = new();

    protected List<string> Log => capture.Lines;

    public virtual void Dispose()
    {
        capture.Dispose();
        ResetProcess();
    }

    /// <summary>Registers the first scene, starts the engine (scene load, then the first resume) and runs one frame.</summary>
    protected void StartWith(Action<Scene> buildFirstScene)
    {
        Host.Engine.Scenes.Register(FirstScene, buildFirstScene);
        Host.Start();
        Host.Step();
    }

    /// <summary>Quits this process and starts a new one over the same disk and preferences.</summary>
    protected void Restart()
    {
        Host.Engine.Quit();
        ResetProcess();
        Host = new HeadlessHost();
    }

    /// <summary>A scene object carrying the locator, as the first scene holds it.</summary>
    protected static Yurn AddLocator() => new SceneObject("Yurn").AddComponent<Yurn>();

    protected static T AddSystem<T>(Action<T>? author = null) where T : Component, new()
    {
        var system = new SceneObject(typeof(T).Name).AddComponent<T>();
        author?.Invoke(system);
        return system;
    }

    private void ResetProcess()
    {
        Yurn.ClearSystems();
        SingletonComponent<Yurn>.ResetStatics();
        SaveSystem.ClearSavables();
        EventManager.ClearAll();
        SaveSystem.Storage = Disk;
        AppSystem.Platform = Platform;
    }
}
