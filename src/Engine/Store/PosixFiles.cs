using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace CannonSquad.Engine;

/// <summary>The two things .NET's file API cannot do on Unix: open without blocking on a pipe, and flush a folder.</summary>
internal static class PosixFiles
{
    // O_NONBLOCK: 04000 on Linux (every architecture), 4 on macOS and the BSDs.
    private static readonly int NonBlocking = OperatingSystem.IsLinux() ? 0x800 : 0x4;

    /// <summary>Whether <paramref name="path"/> can be read like a file (seeked); false for a pipe or a socket.</summary>
    public static bool IsSeekable(string path)
    {
        int fd = open(path, NonBlocking);
        // Not openable: let the real read report why.
        if (fd < 0) return true;
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            using var stream = new FileStream(handle, FileAccess.Read);
            return stream.CanSeek;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Something .NET will not even wrap in a stream is no file to read.
            return false;
        }
    }

    /// <summary>Makes a rename inside <paramref name="folder"/> survive a power cut; failures are ignored (some file systems refuse).</summary>
    public static void FlushFolder(string folder)
    {
        int fd = open(folder, 0);
        if (fd < 0) return;
        fsync(fd);
        close(fd);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
