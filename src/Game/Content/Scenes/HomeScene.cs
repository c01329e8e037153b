using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Content;

/// <summary>The home scene: the sky, the home map, then the home screen over it, and the windows on top.</summary>
public static class HomeScene
{
    public const string Name = GameManager.HomeScene;

    /// <summary>Builds the scene; the scene registry hands every builder its scene, which this one does not need.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Every scene builder takes its scene")]
    public static void Build(Scene scene)
    {
        var (canvas, windows) = SceneUi.Build(SkyTextures.Grass);
        HomeMapScene.Build(canvas);
        // The home screen goes above the map, and the windows on top.
        SceneObject home = EngineObject.Instantiate(Resources.Load<SceneObject>(HomeWindowTemplates.HomePath)!, canvas.Transform);
        home.Name = "UIHome";
        home.Transform.SetAsLastSibling();
        windows.Transform.SetAsLastSibling();
    }
}
