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
    public void The_override_variable_names_the_folder_and_it_is_created()
    {
        var wanted = folder["data"];
        using var _ = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, wanted);

        Assert.Equal(wanted, AppInfo.PersistentDataPath);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void Locating_the_folder_first_deletes_what_interrupted_writes_left_there()
    {
        var wanted = folder["data"];
        Directory.CreateDirectory(wanted);
        var leftovers = new[] { "Save.dat", PreferencesStore.FileName }.Select(name => Path.Combine(wanted, name + ".0123456789abcdef0123456789abcdef.tmp")).ToArray();
        foreach (var leftover in leftovers) File.WriteAllText(leftover, "{");
        using var _ = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, wanted);

        Assert.Equal(wanted, AppInfo.PersistentDataPath);

        Assert.All(leftovers, leftover => Assert.False(File.Exists(leftover), leftover));
    }

    [Fact]
    public void A_folder_deleted_while_running_is_made_again_and_stays_writable()
    {
        var wanted = folder["data"];
        using var _ = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, wanted);
        Assert.Equal(wanted, AppInfo.PersistentDataPath);

        Directory.Delete(wanted, recursive: true);

        Assert.Equal(wanted, AppInfo.PersistentDataPath);
        Assert.True(Directory.Exists(wanted));
        Assert.True(PersistentDataFolder.MayWrite(wanted));
    }

    [Theory]
    [InlineData("taken")]
    [InlineData("taken/data")]
    public void A_folder_that_cannot_be_created_is_still_given_with_one_warning(string name)
    {
        File.WriteAllText(folder["taken"], "a file, not a folder");
        var wanted = Path.Combine(folder.Path, name);
        using var _ = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, wanted);
        using var log = new LogCapture();

        Assert.Equal(wanted, AppInfo.PersistentDataPath);
        Assert.Equal(wanted, AppInfo.PersistentDataPath);

        var warning = Assert.Single(log.Sink.Entries);
        Assert.Equal(LogType.Warning, warning.Type);
        Assert.StartsWith($"The data folder \"{wanted}\" cannot be created, so nothing will be saved: ", warning.Message);
        Assert.False(PersistentDataFolder.MayWrite(wanted));
    }

    [Fact]
    public void Without_the_override_the_product_gets_its_own_folder_in_the_users_data_folder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var noOverride = new EnvironmentVariable(PersistentDataFolder.OverrideVariable, null);
        using var dataHome = new EnvironmentVariable("XDG_DATA_HOME", folder.Path);

        Assert.Equal(folder["SliceAndBlend"], PersistentDataFolder.Locate("SliceAndBlend"));
        Assert.True(Directory.Exists(folder["SliceAndBlend"]));
    }
}
