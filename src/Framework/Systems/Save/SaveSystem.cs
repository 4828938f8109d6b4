using System.Collections;
using Pulp;
using Pulp.Application;
using Pulp.Diagnostics;
using Pulp.IO;
using Pulp.Routines;
using YurnWorks.Systems.App;

namespace YurnWorks.Systems.Save;

/// <summary>
/// Keeps everything that persists in one dictionary from key to value, reads it from "Save.dat"
/// (else from the Base64 backup in the preferences store) and writes both every 90 seconds of
/// game time and at every pause. Systems' <see cref="SavedAsAttribute"/> fields move through it.
/// </summary>
[ExecutionOrder(-998)]
public sealed class SaveSystem : BaseSystem<SaveSystem>
{
    public const int HIBRIT_SAVE_DURATION = 90;

    /// <summary>A save beyond this size is neither read nor written; the game's own is under a kilobyte.</summary>
    public const int MaxSaveBytes = 4 * 1024 * 1024;

    private static readonly List<ISavable> savables = new();

    private SaveData saveData = new();
    private readonly SaveData directWritableSaveData = new();
    private bool isFirstRun;
    private bool isSessionFirstRead = true;
    private bool fileIsBehind;
    private readonly bool hibritSave = true;
    private Routine? hibritSaveCoroutine;

    /// <summary>The save dictionary's type, and the type that is serialised.</summary>
    public class SaveData : Dictionary<string, object>
    {
    }

    public static string SavePath => AppInfo.PersistentDataPath;
    public static string SaveFileNameWithExtention => "Save.dat";
    public static string SaveFullPath => Path.Combine(SavePath, SaveFileNameWithExtention);
    public static string SavePrefsBackupKey => AppInfo.ProductName + "_BACKUP";
    public static bool HasSave => FileStorage.FileExists(SaveFullPath);
    public static bool HasBackup => Preferences.Has(SavePrefsBackupKey);

    /// <summary>False while another instance owns the data folder, or there is none to be had: nothing is written there then.</summary>
    private static bool MayWrite => PersistentDataFolder.MayWrite(SavePath);

    public static string GetDirectWriteablePath(string key)
    {
        var folder = Path.Combine(SavePath, "DirectPath");
        return key.Length == 0 ? folder : Path.Combine(folder, key + ".dat");
    }

    private static SerializationFormat DataFormat => Yurn.GetSystem<AppSystem>()!.SaveDataFormat;

    private bool IsEmpty => saveData.Count == 0;

    public override void Initialize()
    {
        base.Initialize();
        // The data folder's own leftovers go when it is first located; those of the direct files are the save's.
        if (MayWrite) FileStorage.DeleteLeftovers(GetDirectWriteablePath(string.Empty));
        StartHibritSaveCoroutine();
    }

    /// <summary>Replaces the dictionary with the file's, else the backup's; with neither this is a first run.</summary>
    public void Read()
    {
        saveData = new SaveData();
        try
        {
            if (HasSave)
            {
                saveData = Deserialize(FileStorage.ReadAllBytes(SaveFullPath, MaxSaveBytes));
                Log.Message("Loading from local...");
            }
        }
        catch (Exception error)
        {
            saveData = new SaveData();
            Log.Warning("Reading error: " + error.Message);
        }
        if (IsEmpty && HasBackup && TryReadBackup(out var backup))
        {
            saveData = backup;
            Log.Warning("Reading save data from SettingsStore...");
        }
        if (IsEmpty)
        {
            isFirstRun = true;
            saveData = new SaveData();
            Log.Message("First run...");
        }
    }

    /// <summary>
    /// Writes the file, the direct files and the backup; the backup is refreshed even when the file write fails.
    /// While the data folder is not this instance's, only the backup in memory is refreshed.
    /// </summary>
    public void Write()
    {
        byte[] bytes;
        try
        {
            bytes = Serializer().Serialize(saveData);
            // The next start would refuse it, and lose what the file and the backup hold now.
            if (bytes.Length > MaxSaveBytes) throw new IOException($"The save holds {bytes.Length} bytes, more than the {MaxSaveBytes} it may.");
        }
        catch (Exception error)
        {
            Log.Warning("Writing error: " + error.Message);
            fileIsBehind = true;
            return;
        }
        fileIsBehind = !MayWrite || !TryWriteFiles(bytes);
        Preferences.Set(SavePrefsBackupKey, Convert.ToBase64String(bytes));
    }

