using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The home screen's windows: the home screen, the resident bar, the settings and the upgrade offer.</summary>
public static class HomeWindowTemplates
{
    public static void Register()
    {
    }

    /// <summary>The templates of these windows, for every scene's window manager.</summary>
    public static IEnumerable<SceneObject> Shared()
    {
        yield break;
    }
}
