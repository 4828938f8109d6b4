using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pulp.IO;

/// <summary>
/// Opens a file for reading only when it is a regular file. A FIFO, a device or a socket under a data file's name
/// is refused without blocking: opening a FIFO the ordinary way waits for a writer that may never come.
/// </summary>
internal static partial class RegularFile
{
    // Linux's values, the same on x86-64 and ARM64; the type is the top bits of the mode, 28 bytes into a statx record.
    private const int ReadOnly = 0;
    private const int NoControllingTerminal = 0x100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint TypeField = 0x1;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int ModeOffset = 28;
    private const int StatusSize = 256;
    private const int NoSuchFile = 2;

    /// <summary>A stream over the file; <see cref="FileNotFoundException"/> when it is missing, <see cref="IOException"/> when it is not a regular file.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        // The type is read from the opened descriptor, so nothing can swap the file between the check and the read.
        var descriptor = open(path, ReadOnly | NonBlocking | NoControllingTerminal | CloseOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw error == NoSuchFile
                ? new FileNotFoundException($"\"{path}\" does not exist.", path)
                : new IOException($"\"{path}\" cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}.");
        }

        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read);
        if (!IsRegular(stream))
        {
            stream.Dispose();
            throw new IOException($"\"{path}\" is not a regular file.");
        }

        return stream;
    }

    // Where the system cannot say the type (no statx in an old C library, or a sandbox that refuses it), a file that
    // cannot seek (a FIFO, a socket, a terminal) is refused; a regular file always can.
    private static unsafe bool IsRegular(FileStream stream)
    {
        var status = stackalloc byte[StatusSize];
        try
        {
            if (statx((int)stream.SafeFileHandle.DangerousGetHandle(), "", EmptyPath, TypeField, status) == 0)
            {
                return (*(ushort*)(status + ModeOffset) & TypeMask) == RegularType;
            }
        }
        catch (EntryPointNotFoundException)
        {
        }

        return stream.CanSeek;
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int statx(int directory, string path, int flags, uint mask, byte* status);
}