    private bool TryWriteFiles(byte[] bytes)
    {
        try
        {
            FileStorage.WriteAllBytes(SaveFullPath, bytes);
            FileStorage.CreateFolder(GetDirectWriteablePath(string.Empty));
            foreach (var (key, value) in directWritableSaveData)
                FileStorage.WriteAllBytes(GetDirectWriteablePath(key), ((IDirectWritable)value).GetByteArray());
            Log.Message("Saving data to local...");
            return true;
        }
        catch (Exception error)
        {
            Log.Warning("Writing error: " + error.Message);
            return false;
        }
    }

    public T Get<T>(string key, T defaultValue)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Warning("Key is null or empty. Returning default value for requested type.");
            return defaultValue;
        }
        return saveData.TryGetValue(key, out var stored) && stored is T value ? value : defaultValue;
    }

    public void Set<T>(string key, T value)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Warning("Key is null or empty");
            return;
        }
        if (value is null)
        {
            Log.Warning("Value is null");
            return;
        }
        if (value is IDirectWritable) directWritableSaveData[key] = value;
        else if (IsStorable(key, value)) saveData[key] = value;
    }

    // A value the file cannot hold would fail every later write, so it never enters the dictionary. The check
    // does not depend on the file's form, so it always runs in one.
    private static bool IsStorable(string key, object value)
    {
        if (SaveValueTypes.Serializer(SerializationFormat.Json).CanSerialize(value, out var reason)) return true;
        Log.Warning($"Value of {key} is not storable, {value.GetType()} is refused: {reason}");
        return false;
    }

    public void SetDefault<T>(string key, T value)
    {
        if (string.IsNullOrEmpty(key) || !saveData.ContainsKey(key)) Set(key, value);
    }

    public bool TryGetDirectWritable<T>(string key, ref T value) where T : IDirectWritable, new()
    {
        value = new T();
        if (directWritableSaveData.TryGetValue(key, out var held))
        {
            value = (T)held;
            return true;
        }
        var path = GetDirectWriteablePath(key);
        if (!FileStorage.FolderExists(GetDirectWriteablePath(string.Empty)) || !FileStorage.FileExists(path)) return false;
        var bytes = FileStorage.ReadAllBytes(path);
        if (bytes.Length == 0) return false;
        value.SetWritable(bytes);
        return true;
    }

    public static void DeleteSave()
    {
        if (!HasSave || !MayWrite) return;
        try
        {
            var folder = GetDirectWriteablePath(string.Empty);
            if (FileStorage.FolderExists(folder)) FileStorage.DeleteFolder(folder);
            FileStorage.DeleteFile(SaveFullPath);
        }
        catch (Exception error)
        {
            Log.Warning("Deleting error: " + SaveFullPath + " - " + error.Message);
        }
        if (!HasSave) Log.Warning("Save deleted successfully: " + SaveFullPath);
    }

    public static void DeleteBackup()
    {
        if (!HasBackup) return;
        Preferences.Delete(SavePrefsBackupKey);
        FlushPreferences();
        if (!HasBackup) Log.Warning("Backup deleted successfully: SettingsStore key =  " + SavePrefsBackupKey);
    }

    /// <summary>Stores each saved field's current value where its key is not stored yet.</summary>
    public void SaveDefaults<T>(T? source) where T : class, ISavable
    {
        if (source is null)
        {
            Log.Warning("Saving defaults error: " + typeof(T).FullName!.ToUpperInvariant() + " is null.");
            return;
        }
        List(source);
        if (IsEmpty) Read();
        foreach (var (field, key) in SavedFields.Of(source.GetType())) SetDefault(key, field.GetValue(source));
    }

    /// <summary>Sets the saved fields from the dictionary, then runs <see cref="ISavable.PostLoad"/>; nothing on a first run.</summary>
    public void Load<T>(T? target) where T : class, ISavable
    {
        if (target is null)
        {
            Log.Warning($"Loading error: {typeof(T).FullName} is null.");
            return;
        }
        List(target);
        if (isFirstRun) return;
        if (IsEmpty)
        {
            if (target.GetType() != GetType()) Log.Warning("Loading error: Save data is null, trying to read from disk.");
            Read();
        }
        if (IsEmpty)
        {
            Log.Warning("Loading error: Save data is empty, nothing to load.");
            return;
        }
        foreach (var (field, key) in SavedFields.Of(target.GetType()))
        {
            if (!saveData.TryGetValue(key, out var stored)) continue;
            if (field.FieldType.IsInstanceOfType(stored)) field.SetValue(target, stored);
            else Log.Warning($"Loading error: {key} holds a {stored?.GetType().Name ?? "null"}, not a {field.FieldType.Name}.");
        }
        target.PostLoad();
    }

    public void Save<T>(T? source) where T : class, ISavable
    {
        if (source is null)
        {
            Log.Warning("Saving error: " + typeof(T).FullName!.ToUpperInvariant() + " is null.");
            return;
        }
        List(source);
        source.PreSave();
        foreach (var (field, key) in SavedFields.Of(source.GetType())) Set(key, field.GetValue(source));
    }

    /// <summary>Saves every listed object in list order: of a destroyed system and its replacement, the replacement wins.</summary>
    public void SaveAll()
    {
        foreach (var savable in savables.ToArray()) Save<ISavable>(savable);
    }

    public void LoadAll()
    {
        foreach (var savable in savables.ToArray()) Load<ISavable>(savable);
    }

    protected override void OnAppPause(bool paused)
    {
        // A refused duplicate holds none of the dictionary: writing it would drop every key set through Set.
        if (IsRefused) return;
        if (paused) SaveEverything();
        else if (isSessionFirstRead) isSessionFirstRead = false;
        else
        {
            // Memory is never replaced by a file older than it: after a write that did not reach the file, play goes
            // on from memory and the next save point writes again. Without the folder, that was said once already.
            if (!fileIsBehind)
            {
                Read();
                LoadAll();
            }
            else if (MayWrite) Log.Warning("Resuming from memory: the last save did not reach the disk, so the file is older; the next save writes it again.");
            StartHibritSaveCoroutine();
        }
    }

    internal static void ClearSavables() => savables.Clear();

    // Every save point: the listed objects' fields into the dictionary, then the file, the backup, the flush.
    private void SaveEverything()
    {
        SaveAll();
        Write();
        FlushPreferences();
    }

    private void StartHibritSaveCoroutine()
    {
        if (!hibritSave) return;
        StopRoutine(hibritSaveCoroutine);
        hibritSaveCoroutine = StartRoutine(HibritSaveCoroutine());
    }

    private IEnumerator HibritSaveCoroutine()
    {
        while (true)
        {
            yield return new WaitSeconds(HIBRIT_SAVE_DURATION);
            SaveEverything();
        }
    }

    private static void List(ISavable savable)
    {
        if (!savables.Contains(savable)) savables.Add(savable);
    }

    private static SaveSerializer Serializer() => SaveValueTypes.Serializer(DataFormat);

    // An entry of a type this version does not know (a newer version wrote it) costs that entry only.
    private static SaveData Deserialize(byte[] bytes) => Serializer().Deserialize<SaveData>(bytes,
        (key, unknown) => Log.Warning($"Reading error: skipped {key}, its type {unknown.TypeName} is not known."));

    private static void FlushPreferences()
    {
        try
        {
            Preferences.Flush();
        }
        catch (Exception error)
        {
            Log.Warning("Writing error: " + error.Message);
        }
    }

    private static bool TryReadBackup(out SaveData backup)
    {
        try
        {
            var bytes = Convert.FromBase64String(Preferences.Get(SavePrefsBackupKey));
            backup = bytes.Length <= MaxSaveBytes ? Deserialize(bytes) : new SaveData();
            return backup.Count > 0;
        }
        catch (Exception)
        {
            backup = new SaveData();
            return false;
        }
    }
}
