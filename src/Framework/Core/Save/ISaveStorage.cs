namespace YurnWorks.Systems.Save;

/// <summary>The engine facilities the save system reaches: files, the preferences store and the serializer.</summary>
internal interface ISaveStorage
{
    string PersistentPath { get; }
    string ProductName { get; }

    bool FileExists(string path);
    byte[] ReadAllBytes(string path);
    void WriteAllBytes(string path, byte[] bytes);
    void DeleteFile(string path);
    bool DirectoryExists(string path);
    void CreateDirectory(string path);
    void DeleteDirectory(string path);

    bool HasPreference(string key);
    string GetPreference(string key);
    void SetPreference(string key, string value);
    void DeletePreference(string key);
    void FlushPreferences();

    byte[] Serialize(SaveSystem.SaveData data, SaveFormat format);

    /// <summary>Fails for bytes that name any type outside <paramref name="allowedTypes"/>.</summary>
    SaveSystem.SaveData? Deserialize(byte[] bytes, SaveFormat format, IReadOnlyCollection<Type> allowedTypes);
}
