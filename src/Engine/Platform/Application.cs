using System.Diagnostics;
using System.Reflection;

namespace CannonSquad.Engine;

/// <summary>Facts about the running game and requests to the host (frame rate, quitting, opening a web page).</summary>
public static class Application
{
    private static ApplicationState State => EngineWorld.Current.Application;

    /// <summary>The game's version ("0.1.0").</summary>
    public static string Version { get; } = ReadVersion();

    public static RuntimePlatform Platform { get; } =
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer :
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer :
        OperatingSystem.IsAndroid() ? RuntimePlatform.Android : RuntimePlatform.LinuxPlayer;

    public static bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    /// <summary>Frames per second the host aims for; -1 lets the host choose.</summary>
    public static int TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }

    /// <summary>The folder of the store and the log (set by the host).</summary>
    public static string DataPath { get => State.DataPath; set => State.DataPath = value; }

    public static bool IsQuitRequested => State.IsQuitRequested;

    /// <summary>Whether the game's window has the focus, as the host reports it; true where nobody reports it.</summary>
    public static bool IsFocused => State.IsFocused;

    /// <summary>Raised with the new state when the window gains (true) or loses (false) the focus.</summary>
    public static event Action<bool>? FocusChanged { add => State.FocusChanged += value; remove => State.FocusChanged -= value; }

    /// <summary>Raised once when the game quits, before the store is saved for the last time.</summary>
    public static event Action? Quitting { add => State.Quitting += value; remove => State.Quitting -= value; }

    /// <summary>
    /// Opens a web page in the system browser. Replaced in tests so that nothing is launched.
    /// The default starts the platform's opener directly (no shell) with the address as one argument.
    /// </summary>
    public static Func<Uri, bool> UrlOpener { get => State.UrlOpener; set => State.UrlOpener = value; }

    /// <summary>The host says whether the window has the focus; a change raises <see cref="FocusChanged"/>.</summary>
    public static void SetFocused(bool focused) => State.SetFocused(focused);

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => State.IsQuitRequested = true;

    internal static void RaiseQuitting() => State.RaiseQuitting();

    /// <summary>Opens an http or https address; anything else is refused with a warning. Returns whether it was handed on.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not opening '{url}': only http and https addresses are opened");
            return false;
        }
        return UrlOpener(uri);
    }

    internal static bool OpenInSystemBrowser(Uri uri)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32.exe";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using Process? p = Process.Start(start);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri} in a browser: {e.Message}");
            return false;
        }
    }

    private static string ReadVersion()
    {
        Assembly asm = typeof(Application).Assembly;
        string? info = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(info)) return info.Split('+')[0];
        return asm.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
