using Pulp;
using Pulp.Hosting;
using Pulp.IO;
using Pulp.Scenes;
using YurnWorks.Systems;
using YurnWorks.Systems.Save;

namespace YurnWorks.Tests;

/// <summary>
/// A fresh process per test: the framework's and the engine's static state are cleared, a headless
/// engine runs over a temporary data folder, and every log line is captured. <see cref="Restart"/>
/// starts a new process over the same folder.
/// </summary>
public abstract class FrameworkFixture : IDisposable
{
    public const string FirstScene = "Scenes/Start.scene";
    public const string BackupKey = "SliceAndBlend_BACKUP";

    private LogCapture capture;

    protected FrameworkFixture()
    {
        DataFolder = Directory.CreateTempSubdirectory("framework-tests-").FullName;
        Environment.SetEnvironmentVariable(PersistentDataFolder.OverrideVariable, DataFolder);
        capture = ResetProcess();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; private set; }

    protected string DataFolder { get; }

    protected string SaveFile => Path.Combine(DataFolder, "Save.dat");

    protected List<string> Log => capture.Lines;

    /// <summary>The backup as the preferences file on disk holds it (what a flush wrote).</summary>
    protected string? FlushedBackup
    {
        get
        {
            var store = new PreferencesStore(DataFolder);
            return store.Has(BackupKey) ? store.Get(BackupKey) : null;
        }
    }

    public virtual void Dispose()
    {
        capture.Dispose();
        Environment.SetEnvironmentVariable(PersistentDataFolder.OverrideVariable, null);
        Preferences.Store = null;
        Directory.Delete(DataFolder, recursive: true);
    }

    protected static byte[] SaveBytes(SerializationFormat format, params (string Key, object Value)[] entries)
    {
        var data = new SaveSystem.SaveData();
        foreach (var (key, value) in entries) data[key] = value;
        return SaveValueTypes.Serializer(format).Serialize(data);
    }

    protected void WriteSaveFile(params (string Key, object Value)[] entries) => File.WriteAllBytes(SaveFile, SaveBytes(SerializationFormat.Json, entries));

    protected SaveSystem.SaveData ReadSave(byte[] bytes, SerializationFormat format = SerializationFormat.Json) =>
        SaveValueTypes.Serializer(format).Deserialize<SaveSystem.SaveData>(bytes);

    /// <summary>Registers the first scene, starts the engine (scene load, then the first resume) and runs one frame.</summary>
    protected void StartWith(Action<Scene> buildFirstScene)
    {
        Host.Engine.Scenes.Register(FirstScene, buildFirstScene);
        Host.Start();
        Host.Step();
    }

    /// <summary>Quits this process and starts a new one over the same data folder.</summary>
    protected void Restart()
    {
        Host.Engine.Quit();
        capture.Dispose();
        capture = ResetProcess();
        Host = new HeadlessHost();
    }

    /// <summary>
    /// Frames of <paramref name="delta"/> seconds of game time each, however many fixed steps that takes, so that a test
    /// covers seconds of play in a few frames.
    /// </summary>
    protected void UseFrames(float delta)
    {
        Host.FrameDelta = delta;
        Host.Engine.Time.MaximumFixedStepsPerFrame = (int)MathF.Ceiling(delta / Host.Engine.Time.FixedDeltaTime);
    }

    /// <summary>A scene object carrying the locator, as the first scene holds it.</summary>
    protected static Yurn AddLocator() => new SceneObject("Yurn").AddComponent<Yurn>();

    protected static T AddSystem<T>(Action<T>? author = null) where T : Component, new()
    {
        var system = new SceneObject(typeof(T).Name).AddComponent<T>();
        author?.Invoke(system);
        return system;
    }

    private LogCapture ResetProcess()
    {
        ProcessReset.Run(DataFolder);
        return new LogCapture();
    }
}
