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
    private RenderTexture2D scaledView;
    private bool hasScaledView;

    /// <param name="fontCacheFolder">Where the font's atlas is kept between runs; null rasterises it every time.</param>
    /// <param name="measureTexts">Whether the engine measures texts with this font from now on; otherwise from <see cref="MeasureTexts"/>.</param>
    /// <param name="font">The font already prepared off the window's thread (see <see cref="GameFont.Prepare"/>); null prepares it here.</param>
    public FrameDrawer(string? fontCacheFolder = null, bool measureTexts = true, FontPreparation? font = null)
    {
        text = new TextRenderer(GameFont.Load(font ?? GameFont.Prepare(cacheFolder: fontCacheFolder)));
        if (measureTexts) MeasureTexts();
        ui = new UiRenderer(textures, text);
        scene = new SceneRenderer(textures);
    }

    public SceneRenderer Scene => scene;

    /// <summary>The engine's text layout measures with this drawer's font (made while a scene was still being built elsewhere, it waits for this).</summary>
    public void MeasureTexts() => Engine.Text.Measurer = text.Measurer;

    /// <summary>
    /// The size of the 3D view against the game area (<see cref="RenderScaleChoice.Full"/> or
    /// <see cref="RenderScaleChoice.Half"/>); a smaller view is stretched over the area, under a full-size interface.
    /// </summary>
    public float RenderScale { get; set; } = RenderScaleChoice.Full;

    /// <summary>Views that cameras draw into textures, and a scaled 3D view; before the game area is bound.</summary>
    public void DrawOffscreen()
    {
        scene.DrawOffscreen();
        if (RenderScale >= RenderScaleChoice.Full) return;
        int width = Math.Max(1, (int)(Screen.Width * RenderScale));
        int height = Math.Max(1, (int)(Screen.Height * RenderScale));
        if (!hasScaledView || scaledView.Texture.Width != width || scaledView.Texture.Height != height)
        {
            if (hasScaledView) Raylib.UnloadRenderTexture(scaledView);
            scaledView = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(scaledView.Texture, TextureFilter.Bilinear);
            hasScaledView = true;
        }
        Raylib.BeginTextureMode(scaledView);
        Raylib.ClearBackground(Backdrop);
        scene.DrawOnScreen(width, height);
        Raylib.EndTextureMode();
    }

    public TextureCache Textures => textures;

    public UiRenderer Ui => ui;

    public void Draw()
    {
        text.BeginFrame();
        Raylib.ClearBackground(Backdrop);
        if (RenderScale < RenderScaleChoice.Full && hasScaledView)
        {
            // Render targets are stored upside down; a negative source height flips them back.
            Texture2D view = scaledView.Texture;
            Raylib.DrawTexturePro(view, new Rectangle(0, 0, view.Width, -view.Height), new Rectangle(0, 0, Screen.Width, Screen.Height), System.Numerics.Vector2.Zero, 0f, Color.White);
        }
        else scene.DrawOnScreen(Screen.Width, Screen.Height);
        ui.Draw(Screen.Height);
    }

    public void Dispose()
    {
        Engine.Text.Measurer = ApproximateTextMeasurer.Instance;
        if (hasScaledView) Raylib.UnloadRenderTexture(scaledView);
        hasScaledView = false;
        scene.Dispose();
        textures.Dispose();
        text.Dispose();
    }
}
