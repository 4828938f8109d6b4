using System.Runtime.InteropServices;

namespace Pulp.IO;

/// <summary>
/// Puts a folder's entries on disk, so that a file renamed into it keeps its new name through a power cut.
/// Where folders cannot be synced this way (Windows, where the rename itself is journaled) it does nothing.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;

    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var descriptor = open(folder, ReadOnly);
        if (descriptor < 0)
        {
            return;
        }

        // The file itself is already on disk: a folder the file system cannot sync is no reason to fail the write.
        _ = fsync(descriptor);
        _ = close(descriptor);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int fsync(int descriptor);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
