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
    private bool viewDrawnAhead;
    private Scene? viewAheadScene;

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

    /// <summary>
    /// Views that cameras draw into textures, and a scaled 3D view unless <see cref="DrawViewAhead"/> drew it after
    /// the last frame was shown; before the game area is bound.
    /// </summary>
    public void DrawOffscreen()
    {
        scene.DrawOffscreen();
        bool ready = viewDrawnAhead && hasScaledView && viewAheadScene == SceneManager.ActiveScene
            && scaledView.Texture.Width == ScaledWidth && scaledView.Texture.Height == ScaledHeight;
        viewDrawnAhead = false;
        if (RenderScale >= RenderScaleChoice.Full || ready) return;
        DrawScaledView();
    }

    /// <summary>
    /// Once a frame is shown, the scaled 3D view of the world as it is now, for the next frame to show under its
    /// interface: a software GL driver draws it on its own threads while the next frame's game work runs, instead of
    /// the next frame waiting for it. The world shows one frame later than the interface. A frame after another
    /// scene was loaded, or at another size, draws its own view. Nothing when the 3D view is drawn at full size.
    /// </summary>
    public void DrawViewAhead()
    {
        if (RenderScale >= RenderScaleChoice.Full) return;
        DrawScaledView();
        GlCommands.Flush();
        viewDrawnAhead = true;
        viewAheadScene = SceneManager.ActiveScene;
    }

    /// <summary>Scaled 3D views drawn so far (the tests read it).</summary>
    public int ScaledViewsDrawn { get; private set; }

    private int ScaledWidth => Math.Max(1, (int)(Screen.Width * RenderScale));

    private int ScaledHeight => Math.Max(1, (int)(Screen.Height * RenderScale));

    private void DrawScaledView()
    {
        int width = ScaledWidth, height = ScaledHeight;
        if (!hasScaledView || scaledView.Texture.Width != width || scaledView.Texture.Height != height)
        {
            if (hasScaledView) Raylib.UnloadRenderTexture(scaledView);
            scaledView = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(scaledView.Texture, TextureFilter.Bilinear);
            hasScaledView = true;
        }
        ScaledViewsDrawn++;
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
        FrameProfile.Mark(FramePass.ViewCopy);
        ui.Draw(Screen.Height);
        FrameProfile.Mark(FramePass.Interface);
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
