using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>Paints one frame of the game area: the cameras' views, then the interface on top.</summary>
public sealed class FrameDrawer : IDisposable
{
    private static readonly Color Backdrop = new(120, 190, 240, 255);

    private readonly TextureCache textures = new();
    private readonly TextRenderer text;
    private readonly UiRenderer ui;
    private readonly SceneRenderer scene;

    /// <param name="fontCacheFolder">Where the font's atlas is kept between runs; null rasterises it every time.</param>
    public FrameDrawer(string? fontCacheFolder = null)
    {
        text = TextRenderer.LoadDefault(fontCacheFolder);
        Engine.Text.Measurer = text.Measurer;
        ui = new UiRenderer(textures, text);
        scene = new SceneRenderer(textures);
    }

    public SceneRenderer Scene => scene;

    /// <summary>Views that cameras draw into textures; before the game area is bound.</summary>
    public void DrawOffscreen() => scene.DrawOffscreen();

    public TextureCache Textures => textures;

    public UiRenderer Ui => ui;

    public void Draw()
    {
        text.BeginFrame();
        Raylib.ClearBackground(Backdrop);
        scene.DrawOnScreen(Screen.Width, Screen.Height);
        ui.Draw(Screen.Height);
    }

    public void Dispose()
    {
        Engine.Text.Measurer = ApproximateTextMeasurer.Instance;
        scene.Dispose();
        textures.Dispose();
        text.Dispose();
    }
}
