using System.Runtime.InteropServices;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>GL calls raylib does not offer, on the context current on this thread.</summary>
public static partial class GlCommands
{
    /// <summary>Sends raylib's batch and everything drawn so far to the driver, which starts drawing it without being waited for.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsWindows()) FlushWindows();
        else FlushLinux();
    }

    /// <summary>Sends raylib's batch and waits until the driver has drawn everything sent so far.</summary>
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (OperatingSystem.IsWindows()) FinishWindows();
        else FinishLinux();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void FlushLinux();

    [LibraryImport("opengl32.dll", EntryPoint = "glFlush")]
    private static partial void FlushWindows();

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void FinishLinux();

    [LibraryImport("opengl32.dll", EntryPoint = "glFinish")]
    private static partial void FinishWindows();
}
