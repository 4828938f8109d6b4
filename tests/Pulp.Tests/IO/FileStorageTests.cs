/*
 * Checks that file writes are all or nothing, that reads refuse oversized and irregular files, and
 * that cleaning up removes the leftovers of interrupted writes and no other files. Each test works
 * in its own temporary folder, which is disposed afterwards. Many tests end by listing that
 * folder, since a stray temporary file would show up there even when the target file itself is
 * right.
 */
using Pulp.IO;
using Pulp.Tests.Support;

namespace Pulp.Tests.IO;

public class FileStorageTests : IDisposable
{
    /// <summary>
    /// Old and new content differ in length as well as in bytes, so a partial overwrite could not
    /// pass for either of them.
    /// </summary>
    private static readonly byte[] OldContent = [1, 2, 3];
    private static readonly byte[] NewContent = [9, 8, 7, 6];

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AWriteReplacesTheFileAndLeavesNothingElseBehind()
    {
        var path = folder["Save.dat"];
        FileStorage.WriteAllBytes(path, OldContent);

        FileStorage.WriteAllBytes(path, NewContent);

        Assert.Equal(NewContent, FileStorage.ReadAllBytes(path));
        Assert.Equal(["Save.dat"], folder.Entries());
    }

    [Fact]
    public void AWriteThatFailsMidwayKeepsTheOldFileWhole()
    {
        var path = folder["Save.dat"];
        FileStorage.WriteAllBytes(path, OldContent);

        // The callback writes two of the four new bytes and then fails, so the target would be
        // damaged if the stream wrote straight into it. The callback's own exception must reach
        // the caller, and the half-written data must be gone from the folder.
        var error = Assert.Throws<IOException>(() => FileStorage.Write(path, stream =>
        {
            stream.Write(NewContent.AsSpan(..2));
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", error.Message);
        Assert.Equal(OldContent, FileStorage.ReadAllBytes(path));
        Assert.Equal(["Save.dat"], folder.Entries());
    }

    [Fact]
    public void AWriteOntoAFolderFailsAndLeavesTheFolderAsItWas()
    {
        var path = folder["Save.dat"];
        FileStorage.CreateFolder(path);
        // The file inside makes the folder non-empty, so a write that replaced or emptied the
        // folder would be noticed.
        FileStorage.WriteAllBytes(Path.Combine(path, "inside.dat"), OldContent);

        Assert.ThrowsAny<IOException>(() => FileStorage.WriteAllBytes(path, NewContent));

        Assert.Equal(OldContent, FileStorage.ReadAllBytes(Path.Combine(path, "inside.dat")));
        Assert.Equal(["Save.dat"], folder.Entries());
    }

    [Fact]
    public void AWriteIntoAMissingFolderFails()
    {
        var path = Path.Combine(folder["missing"], "Save.dat");

        Assert.Throws<DirectoryNotFoundException>(() => FileStorage.WriteAllBytes(path, NewContent));

        // The failed write must not create the missing folder on the way.
        Assert.Empty(folder.Entries());
    }

    /// <summary>
    /// The limit is inclusive: with maxLength 4, files of 3 and 4 bytes are read and one of 5 bytes
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void AReadWithALimitRefusesALongerFile(int length, bool read)
    {
        var path = folder["Save.dat"];
        FileStorage.WriteAllBytes(path, new byte[length]);

        if (read) Assert.Equal(length, FileStorage.ReadAllBytes(path, maxLength: 4).Length);
        else Assert.Throws<IOException>(() => FileStorage.ReadAllBytes(path, maxLength: 4));
    }

    [Theory]
    [InlineData("a FIFO", null)]
    [InlineData("a link to a device", "/dev/null")]
    [InlineData("a folder", null)]
    public void OnlyARegularFileIsReadAndAnythingElseIsRefusedWithoutWaiting(string thing, string? linkTarget)
    {
        // The cases need mkfifo and /dev/null, so on other systems the test returns without
        // checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var path = folder["Save.dat"];
        if (linkTarget is not null) File.CreateSymbolicLink(path, linkTarget);
        else if (thing == "a folder") Directory.CreateDirectory(path);
        else MakeFifo(path);

        // Opening a FIFO the ordinary way would wait here for a writer that never comes.
        var read = Task.Run(() => FileStorage.ReadAllBytes(path, maxLength: 4));

        // Waiting on the handle reports completion even when the task has failed, whereas
        // Task.Wait would throw the read's exception here. The ten seconds turn a blocked read
        // into a test failure instead of a hang.
        Assert.True(((IAsyncResult)read).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(10)), $"Reading {thing} blocked.");
        // The task wraps its error in an AggregateException, hence InnerException. IsType also
        // demands IOException itself and not a subclass.
        var error = Assert.IsType<IOException>(read.Exception?.InnerException);
        Assert.Equal($"\"{path}\" is not a regular file.", error.Message);
    }

    [Fact]
    public void ALinkToARegularFileIsReadThrough()
    {
        File.WriteAllBytes(folder["real.dat"], OldContent);
        File.CreateSymbolicLink(folder["Save.dat"], folder["real.dat"]);

        // The link is judged by what it points to, in contrast to the link to a device above.
        Assert.Equal(OldContent, FileStorage.ReadAllBytes(folder["Save.dat"], maxLength: 4));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Temporary files are named target, dot, these 32 hexadecimal digits, then ".tmp".
    /// </summary>
    private const string Marker = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// A named target removes the leftovers of that file alone, so the one for Preferences.json
    /// stays. The target "*" removes them for both files.
    /// </summary>
    [Theory]
    [InlineData("Save.dat", new[] { "Preferences.json." + Marker + ".tmp" })]
    [InlineData("*", new string[0])]
    public void LeftoversOfInterruptedWritesAreDeletedAndNothingElse(string target, string[] leftoversKept)
    {
        // Near misses that must survive: the target itself, a plain .tmp file, a name with a wrong
        // marker, one with text after .tmp, and one without .tmp.
        string[] others = ["Save.dat", "notes.tmp", "Save.dat.not-a-marker.tmp", "Save.dat." + Marker + ".tmp.old", "Save.dat." + Marker];
        foreach (var name in others.Append("Save.dat." + Marker + ".tmp").Append("Preferences.json." + Marker + ".tmp"))
        {
            File.WriteAllBytes(folder[name], OldContent);
        }

        FileStorage.DeleteLeftovers(folder.Path, target);

        // Both sides are sorted, so the order in which the folder lists its files does not matter.
        Assert.Equal(others.Concat(leftoversKept).Order(), folder.Entries().Order());
    }

    /// <summary>
    /// Passes when the call returns without throwing.
    /// </summary>
    [Fact]
    public void AMissingFolderHasNoLeftovers() => FileStorage.DeleteLeftovers(folder["missing"]);

    [Fact]
    public void DeletingAFolderRemovesItsContent()
    {
        var path = folder["DirectPath"];
        FileStorage.CreateFolder(path);
        FileStorage.WriteAllBytes(Path.Combine(path, "photo.dat"), NewContent);

        FileStorage.DeleteFolder(path);

        Assert.False(FileStorage.FolderExists(path));
    }
}
