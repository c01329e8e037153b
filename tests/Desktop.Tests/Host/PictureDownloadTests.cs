/*
 * Sends pictures through DownloadManager from a local HTTP server to the raylib decoder. The
 * constructor installs the decoder and registers the good and the broken bodies; each test then
 * calls Download, which steps frames until the callback has come. xUnit makes a new instance for
 * each case, so each has its own host and server, while the decoder is static and is put back in
 * Dispose.
 */
using CannonSquad.Audio;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Engine.Tests.Rendering;
using CannonSquad.Game.Tests.Audio;

namespace CannonSquad.Desktop.Tests;

/// <summary>Pictures downloaded from a local server and decoded by the host: PNG and JPEG give their pixels, anything else a failure.</summary>
[Collection("Engine")]
public sealed class PictureDownloadTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly LoopbackHttpServer server = new();

    public PictureDownloadTests()
    {
        DownloadManager.DecodePicture = RaylibPictureDecoder.Decode;
        server.Answer("/red.png", 200, Convert.FromBase64String(SamplePictures.RedPng));
        server.Answer("/blue.jpg", 200, Convert.FromBase64String(SamplePictures.BlueJpeg));
        server.Answer("/page.html", 200, "<html>not a picture</html>");
        // Sixty bytes keep the PNG signature and header but not the whole file, so a check of the
        // first bytes alone would let it through.
        byte[] cut = Convert.FromBase64String(SamplePictures.RedPng)[..60];
        server.Answer("/cut.png", 200, cut);
        byte[] huge = Convert.FromBase64String(SamplePictures.RedPng);
        // A PNG holds its width in bytes 16 to 19, high byte first: 00 00 00 04 becomes 00 01 00
        // 04, which is 65536 + 4.
        huge[17] = 0x01; // declares 65540 pixels a side: refused before decoding
        server.Answer("/huge.png", 200, huge);
    }

    public void Dispose()
    {
        DownloadManager.DecodePicture = _ => null;
        server.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData("/red.png", 4, 3, 255, 0, 0)]
    [InlineData("/blue.jpg", 8, 8, 0, 0, 255)]
    public void APicture_ComesWithItsPixels(string path, int width, int height, int r, int g, int b)
    {
        (bool ok, Texture? picture) = Download(path);
        Assert.True(ok);
        Assert.NotNull(picture);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        byte[] pixels = picture.Pixels!;
        // Four bytes a pixel: the 4 by 3 picture gives 48.
        Assert.Equal(width * height * 4, pixels.Length);
        for (int i = 0; i < pixels.Length; i += 4)
        {
            // JPEG is lossy, so a colour may be off by 8; alpha has to be exactly 255.
            Assert.InRange(pixels[i], r - 8, r + 8);
            Assert.InRange(pixels[i + 1], g - 8, g + 8);
            Assert.InRange(pixels[i + 2], b - 8, b + 8);
            Assert.Equal(255, pixels[i + 3]);
        }
    }

    /// <summary>
    /// No answer is registered for /missing, so it stands for a failed request, not a bad body.
    /// </summary>
    [Theory]
    [InlineData("/page.html")]
    [InlineData("/cut.png")]
    [InlineData("/huge.png")]
    [InlineData("/missing")]
    public void ABodyThatIsNotAPicture_IsAFailure(string path)
    {
        Assert.Equal((false, null), Download(path));
        Assert.True(host.Logs.Contains("is not a PNG or JPEG picture", LogLevel.Error));
    }

    // Real network answers take real time: frames run until the callback has come, within a generous bound.
    private (bool Ok, Texture? Picture) Download(string path)
    {
        var calls = new List<(bool, Texture?)>();
        DownloadManager.LoadTexture(server.Url(path), (ok, picture) => calls.Add((ok, picture)));
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (calls.Count == 0 && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Yield();
        }
        // Three more frames give a second callback the chance to arrive, which Assert.Single would
        // then report. It also fails on an empty list, so running past the deadline is an error
        // here.
        host.Step(3);
        return Assert.Single(calls);
    }
}
