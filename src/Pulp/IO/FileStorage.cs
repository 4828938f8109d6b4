namespace Pulp.IO;

/// <summary>File operations for the application's data; writes never leave a half-written file behind.</summary>
public static class FileStorage
{
    private const string TemporaryExtension = ".tmp";

    /// <summary>
    /// Whether something is at <paramref name="path"/> (whether it can be read is for the read to say). Data files
    /// are named by full paths: a relative one comes from a user without a data folder and names nothing of ours.
    /// </summary>
    public static bool FileExists(string path) => Path.IsPathFullyQualified(path) && File.Exists(path);

    public static bool FolderExists(string path) => Directory.Exists(path);

    /// <summary>The file's bytes; anything but a regular file is refused unread with an <see cref="IOException"/>.</summary>
    public static byte[] ReadAllBytes(string path) => ReadAllBytes(path, long.MaxValue);

    /// <summary>
    /// The file's bytes; a file longer than <paramref name="maxLength"/>, or anything but a regular file, is refused
    /// unread with an <see cref="IOException"/>.
    /// </summary>
    public static byte[] ReadAllBytes(string path, long maxLength)
    {
        using var stream = RegularFile.OpenRead(path);
        if (stream.Length > maxLength)
        {
            throw new IOException($"\"{path}\" holds {stream.Length} bytes, more than the {maxLength} it may.");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with what <paramref name="writeContent"/> writes (it must leave
    /// the stream open). The content goes to a temporary file in the same folder that is renamed over the target
    /// only once complete and on disk, and the folder is synced after the rename, so a crash, a power cut or a
    /// failure leaves the old file or the new one whole; a failure is thrown. A process killed mid-write leaves its
    /// temporary file behind for <see cref="DeleteLeftovers"/>.
    /// </summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        var fullPath = Path.GetFullPath(path);
        var temporaryPath = $"{fullPath}.{Guid.NewGuid():N}{TemporaryExtension}";
        try
        {
            using (var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, fullPath, overwrite: true);
        }
        catch
        {
            DeleteLeftover(temporaryPath);
            throw;
        }

        FolderSync.Flush(Path.GetDirectoryName(fullPath)!);
    }

    /// <summary>
    /// Deletes the temporary files that interrupted writes left in <paramref name="folder"/>: of the file named
    /// <paramref name="targetName"/>, or of every file when it is "*". Meant for start-up, before this process
    /// writes there; a missing folder holds nothing to delete.
    /// </summary>
    public static void DeleteLeftovers(string folder, string targetName = "*")
    {
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, targetName + ".*" + TemporaryExtension).Where(IsTemporaryName))
            {
                DeleteLeftover(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    // "{target}.{32 hex digits}.tmp", as Write names them; nothing else in the folder is touched.
    private static bool IsTemporaryName(string path)
    {
        var marker = Path.GetExtension(Path.GetFileNameWithoutExtension(path));
        return Path.GetExtension(path) == TemporaryExtension && marker.Length == 33 && Guid.TryParseExact(marker[1..], "N", out _);
    }

    // Best effort: the write's own failure is the one worth reporting.
    private static void DeleteLeftover(string temporaryPath)
    {
        try
        {
            File.Delete(temporaryPath);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    public static void DeleteFile(string path) => File.Delete(path);

    public static void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>Deletes the folder with everything in it.</summary>
    public static void DeleteFolder(string path) => Directory.Delete(path, recursive: true);
}
