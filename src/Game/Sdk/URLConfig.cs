using System.Text.Json;
using CannonSquad.Engine;

namespace CannonSquad.Sdk;

/// <summary>The game's fixed settings; the web addresses come from the settings file ("settings" under assets).</summary>
public static class URLConfig
{
    public const string SettingsResource = "settings";

    public static string userAgreement = "https://cannonsquad.example/agreement.html";
    public static string userPrivacy = "https://cannonsquad.example/privacy.html";
    public static string clientId_taptap = "";
    public static string gameIntro = "";
    public static E_BuildType type = E_BuildType.PJXD;
    public static string gameName = "炮击小队";
    public static int colorId = 0;
    public static bool isRealName = false;
    public static bool isDebug = false;
    public static bool isOpenShare = true;
    public static string shareURL = "https://cannonsquad.example/download.html";
    public static bool isAdsForNotPlayingGames = false;
    public static bool isAutomaticWithDrawAll = false;

    /// <summary>Whether the desktop login stand-in answers with a failure.</summary>
    public static bool loginFails = false;

    /// <summary>How long the desktop login stand-in takes to answer, in seconds.</summary>
    public static float loginDelaySeconds = 0.8f;

    /// <summary>Reads the settings file; a missing file or field keeps the value above, a broken file is reported.</summary>
    public static void Load()
    {
        TextAsset? file = Resources.Load<TextAsset>(SettingsResource);
        if (file == null) return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(file.Text);
            JsonElement root = doc.RootElement;
            userAgreement = ReadString(root, nameof(userAgreement), userAgreement);
            userPrivacy = ReadString(root, nameof(userPrivacy), userPrivacy);
            shareURL = ReadString(root, nameof(shareURL), shareURL);
            if (root.TryGetProperty(nameof(loginFails), out JsonElement fails)) loginFails = fails.GetBoolean();
            if (root.TryGetProperty(nameof(loginDelaySeconds), out JsonElement delay)) loginDelaySeconds = delay.GetSingle();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The settings file could not be read ({e.Message}); using the built-in settings");
        }
    }

    private static string ReadString(JsonElement root, string name, string fallback) =>
        root.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;
}
