using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Opens a web page (the agreement, the privacy policy) in the system browser, and tells the player on screen when it cannot.</summary>
public static class PageLinks
{
    public const string CannotOpenText = "无法打开网页";

    /// <summary>Hands <paramref name="url"/> to the system; when the system refuses it, a tip says so. Returns whether it was opened.</summary>
    public static bool Open(string url)
    {
        if (Application.OpenURL(url)) return true;
        UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(CannotOpenText);
        return false;
    }
}
