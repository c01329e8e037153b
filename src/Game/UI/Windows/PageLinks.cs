using System.Collections.Immutable;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Sdk;

namespace CannonSquad.UI;

/// <summary>
/// Opens the user agreement and the privacy policy: the page the settings name, in the system browser, when that is
/// a real web address; the game's own text in the page window while the setting is a placeholder. A page the system
/// refuses to open is said so on screen.
/// </summary>
public static class PageLinks
{
    public static string CannotOpenText => GameText.Get("tip.cannotOpenPage");

    // Domains kept for examples and documentation (RFC 2606), which no real page lives on: the shipped settings use them.
    private static readonly ImmutableArray<string> ExampleDomains = ["example", "example.com", "example.net", "example.org"];

    public static bool OpenAgreement() => Open(URLConfig.userAgreement, PolicyTexts.AgreementTitle, PolicyTexts.Agreement);

    public static bool OpenPrivacy() => Open(URLConfig.userPrivacy, PolicyTexts.PrivacyTitle, PolicyTexts.Privacy);

    /// <summary>
    /// <paramref name="url"/> in the browser, or, while it is a placeholder, <paramref name="text"/> in the page window.
    /// Returns whether something opened.
    /// </summary>
    public static bool Open(string url, string title, string text)
    {
        if (IsPlaceholder(url)) return UIPage.Show(title, text) != null;
        if (Application.OpenURL(url)) return true;
        UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(CannotOpenText);
        return false;
    }

    /// <summary>An empty address, or one on a domain kept for examples (example, example.com, .net, .org, and below them).</summary>
    public static bool IsPlaceholder(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return true;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return false;
        string host = uri.IdnHost.TrimEnd('.');
        foreach (string domain in ExampleDomains)
            if (host.Equals(domain, StringComparison.OrdinalIgnoreCase) || host.EndsWith("." + domain, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
