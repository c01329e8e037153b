using System.Runtime.InteropServices;

namespace CannonSquad.Desktop;

/// <summary>Settings of the C library's heap that the software GL driver allocates from every frame.</summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1; // glibc's M_TRIM_THRESHOLD
    private const int OneGiB = 1 << 30;

    /// <summary>
    /// Keeps glibc from handing freed heap back to the kernel until a gigabyte is free. Call once, before the
    /// window opens; does nothing off Linux. True when the setting took.
    /// </summary>
    public static bool KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            // Mesa frees and regrows megabytes of vertex data each frame; trimming them away and faulting them back in cost 13 % of a frame.
            return MallOpt(TrimThreshold, OneGiB) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // a C library other than glibc (musl) has no such setting
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
