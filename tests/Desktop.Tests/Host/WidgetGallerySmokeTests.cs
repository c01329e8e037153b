using CannonSquad.Content;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// Opens the widget gallery in a real window for a second, saves a screenshot and looks at its pixels: the sky
/// header with the red title ribbon, the cream section panel, the dark type names, and the switches showing
/// their states (one green pip lit, three lit, an orange dot, the on/off toggle green).
/// Needs a display: without one it is skipped; CI runs it under xvfb-run.
/// </summary>
[Collection("Engine")]
public sealed class WidgetGallerySmokeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("cs-widgets-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void GalleryScreenshot_ShowsTheHeaderPanelsLabelsAndSwitchStates()
    {
        string shot = Path.Combine(dir, "widgets.png");
        HostOptions options = HostOptions.Parse(new[] { "--scene", WidgetGalleryScene.Name, "--frames", "60", "--screenshot", shot, "--data-dir", dir });
        Assert.Equal(0, GameHost.Run(options));
        Assert.True(File.Exists(shot));

        Raylib_cs.Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));

            int sky = Count(image, 0, 0, 60, 120, c => c.B > 200 && c.B > c.R + 60);
            int ribbon = Count(image, 150, 20, 240, 50, c => c.R > 180 && c.G < 110 && c.B < 110);
            Assert.True(sky > 5000, $"{sky} sky pixels: no header");
            Assert.True(ribbon > 2000, $"{ribbon} red pixels: no title ribbon");

            int cream = Count(image, 40, 160, 460, 520, c => c.R > 235 && c.G > 220 && c.B > 170 && c.R > c.B + 15);
            Assert.True(cream > 100000, $"{cream} cream pixels: no section panel");

            // The first cell's type name, dark on light.
            int ink = Count(image, 35, 190, 115, 22, c => c.R + c.G + c.B < 350);
            Assert.True(ink > 150, $"{ink} dark pixels: no type name");

            // SELECT_ONE at index 2 lights one pip of five; DISPLAY_COUNT at 3 lights three.
            int one = Count(image, 80, 225, 135, 28, IsGreen);
            int three = Count(image, 325, 225, 135, 28, IsGreen);
            // A lit pip is about 200 green pixels.
            Assert.InRange(one, 120, 300);
            Assert.InRange(three, 3 * 120, 3 * 300);

            int orange = Count(image, 80, 422, 135, 28, c => c.R > 200 && c.G > 100 && c.G < 190 && c.B < 100);
            int toggle = Count(image, 55, 518, 75, 38, IsGreen);
            Assert.True(orange > 120, $"{orange} orange pixels: the COLOR_INDEX switch shows no colour");
            Assert.True(toggle > 600, $"{toggle} green pixels: the on/off toggle is not on");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool IsGreen(Color c) => c.G > 150 && c.G > c.R + 60 && c.G > c.B + 60;

    private static int Count(Raylib_cs.Image image, int x0, int y0, int w, int h, Func<Color, bool> match) =>
        ScreenshotPixels.Count(image, x0, y0, w, h, match);
}
