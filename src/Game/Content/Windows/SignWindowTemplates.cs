using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The daily sign-in window.</summary>
public static class SignWindowTemplates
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
