/*
 * Keeps one world's focus and quit facts and tells subscribers when they change; an exception from
 * a handler is logged here rather than passed on to the caller.
 */
namespace CannonSquad.Engine;

/// <summary>One world's run facts and host requests, read through <see cref="Application"/>.</summary>
internal sealed class ApplicationState
{
    private bool quitRaised;

    public int TargetFrameRate { get; set; } = -1;

    public string DataPath { get; set; } = "";

    public bool IsQuitRequested { get; set; }

    public bool IsFocused { get; private set; } = true;

    public Action<bool>? FocusChanged;

    public Action? Quitting;

    public Func<Uri, bool> UrlOpener { get; set; } = Application.OpenInSystemBrowser;

    public void SetFocused(bool focused)
    {
        // Handlers hear changes only: IsFocused starts as true, so a first report of true stays
        // silent.
        if (focused == IsFocused) return;
        IsFocused = focused;
        Log.Info(focused ? "The window has the focus again" : "The window lost the focus");
        try { FocusChanged?.Invoke(focused); }
        catch (Exception e) { Log.Exception(e, "focus handler"); }
    }

    public void RaiseQuitting()
    {
        if (quitRaised) return;
        // Set before the handlers run, so one that calls back in here cannot raise the event
        // again.
        quitRaised = true;
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "quit handler"); }
    }
}
