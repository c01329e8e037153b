using System.Globalization;
using System.Text.Json;
using CannonSquad.Engine;

namespace CannonSquad.Sdk;

/// <summary>The game's fixed settings; the web addresses come from the settings file ("settings" under assets).</summary>
public static class URLConfig
{
    public const string SettingsResource = "settings";

    /// <summary>The longest login delay the settings may ask for, in seconds; a slow network answers well within it.</summary>
    public const float MaxLoginDelaySeconds = 30f;

    public const float DefaultLoginDelaySeconds = 0.8f;

    private const string DefaultUserAgreement = "https://cannonsquad.example/agreement.html";
    private const string DefaultUserPrivacy = "https://cannonsquad.example/privacy.html";
    private const string DefaultShareURL = "https://cannonsquad.example/download.html";

    public const string clientId_taptap = "";
    public const string gameIntro = "";
    public const E_BuildType type = E_BuildType.PJXD;
    public const string gameName = "炮击小队";
    public const int colorId = 0;
    public const bool isRealName = false;
    public const bool isDebug = false;
    public const bool isOpenShare = true;
    public const bool isAdsForNotPlayingGames = false;
    public const bool isAutomaticWithDrawAll = false;

    // What the settings file may change, read again by each world.
    private static readonly WorldLocal<string> userAgreementPerWorld = new(() => DefaultUserAgreement);
    public static string userAgreement { get => userAgreementPerWorld.Value; set => userAgreementPerWorld.Value = value; }
    private static readonly WorldLocal<string> userPrivacyPerWorld = new(() => DefaultUserPrivacy);
    public static string userPrivacy { get => userPrivacyPerWorld.Value; set => userPrivacyPerWorld.Value = value; }
    private static readonly WorldLocal<string> shareURLPerWorld = new(() => DefaultShareURL);
    public static string shareURL { get => shareURLPerWorld.Value; set => shareURLPerWorld.Value = value; }

    private static readonly WorldLocal<bool> loginFailsPerWorld = new(() => false);
    /// <summary>Whether the desktop login stand-in answers with a failure.</summary>
    public static bool loginFails { get => loginFailsPerWorld.Value; set => loginFailsPerWorld.Value = value; }

    private static readonly WorldLocal<float> loginDelaySecondsPerWorld = new(() => DefaultLoginDelaySeconds);
    /// <summary>How long the desktop login stand-in takes to answer, in seconds (0 to <see cref="MaxLoginDelaySeconds"/>).</summary>
    public static float loginDelaySeconds { get => loginDelaySecondsPerWorld.Value; set => loginDelaySecondsPerWorld.Value = value; }

    public const int DefaultCrowdCap = 2000;
    public const int MaxCrowdCap = 20000;

    private static readonly WorldLocal<int> crowdCapPerWorld = new(() => DefaultCrowdCap);
    /// <summary>The most live units in a battle, beyond which gates stop cloning.</summary>
    public static int crowdCap { get => crowdCapPerWorld.Value; set => crowdCapPerWorld.Value = value; }

    /// <summary>
    /// Reads the settings file. A missing file or key keeps the value above; a key whose value is wrong is reported
    /// and gets its built-in default, and the other keys are still read; a file that is not JSON is reported.
    /// </summary>
    public static void Load()
    {
        TextAsset? file = Resources.Load<TextAsset>(SettingsResource);
        if (file == null) return;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(file.Text);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("The settings file does not hold a JSON object; using the built-in settings");
                return;
            }
            userAgreement = ReadWebAddress(root, nameof(userAgreement), userAgreement, DefaultUserAgreement);
            userPrivacy = ReadWebAddress(root, nameof(userPrivacy), userPrivacy, DefaultUserPrivacy);
            shareURL = ReadWebAddress(root, nameof(shareURL), shareURL, DefaultShareURL);
            loginFails = ReadBool(root, nameof(loginFails), loginFails, false);
            loginDelaySeconds = ReadSeconds(root, nameof(loginDelaySeconds), loginDelaySeconds, DefaultLoginDelaySeconds, MaxLoginDelaySeconds);
            crowdCap = ReadCount(root, nameof(crowdCap), crowdCap, DefaultCrowdCap, MaxCrowdCap);
        }
        catch (JsonException e)
        {
            Log.Warning($"The settings file could not be read ({e.Message}); using the built-in settings");
        }
    }

    private static string ReadWebAddress(JsonElement root, string name, string current, string fallback)
    {
        if (!root.TryGetProperty(name, out JsonElement v)) return current;
        // Empty: the game has no page on the web for it (the agreement and the privacy policy then show in the game).
        if (v.ValueKind == JsonValueKind.String && v.GetString() == "") return "";
        if (v.ValueKind == JsonValueKind.String
            && Uri.TryCreate(v.GetString(), UriKind.Absolute, out Uri? uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return v.GetString()!;
        return Refuse(name, v, "not an http or https address", fallback);
    }

    private static bool ReadBool(JsonElement root, string name, bool current, bool fallback)
    {
        if (!root.TryGetProperty(name, out JsonElement v)) return current;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => Refuse(name, v, "neither true nor false", fallback),
        };
    }

    private static float ReadSeconds(JsonElement root, string name, float current, float fallback, float max)
    {
        if (!root.TryGetProperty(name, out JsonElement v)) return current;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out double seconds)) return Refuse(name, v, "not a number", fallback);
        if (seconds < 0 || seconds > max) return Refuse(name, v, string.Create(CultureInfo.InvariantCulture, $"outside 0 to {max} seconds"), fallback);
        return (float)seconds;
    }

    private static int ReadCount(JsonElement root, string name, int current, int fallback, int max)
    {
        if (!root.TryGetProperty(name, out JsonElement v)) return current;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int count)) return Refuse(name, v, "not a whole number", fallback);
        if (count < 1 || count > max) return Refuse(name, v, string.Create(CultureInfo.InvariantCulture, $"outside 1 to {max}"), fallback);
        return count;
    }

    private static T Refuse<T>(string name, JsonElement value, string why, T fallback)
    {
        string raw = value.GetRawText();
        if (raw.Length > 60) raw = raw[..60] + "…";
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"The setting {name} is {raw}, {why}; using {fallback}"));
        return fallback;
    }
}
