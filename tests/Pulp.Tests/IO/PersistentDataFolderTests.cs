/*
 * Checks where the folder for saved data is placed, that it is created on demand, and how a folder
 * that cannot be created is handled. Most tests point the override variable at a path inside a
 * temporary folder and then read AppInfo.PersistentDataPath, which leads to the locating code. The
 * variable belongs to the whole process, so each test holds its change in a using declaration.
 */
using Pulp.Application;
using Pulp.Diagnostics;
using Pulp.IO;
using Pulp.Tests.Support;

namespace Pulp.Tests.IO;

public class PersistentDataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheOverrideVariableNamesTheFolderAndItIsCreated()
    {
        var wanted = folder["data"];
        using var _ = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, wanted);

        Assert.Equal(wanted, AppInfo.PersistentDataPath);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void LocatingTheFolderFirstDeletesWhatInterruptedWritesLeftThere()
    {
        var wanted = folder["data"];
        Directory.CreateDirectory(wanted);
        // The names follow the pattern of interrupted writes, one for a save file and one for the
        // preferences file. They must exist before the path is read, because locating the folder
        // is what deletes them.
        var leftovers = new[] { "Save.dat", PreferencesStore.FileName }.Select(name => Path.Combine(wanted, name + ".0123456789abcdef0123456789abcdef.tmp")).ToArray();
        foreach (var leftover in leftovers) File.WriteAllText(leftover, "{");
        using var _ = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, wanted);

        Assert.Equal(wanted, AppInfo.PersistentDataPath);

        Assert.All(leftovers, leftover => Assert.False(File.Exists(leftover), leftover));
    }

    [Fact]
    public void AFolderDeletedWhileRunningIsMadeAgainAndStaysWritable()
    {
        var wanted = folder["data"];
        using var _ = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, wanted);
        Assert.Equal(wanted, AppInfo.PersistentDataPath);

        // The path has already been handed out once, so the next read has to notice that the
        // folder is gone and not rely on the earlier result.
        Directory.Delete(wanted, recursive: true);

        Assert.Equal(wanted, AppInfo.PersistentDataPath);
        Assert.True(Directory.Exists(wanted));
        Assert.True(PersistentDataFolder.MayWrite(wanted));
    }

    /// <summary>
    /// In the first case a file occupies the wanted path itself, in the second it occupies the
    /// parent, so creating the folder fails in both.
    /// </summary>
    [Theory]
    [InlineData("taken")]
    [InlineData("taken/data")]
    public void AFolderThatCannotBeCreatedIsStillGivenWithOneWarning(string name)
    {
        File.WriteAllText(folder["taken"], "a file, not a folder");
        var wanted = Path.Combine(folder.Path, name);
        using var _ = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, wanted);
        using var log = new LogCapture();

        // The path is read twice on purpose: both reads must return it, and the two failures
        // together must log a single warning.
        Assert.Equal(wanted, AppInfo.PersistentDataPath);
        Assert.Equal(wanted, AppInfo.PersistentDataPath);

        var warning = Assert.Single(log.Sink.Entries);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.StartsWith($"The data folder \"{wanted}\" cannot be created, so nothing will be saved: ", warning.Message);
        Assert.False(PersistentDataFolder.MayWrite(wanted));
    }

    [Fact]
    public void WithoutTheOverrideTheProductGetsItsOwnFolderInTheUsersDataFolder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // A null value stands for no override, so the product name and the user's data folder
        // decide the path.
        using var noOverride = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, null);
        using var dataHome = new EnvironmentVariable("XDG_DATA_HOME", folder.Path);

        // The product name becomes a folder directly below XDG_DATA_HOME.
        Assert.Equal(folder["SliceAndBlend"], PersistentDataFolder.Locate("SliceAndBlend"));
        Assert.True(Directory.Exists(folder["SliceAndBlend"]));
    }
}
