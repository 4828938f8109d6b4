namespace Pulp.IO;

/// <summary>
/// Makes one process at a time the owner of a data folder: an exclusive lock on a file in it, taken without
/// waiting and held until the process ends (the system drops it then, however the process ends).
/// </summary>
internal static class DataFolderLock
{
    public const string FileName = "Instance.lock";

    // Kept open for the life of the process: closing a stream would drop its lock.
    private static readonly List<FileStream> held = [];

    // How the runtime reports a lock held elsewhere: the error code of a sharing violation on Windows, and on Unix
    // the system's error number for a lock that would have to wait (EWOULDBLOCK).
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlockOnLinux = 11;
    private const int WouldBlockOnBsd = 35;

    /// <summary>
    /// Whether this process now owns <paramref name="folder"/>: false when another process holds it; a lock file
    /// that cannot be made at all (a read-only or full disk) is thrown, since then no process can hold it.
    /// </summary>
    public static bool TryTake(string folder)
    {
        try
        {
            // An exclusive share is an advisory whole-file lock on Unix and a sharing lock on Windows.
            held.Add(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return false;
        }
    }

    private static bool IsHeldElsewhere(IOException e) => e.HResult == (OperatingSystem.IsWindows() ? SharingViolation
        : OperatingSystem.IsLinux() ? WouldBlockOnLinux
        : WouldBlockOnBsd);
}
