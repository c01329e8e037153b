using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The windows that end a battle: the pass reward and the red-envelope event.</summary>
public static class ResultWindowTemplates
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
