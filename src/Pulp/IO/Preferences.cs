using System.Diagnostics.CodeAnalysis;
using Pulp.Application;

namespace Pulp.IO;

/// <summary>The application's preferences store, kept in the persistent data folder.</summary>
public static class Preferences
{
    private static PreferencesStore? store;

    /// <summary>
    /// The store in use, opened over the persistent data folder on first use. Replaceable (tests give one over a
    /// temporary folder); setting null opens the folder's store again on next use.
    /// </summary>
    [AllowNull]
    public static PreferencesStore Store
    {
        get => store ??= new PreferencesStore(AppInfo.PersistentDataPath);
        set => store = value;
    }

    public static bool Has(string key) => Store.Has(key);

    public static string Get(string key, string defaultValue = "") => Store.Get(key, defaultValue);

    public static void Set(string key, string value) => Store.Set(key, value);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Flush() => Store.Flush();
}
