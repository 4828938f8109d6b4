/*
 * Writes a save into a fresh temporary folder and points the game's data folder there through an
 * environment variable. At must run before the game looks up that folder, and Dispose belongs
 * after the game has finished with it.
 */
using Pulp.IO;
using YurnWorks.Systems.Save;

namespace SliceAndBlend.WindowBench;

/// <summary>A throw-away data folder whose save starts play at a given entry of the level list, past the tutorial.</summary>
internal sealed class StartingSave : IDisposable
{
    private readonly string folder;

    private StartingSave(string folder) => this.folder = folder;

    public static StartingSave At(int entry)
    {
        var folder = Directory.CreateTempSubdirectory("window-bench-").FullName;
        Environment.SetEnvironmentVariable(PersistentDataFolder.OverrideVariable, folder);
        // Entry 19 is stored as current level 19 and highest level 20.
        var save = new SaveSystem.SaveData
        {
            ["Yurn.Level.CurrentLevelNumber"] = entry,
            ["Yurn.Level.HighestLevelNumber"] = entry + 1,
            ["Yurn.Game.IsNewUser"] = false,
        };
        File.WriteAllBytes(Path.Combine(folder, SaveSystem.SaveFileNameWithExtention), new SaveSerializer(SerializationFormat.Json, [typeof(int), typeof(bool)]).Serialize(save));
        return new StartingSave(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
