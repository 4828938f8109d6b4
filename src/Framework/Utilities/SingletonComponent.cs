/*
 * Keeps one static slot, with its flags and lock, for each concrete T. Instance looks for an
 * existing component and otherwise builds one on a holder kept across scenes, while OnCreate fills
 * the slot for a component made elsewhere. Both paths end in InitializeOnce, so Initialize runs
 * once until the flag is cleared. Destroying the slot's owner or quitting sets isShuttingDown,
 * after which Instance returns null until ResetStatics.
 */
using Pulp;
using Pulp.Diagnostics;
using YurnWorks.Utility.Extentions;

namespace YurnWorks.Utilities;

/// <summary>A component with at most one live instance per class; a duplicate destroys itself at creation.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static readonly object lockObject = new();
    private static bool isInitialized;
    private static bool isShuttingDown;
    private static T? instance;

    /// <summary>The live instance, found or created on demand; none once shutting down.</summary>
    public static T? Instance
    {
        get
        {
            if (isShuttingDown)
            {
                Log.Warning($"Singleton Instance '{typeof(T).FullName}' already destroyed. Returning null.");
                return null;
            }
            lock (lockObject)
            {
                if (!EngineObject.Alive(instance)) CreateInstance();
                else InitializeOnce();
                return instance;
            }
        }
    }

    public static bool HasInstance => EngineObject.Alive(instance) && !isShuttingDown;

    public static bool IsInitialized => isInitialized;

    public static void CreateInstance()
    {
        instance = SceneObject.FindFirst<T>();
        if (instance is null)
        {
            // The holder is named after the class alone: "Game.Audio.Mixer" gives "Mixer".
            var holder = new SceneObject(typeof(T).FullName!.GetLastType());
            Engine.Require().Scenes.KeepAcrossScenes(holder);
            instance = (T)holder.AddComponent(typeof(T));
        }
        // Does nothing if OnCreate has already initialised the new component.
        InitializeOnce();
    }

    protected override void OnCreate()
    {
        if (!EngineObject.Alive(instance)) instance = (T)this;
        else if (!ReferenceEquals(instance, this))
        {
            Log.Error($"Another instance of '{typeof(T).FullName}' already exists! Destroying self...");
            DestroyImmediate(this);
            return;
        }
        InitializeOnce();
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by OnCreate stops here, so it cannot shut down the live instance.
        if (!ReferenceEquals(instance, this)) return;
        isShuttingDown = true;
        isInitialized = false;
        instance.DeInitialize();
    }

    protected override void OnAppQuit()
    {
        isShuttingDown = true;
        isInitialized = false;
    }

    protected virtual void Initialize()
    {
    }

    protected virtual void DeInitialize()
    {
    }

    /// <summary>Forgets the instance and the shut-down flag, as a new process would.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        isInitialized = false;
        isShuttingDown = false;
    }

    private static void InitializeOnce()
    {
        if (isInitialized || instance is null) return;
        // Set before the call, so an Initialize that reads Instance finds the flag up and does not
        // start itself again.
        isInitialized = true;
        instance.Initialize();
    }
}
