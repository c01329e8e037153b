using CannonSquad.Content;

namespace CannonSquad.UI;

/// <summary>
/// The game's own user agreement and privacy policy, shown in the page window while the settings hold no real
/// address for them. They say what this build does: keep its files on the player's computer and send nothing.
/// Their words are in the string tables (policy.*), in each language.
/// </summary>
public static class PolicyTexts
{
    public static string AgreementTitle => GameText.Get("policy.agreement.title");
    public static string PrivacyTitle => GameText.Get("policy.privacy.title");

    public static string Agreement => GameText.Get("policy.agreement");

    public static string Privacy => GameText.Get("policy.privacy");
}
