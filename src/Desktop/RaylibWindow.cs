using System.Diagnostics;
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>
/// The native window. The game is drawn into an off-screen target the size of the 9:16 game area, which is then
/// letterboxed into the window; screenshots read that target, so they show exactly the game area.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private RenderTexture2D target;
    private bool hasTarget;
    private int targetWidth, targetHeight;
    private int appliedFrameRate = -1;

    public RaylibWindow(string title, int targetFrameRate)
        : this(title)
    {
        ApplyFrameRate(targetFrameRate);
        UpdateArea();
    }

    /// <summary>
    /// Opens the window and nothing else: the game's screen size and frame rate are left alone until the first
    /// <see cref="UpdateArea"/>, so the game can be set up on another thread meanwhile.
    /// </summary>
    public RaylibWindow(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the game is drawn into a plain target, so on the window it would only touch the final
        // copy, for a slower start and a slower frame.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, title);
        if (!Raylib.IsWindowReady())
        {
            // A display server that is busy (a virtual one on a loaded machine, just after another window left full
            // screen) has now and then refused one connection and taken the next.
            Thread.Sleep(200);
            Raylib.InitWindow(DefaultWidth, DefaultHeight, title);
        }
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The game's window could not be opened: the display did not answer (see raylib's log)");
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public Letterbox Area { get; private set; }

    /// <summary>Names the window anew (the game's name in the language chosen).</summary>
    public void SetTitle(string title) => Raylib.SetWindowTitle(title);

    /// <summary>When the first frame was handed to the display (a <see cref="Stopwatch"/> timestamp), or 0 before it.</summary>
    public long FirstPresentTimestamp { get; private set; }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Frames are not held back to the game's frame rate (for measuring what a frame costs).</summary>
    public bool Uncapped { get; init; }

    /// <summary>The game's screen size is set by others (a replay, to the recorded size) and drawn scaled into the window's 9:16 area.</summary>
    public bool KeepsGameSize { get; init; }

    // The game asks for its frame rate at run time (the boot screen does), so the request is followed each frame.
    private void ApplyFrameRate(int requested)
    {
        // raylib waits for no frame time when asked for no rate.
        int fps = Uncapped ? 0 : requested > 0 ? requested : 60;
        if (fps == appliedFrameRate) return;
        Raylib.SetTargetFPS(fps);
        appliedFrameRate = fps;
    }

    /// <summary>Follows window resizes, F11 and the requested frame rate; keeps the game's screen size equal to the game area.</summary>
    public void UpdateArea()
    {
        ApplyFrameRate(Application.TargetFrameRate);
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
        Letterbox area = Letterbox.Fit(Math.Max(Raylib.GetScreenWidth(), 1), Math.Max(Raylib.GetScreenHeight(), 1));
        Area = area;
        int width = KeepsGameSize ? Screen.Width : area.Width, height = KeepsGameSize ? Screen.Height : area.Height;
        if (hasTarget && width == targetWidth && height == targetHeight) return;
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        hasTarget = true;
        (targetWidth, targetHeight) = (width, height);
        if (!KeepsGameSize) Screen.SetSize(width, height);
    }

    /// <summary>Draws one frame: <paramref name="drawGame"/> paints the game area, then it is shown letterboxed.</summary>
    public void Present(Action drawGame, Action? drawOffscreen = null)
    {
        // Texture modes do not nest: views into other textures are drawn before the game area is bound.
        drawOffscreen?.Invoke();
        Raylib.BeginTextureMode(target);
        drawGame();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Letterbox a = Area;
        // Render targets are stored upside down; a negative source height flips them back.
        var source = new Rectangle(0, 0, targetWidth, -targetHeight);
        var dest = new Rectangle(a.X, a.Y, a.Width, a.Height);
        // Copied, not blended: translucent interface drawn into the target lowers its alpha, and blending the copy
        // over the black window would darken those places.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
        if (FirstPresentTimestamp == 0) FirstPresentTimestamp = Stopwatch.GetTimestamp();
    }

    /// <summary>Saves the last presented game area as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib_cs.Image image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) throw new IOException($"Could not write the screenshot {full}");
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
        Raylib.CloseWindow();
    }
}
