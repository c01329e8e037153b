/*
 * Opens real windows, draws one plain colour through Present and checks which of two paths the
 * frame took. Without KeepsPictures the frame goes straight to the window and cannot be saved
 * afterwards. With it the frame goes to a separate target, which SaveScreenshot writes to a file.
 */
using CannonSquad.Engine.Testing;
using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// A game area that fills the window is drawn straight into it; a window opened to keep pictures draws through the
/// game area's target, and its screenshot shows what the frame drew.
/// </summary>
[Collection("Engine")]
public sealed class WindowPresentTests
{
    [WindowFact]
    public void AGameAreaThatFillsTheWindow_IsDrawnStraightIntoIt()
    {
        using var host = new TestHost();
        using var window = new RaylibWindow("present test", 60);
        window.Present(() => Raylib.ClearBackground(Color.White));
        Assert.True(window.DrewStraightIntoWindow);
        // A frame drawn straight into the window leaves no target to save from, so the call must
        // throw.
        Assert.Throws<InvalidOperationException>(() => window.SaveScreenshot(Path.Combine(Path.GetTempPath(), "unused.png")));
    }

    [WindowFact]
    public unsafe void AWindowThatKeepsPictures_SavesTheFrameItDrew()
    {
        using var host = new TestHost();
        // The process id keeps test runs going on at the same time from sharing a file.
        string file = Path.Combine(Path.GetTempPath(), $"present-test-{Environment.ProcessId}.png");
        try
        {
            using (var window = new RaylibWindow("present test") { KeepsPictures = true })
            {
                window.UpdateArea();
                window.Present(() => Raylib.ClearBackground(new Color(200, 40, 30, 255)));
                Assert.False(window.DrewStraightIntoWindow);
                window.SaveScreenshot(file);
            }
            Raylib_cs.Image image = Raylib.LoadImage(file);
            try
            {
                Assert.Equal(RaylibWindow.DefaultWidth, image.Width);
                Assert.Equal(RaylibWindow.DefaultHeight, image.Height);
                // The three channels differ, so a picture with red and blue swapped would fail
                // here.
                Color middle = Raylib.GetImageColor(image, image.Width / 2, image.Height / 2);
                Assert.Equal((200, 40, 30), (middle.R, middle.G, middle.B));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            // This runs after a failed assertion too; deleting a file that was never written does
            // not throw.
            File.Delete(file);
        }
    }
}
