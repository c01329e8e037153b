using System.Globalization;
using System.Runtime.InteropServices;

namespace CannonSquad.Desktop;

/// <summary>
/// How many threads Mesa's software GL driver (llvmpipe) draws with. By default it takes one per processor, and
/// they then crowd out the game's own threads (the frame's and the physics helpers), which run while the driver
/// draws the 3D view: on a 15-processor machine half of them drew a 3000-unit battle's frame about 1.5 ms sooner.
/// A driver count given by the player's environment is left alone; other drivers do not read it.
/// </summary>
public static partial class SoftwareRasterThreads
{
    public const string VariableName = "LP_NUM_THREADS";

    /// <summary>Half the processors, at least two.</summary>
    public static int For(int processors) => Math.Max(2, processors / 2);

    /// <summary>Sets the driver's thread count for this process unless it is set; call before the window opens.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(VariableName) != null) return;
        // The driver reads the process's own environment, which Environment.SetEnvironmentVariable does not change on Linux.
        _ = SetEnv(VariableName, For(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture), 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
