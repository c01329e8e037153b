using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The windows that show a figure from the model camera: the skin try-out offer and the defeat screen.</summary>
public static class PreviewWindowTemplates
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
