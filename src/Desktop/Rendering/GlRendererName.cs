using System.Runtime.InteropServices;

namespace CannonSquad.Desktop;

/// <summary>The GL driver's name (GL_RENDERER) for the context current on this thread.</summary>
public static partial class GlRendererName
{
    private const uint GlRenderer = 0x1F01;

    /// <summary>The name, or null where it cannot be asked (no window yet, no libGL by that name).</summary>
    public static string? Read()
    {
        try
        {
            nint text = OperatingSystem.IsWindows() ? GetStringWindows(GlRenderer) : OperatingSystem.IsLinux() ? GetStringLinux(GlRenderer) : 0;
            return text == 0 ? null : Marshal.PtrToStringUTF8(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetStringLinux(uint name);

    [LibraryImport("opengl32.dll", EntryPoint = "glGetString")]
    private static partial nint GetStringWindows(uint name);
}
