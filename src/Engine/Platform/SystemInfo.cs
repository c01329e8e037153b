namespace CannonSquad.Engine;

/// <summary>Facts about the device.</summary>
public static class SystemInfo
{
    /// <summary>The device model; on a desktop, the operating system's description.</summary>
    public static string DeviceModel { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;
}
