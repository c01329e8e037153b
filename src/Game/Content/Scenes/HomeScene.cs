using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Content;

/// <summary>The home scene for now: the level number on a panel; the home screen proper comes with its own work.</summary>
public static class HomeScene
{
    public const string Name = GameManager.HomeScene;

    /// <summary>Builds the scene; the scene registry hands every builder its scene, which this one does not need.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Every scene builder takes its scene")]
    public static void Build(Scene scene)
    {
        var (canvas, _) = SceneUi.Build(SkyTextures.Grass);
        RectTransform screen = UiBuilder.Stretch(canvas.Transform, "UIHome");
        screen.SetSiblingIndex(1);
        screen.SceneObject.AddComponent<HomePlaceholder>();
        HomeMapScene.Build(canvas);
    }
}
