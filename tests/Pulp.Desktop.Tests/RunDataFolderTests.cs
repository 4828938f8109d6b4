/*
 * Checks when a run gets a data folder of its own and what RunDataFolder does with it. Claim
 * receives functions to read and write variables, so a dictionary takes the place of the process
 * environment. A folder already named is left in place after disposal, while a temporary one is
 * deleted.
 */
using Pulp.Desktop.Hosting;
using Pulp.IO;

namespace Pulp.Desktop.Tests;

public sealed class RunDataFolderTests
{
    /// <summary>
    /// A tool, a frame count or a screenshot each call for an own folder; running unthrottled does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new string[0], true, true)]
    [InlineData(new[] { "--frames", "5" }, false, true)]
    [InlineData(new[] { "--screenshot", "shot.png" }, false, true)]
    [InlineData(new[] { "--unthrottled" }, false, false)]
    public void ToolsAndScriptedRunsKeepToADataFolderOfTheirOwn(string[] args, bool tool, bool own)
    {
        var options = DesktopOptions.Parse(args, _ => null) with { Tool = tool };

        Assert.Equal(own, options.UsesOwnDataFolder);
    }

    [Fact]
    public void AFolderNamedByTheVariableIsUsedAsItIsAndKept()
    {
        var given = Directory.CreateTempSubdirectory("given-data-").FullName;
        var written = new Dictionary<string, string>();
        try
        {
            using (var folder = RunDataFolder.Claim(_ => given, (name, value) => written[name] = value))
            {
                Assert.Equal(given, folder.Path);
            }

            // Nothing is written back, because the variable already names the folder.
            Assert.Empty(written);
            Assert.True(Directory.Exists(given));
        }
        finally
        {
            Directory.Delete(given, recursive: true);
        }
    }

    [Fact]
    public void WithoutTheVariableATemporaryFolderIsNamedInItForTheRunAndDeletedAfter()
    {
        var variables = new Dictionary<string, string>();
        string path;
        using (var folder = RunDataFolder.Claim(variables.GetValueOrDefault, (name, value) => variables[name] = value))
        {
            path = folder.Path;
            Assert.Equal(path, variables[PersistentDataFolder.OverrideVariable]);
            Assert.StartsWith(Path.GetTempPath(), path);
            // Leaves a file behind, so that disposal has to delete a folder that is not empty.
            File.WriteAllText(Path.Combine(path, "Save.dat"), "{}");
        }

        Assert.False(Directory.Exists(path));
    }
}
