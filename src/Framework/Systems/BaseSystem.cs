using Pulp;
using YurnWorks.Systems.Save;
using YurnWorks.Utilities;

namespace YurnWorks.Systems;

/// <summary>
/// The base of every system: registers with the locator, stores and loads its saved fields and
/// initialises once; on destruction, while the locator lives, unregisters and saves.
/// </summary>
public abstract class BaseSystem<T> : Component, ISystem, ISavable where T : BaseSystem<T>
{
    private bool isInitialized;

    /// <summary>Another system of this class was registered first: this one stays inert.</summary>
    protected bool IsRefused { get; private set; }

    /// <summary>The once-only initialisation, run at creation or by the first lookup, whichever comes first.</summary>
    public void Init()
    {
        if (isInitialized) return;
        isInitialized = true;
        if (!Yurn.AddSystem<T>(this))
        {
            IsRefused = true;
            return;
        }
        SetDefaults();
        Yurn.GetSystem<SaveSystem>()!.SaveDefaults((T)this);
        Load();
        Initialize();
    }

    public virtual void Initialize()
    {
    }

    public virtual void DeInitialize()
    {
    }

    public virtual void PostLoad()
    {
    }

    public virtual void PreSave()
    {
    }

    protected virtual void SetDefaults()
    {
    }

    public void Load() => Yurn.GetSystem<SaveSystem>()?.Load((T)this);

    /// <summary>
    /// Without a registered save system (it is going down itself), nothing is stored now; the fields
    /// still reach the next <see cref="SaveSystem.SaveAll"/>, which lists this system.
    /// </summary>
    public void Save() => Yurn.GetSystem<SaveSystem>()?.Save((T)this);

    protected override void OnCreate() => Init();

    protected override void OnDestroy()
    {
        if (!SingletonComponent<Yurn>.HasInstance || IsRefused) return;
        Yurn.RemoveService<T>(this);
        DeInitialize();
        Save();
    }
}
