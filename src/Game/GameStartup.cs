using CannonSquad.Content;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad;

/// <summary>Registers the game's scenes and content with the engine and names the scene to start in.</summary>
public static class GameStartup
{
    public const string BootScene = "boot";

    /// <summary>Registers everything; returns the first scene (<paramref name="requestedScene"/> when given and known).</summary>
    public static string Register(string? requestedScene = null, int? seed = null)
    {
        if (seed.HasValue) MyRandom.SetSeed(seed.Value);
        Pictures.RegisterAll();
        SceneManager.Register(BootScene, ShowcaseScene.Build);
        SceneManager.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        if (requestedScene == null) return BootScene;
        if (!SceneManager.IsRegistered(requestedScene))
            throw new ArgumentException($"There is no scene named '{requestedScene}'.");
        return requestedScene;
    }
}
