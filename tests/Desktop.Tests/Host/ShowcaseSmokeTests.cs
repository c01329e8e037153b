using CannonSquad.Content;
using CannonSquad.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// Runs the showcase in a real window for a few frames, saves a screenshot and looks at its pixels: not blank,
/// both crowds there, the gate's white number, dark glyphs on the loading panel, the preview picture filled.
/// Needs a display: without one it is skipped; CI runs it under xvfb-run.
/// </summary>
[Collection("Engine")]
public sealed class ShowcaseSmokeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("cs-showcase-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [WindowFact]
    public void ShowcaseScreenshot_ShowsUnitsNumberTextAndPreview()
    {
        string shot = Path.Combine(dir, "showcase.png");
        HostOptions options = HostOptions.Parse(new[] { "--scene", ShowcaseScene.Name, "--frames", "20", "--screenshot", shot, "--data-dir", dir });
        Assert.Equal(0, GameHost.Run(options));
        Assert.True(File.Exists(shot));

        Raylib_cs.Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            var colours = new HashSet<uint>();
            int blue = 0, red = 0;
            for (int y = 0; y < image.Height; y += 3)
            {
                for (int x = 0; x < image.Width; x += 3)
                {
                    Color c = Raylib.GetImageColor(image, x, y);
                    colours.Add((uint)(c.R << 16 | c.G << 8 | c.B));
                    if (c.B > 150 && c.B > c.R + 60) blue++;
                    if (c.R > 150 && c.R > c.B + 60 && c.R > c.G + 60) red++;
                }
            }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours: a blank or flat picture");
            Assert.True(blue > 300, $"{blue} blue samples: the friendly crowd is missing");
            Assert.True(red > 300, $"{red} red samples: the enemy crowd is missing");

            // The loading panel sits at the top centre; its text is dark on light.
            int dark = Count(image, 120, 70, 300, 60, c => c.R + c.G + c.B < 300);
            int light = Count(image, 60, 60, 420, 80, c => c.R + c.G + c.B > 650);
            Assert.True(dark > 150, $"{dark} dark pixels: no text on the panel");
            Assert.True(light > 1000, $"{light} light pixels: no panel");

            // The gate's number is drawn in white above the crowd.
            int white = Count(image, 220, 190, 100, 80, c => c.R > 235 && c.G > 235 && c.B > 235);
            Assert.True(white > 30, $"{white} white pixels: no gate number");

            // The preview picture (the render texture) shows the lone figure on its warm background.
            int warm = Count(image, 40, 720, 180, 180, c => c.R > 220 && c.G > 190 && c.B > 140 && c.B < 210);
            int figure = Count(image, 90, 770, 80, 110, c => c.R + c.G + c.B < 450);
            Assert.True(warm > 1000, $"{warm} background pixels: the preview is empty");
            Assert.True(figure > 50, $"{figure} figure pixels: the preview shows no figure");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static int Count(Raylib_cs.Image image, int x0, int y0, int w, int h, Func<Color, bool> match) =>
        ScreenshotPixels.Count(image, x0, y0, w, h, match);
}
