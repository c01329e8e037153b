namespace CannonSquad.Engine;

/// <summary>Facts about the device.</summary>
public static class SystemInfo
{
    private static readonly WorldLocal<string> deviceModelPerWorld = new(() => System.Runtime.InteropServices.RuntimeInformation.OSDescription);
    /// <summary>The device model; on a desktop, the operating system's description.</summary>
    public static string DeviceModel { get => deviceModelPerWorld.Value; set => deviceModelPerWorld.Value = value; }

    public static string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;
}
