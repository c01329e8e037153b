using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// The half-size 3D view is drawn once a frame is shown, for the next frame, so the next frame does not draw it
/// again; a frame after a scene load draws its own, and a window that keeps pictures for screenshots draws each
/// frame's own view.
/// </summary>
[Collection("Engine")]
public sealed class ViewAheadTests
{
    [WindowFact]
    public void OnceShown_TheNextFramesViewIsDrawn_AndAfterASceneLoadTheFrameDrawsItsOwn()
    {
        using var host = new TestHost();
        using var window = new RaylibWindow("view ahead test", 60);
        using var drawer = new FrameDrawer { RenderScale = RenderScaleChoice.Half };
        SceneManager.Register("ViewAheadFirst", _ => { });
        SceneManager.Register("ViewAheadSecond", _ => { });
        SceneManager.LoadSceneNow("ViewAheadFirst");

        Present(window, drawer);
        Assert.Equal(2, drawer.ScaledViewsDrawn);
        Present(window, drawer);
        Present(window, drawer);
        Assert.Equal(4, drawer.ScaledViewsDrawn);

        SceneManager.LoadSceneNow("ViewAheadSecond");
        Present(window, drawer);
        Assert.Equal(6, drawer.ScaledViewsDrawn);
    }

    [WindowFact]
    public void AWindowThatKeepsPictures_DrawsEachFramesOwnView()
    {
        using var host = new TestHost();
        using var window = new RaylibWindow("view ahead test") { KeepsPictures = true };
        window.UpdateArea();
        using var drawer = new FrameDrawer { RenderScale = RenderScaleChoice.Half };
        for (int i = 0; i < 3; i++) Present(window, drawer);
        Assert.Equal(3, drawer.ScaledViewsDrawn);
    }

    private static void Present(RaylibWindow window, FrameDrawer drawer) => window.Present(drawer.Draw, drawer.DrawOffscreen, drawer.DrawViewAhead);
}
