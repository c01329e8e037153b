using CannonSquad.Bot;

namespace CannonSquad.Desktop.Replay;

/// <summary>
/// The command-line choices that shaped a recorded run. A replay starts the same way; the bot's are kept to say how
/// the run was played, since a replay feeds the input the bot gave and runs no bot.
/// </summary>
/// <param name="InstantLogin">The login stand-in answered at once (a headless run), else after the settings' delay.</param>
/// <param name="Headless">Recorded without a window (the game area then keeps the default size).</param>
public sealed record RunChoices(
    string? Scene, int? Level, bool LoginFails, bool InstantLogin, bool Headless, bool Bot, float BotSkill, BotStyle BotStyle, int? Levels)
{
    public static RunChoices Of(HostOptions options) => new(
        options.Scene, options.Level, options.LoginFails, options.InstantLogin, options.Headless, options.Bot, options.BotSkill, options.BotStyle, options.Levels);

    /// <summary>How the run was started, in the command line's words.</summary>
    public string Describe()
    {
        var parts = new List<string>();
        if (Headless) parts.Add("--headless");
        if (Scene != null) parts.Add($"--scene {Scene}");
        if (Level != null) parts.Add($"--level {Level}");
        if (LoginFails) parts.Add("--login-fails");
        if (Bot)
        {
            parts.Add($"--bot --bot-skill {BotSkill.ToString(System.Globalization.CultureInfo.InvariantCulture)} --bot-style {BotStyle.ToString().ToLowerInvariant()}");
            if (Levels != null) parts.Add($"--levels {Levels}");
        }
        return parts.Count == 0 ? "no options" : string.Join(' ', parts);
    }
}
