/*
 * Runs the write-loop program as separate processes over a temporary folder and judges them by
 * exit code, output and the files left behind. A "bump" run raises a saved counter by one and
 * prints it, so "count 2" after "count 1" shows that the first run's save was read back. A "hold"
 * run keeps the folder occupied until its standard input closes, which lets a second process meet
 * a folder in use. Each test gets its own root, deleted afterwards.
 */
using System.Diagnostics;
using Pulp.IO;
using YurnWorks.Systems.Save;

namespace YurnWorks.Tests.Core;

/// <summary>
/// The data folder as real processes meet it (tests/Save.WriteLoop): accounts without the standard folders, a
/// second instance over the same folder, and files under the data files' names that are not files.
/// </summary>
public sealed class DataFolderProcessTests : IDisposable
{
    /// <summary>
    /// Named like a temporary file of the save, so a run that owns the folder sweeps it away.
    /// </summary>
    private const string Leftover = "Save.dat.0123456789abcdef0123456789abcdef.tmp";

    private readonly string root = Directory.CreateTempSubdirectory("data-folder-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    public static TheoryData<string, string?, string?, string?> Accounts => new()
    {
        // case, HOME, XDG_DATA_HOME (null: unset), where the save lands (null: nowhere) — all under the test's folder
        { "a new account: an empty home", "home", null, "home/.local/share/SliceAndBlend" },
        { "a data home not made yet", "home", "data/not-made", "data/not-made/SliceAndBlend" },
        { "no HOME", null, "data", "data/SliceAndBlend" },
        { "a home that is a file", "file", null, null },
    };

    [Theory]
    [MemberData(nameof(Accounts))]
    public void TheUsersDataFolderIsMadeWhenMissingAndWithoutOneTheGamePlaysUnsaved(string @case, string? home, string? dataHome, string? saveFolder)
    {
        _ = @case;
        Directory.CreateDirectory(Path.Combine(root, "home"));
        File.WriteAllText(Path.Combine(root, "file"), "not a folder");
        // A null in the row leaves the variable out of the dictionary, which is different from
        // setting it to an empty text.
        var environment = new Dictionary<string, string>();
        if (home is not null) environment["HOME"] = Path.Combine(root, home);
        if (dataHome is not null) environment["XDG_DATA_HOME"] = Path.Combine(root, dataHome);

        var first = WriteLoopProcess.Run("bump", environment);
        // The same environment twice: only the second run can tell whether the first one's count
        // reached the disk.
        var second = WriteLoopProcess.Run("bump", environment);

        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        Assert.Equal("", first.Errors + second.Errors);
        Assert.EndsWith("count 1", first.Output.Trim());
        if (saveFolder is null)
        {
            // Without a usable folder the run still succeeds and counts in memory, but warns
            // exactly once; the second run therefore starts over at 1.
            Assert.Single(Lines(first.Output), line => line.StartsWith("[Warning] The data folder ", StringComparison.Ordinal) && line.Contains("so nothing will be saved"));
            Assert.EndsWith("count 1", second.Output.Trim());
            // The search covers the whole root, so a save that landed in an unexpected subfolder
            // would fail the test too.
            Assert.Empty(Directory.GetFiles(root, "Save.dat", SearchOption.AllDirectories));
        }
        else
        {
            Assert.EndsWith("count 2", second.Output.Trim());
            Assert.Equal(2, SavedCount(Path.Combine(root, saveFolder)));
        }
    }

    [Fact]
    public void ASecondInstanceOverTheSameFolderSaysSoOnceAndNeitherWritesNorSweepsIt()
    {
        var folder = WriteLoopProcess.Over(root);
        Assert.EndsWith("count 1", WriteLoopProcess.Run("bump", folder).Output.Trim());
        // Bytes are compared instead of counts, so even a rewrite that keeps the same values but
        // changes the encoding would show.
        var savedByFirst = File.ReadAllBytes(SaveFile);
        var preferencesByFirst = File.ReadAllBytes(Path.Combine(root, PreferencesStore.FileName));

        using (var owner = WriteLoopProcess.Start("hold", folder))
        {
            // The second instance may start only after the owner has reported its hold; otherwise
            // the two would race for the folder.
            WaitUntilHolding(owner);
            // What a write under way in the owner looks like to anyone else.
            File.WriteAllText(Path.Combine(root, Leftover), "{");

            var second = WriteLoopProcess.Run("bump", folder);

            Assert.Equal(0, second.ExitCode);
            Assert.Single(Lines(second.Output), $"[Warning] The data folder \"{root}\" is in use by another instance of the game, so this one saves nothing.");
            // The second instance reads the saved 1 and reaches 2 in memory, while the files below
            // stay as the first run left them.
            Assert.EndsWith("count 2", second.Output.Trim());
            Assert.DoesNotContain("Saving data to local...", second.Output);
            Assert.Equal(savedByFirst, File.ReadAllBytes(SaveFile));
            Assert.Equal(preferencesByFirst, File.ReadAllBytes(Path.Combine(root, PreferencesStore.FileName)));
            Assert.True(File.Exists(Path.Combine(root, Leftover)));
            // The owner has to be gone before the next run, which is expected to sweep the
            // leftover and save.
            EndHeld(owner);
        }

        // Once the owner is gone the folder is free again: the next instance sweeps it and saves.
        Assert.EndsWith("count 2", WriteLoopProcess.Run("bump", folder).Output.Trim());
        Assert.Equal(2, SavedCount(root));
        Assert.False(File.Exists(Path.Combine(root, Leftover)));
    }

    public static TheoryData<string, string> NotFiles => new()
    {
        // the data file replaced by a FIFO, the line its read logs
        { "Save.dat", "[Warning] Reading error: " },
        { PreferencesStore.FileName, "[Error] Preferences file " },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void AFifoUnderADataFilesNameIsReadAsUnreadableWithoutWaiting(string name, string readLine)
    {
        var folder = WriteLoopProcess.Over(root);
        // This run leaves a count of 1 and both data files, so that one of them can be replaced by
        // a FIFO.
        WriteLoopProcess.Run("bump", folder);
        File.Delete(Path.Combine(root, name));
        // Opening a FIFO for reading normally blocks until a writer appears, and none ever does
        // here, so a plain open would hang the run.
        MakeFifo(Path.Combine(root, name));

        var run = WriteLoopProcess.Run("bump", folder);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains(Lines(run.Output + run.Errors), line => line.StartsWith(readLine, StringComparison.Ordinal) && line.EndsWith("is not a regular file.", StringComparison.Ordinal));
        // The other copy (the backup, or the save itself) still held the count.
        Assert.EndsWith("count 2", run.Output.Trim());
        // Reading the save back as ordinary bytes also shows that a FIFO under its name has been
        // replaced by a real file.
        Assert.Equal(2, SavedCount(root));
    }

    private string SaveFile => Path.Combine(root, "Save.dat");

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static int SavedCount(string folder) =>
        (int)SaveValueTypes.Serializer(SerializationFormat.Json).Deserialize<SaveSystem.SaveData>(File.ReadAllBytes(Path.Combine(folder, "Save.dat")))["WriteLoop.Count"];

    private static void WaitUntilHolding(Process owner)
    {
        // ReadLine blocks until a line arrives and gives null once the output is closed, so an
        // owner that dies early fails the test instead of hanging it.
        while (owner.StandardOutput.ReadLine() is { } line)
        {
            if (line == "holding") return;
        }
        Assert.Fail("The owner ended before it held the folder.");
    }

    private static void EndHeld(Process owner)
    {
        // Closing the input is the signal to end, so it must come before the wait.
        owner.StandardInput.Close();
        Assert.True(owner.WaitForExit(TimeSpan.FromSeconds(30)), "The owner did not end within 30 seconds.");
    }

    private static void MakeFifo(string path)
    {
        // Relies on the mkfifo command being on the path, so this needs a Unix-like system.
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
