namespace CannonSquad.Engine.Tests.Rendering;

/// <summary>The kind and size of a picture, read from its first bytes before anything is decoded.</summary>
public sealed class PictureHeaderTests
{
    /// <summary>A 4 × 3 PNG and an 8 × 8 JPEG, as an image editor writes them.</summary>
    public const string RedPng = "iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAYAAAC09K7GAAAABGdBTUEAALGPC/xhBQAAACBjSFJNAAB6JgAAgIQAAPoAAACA6AAAdTAAAOpgAAA6mAAAF3CculE8AAAABmJLR0QA/wD/AP+gvaeTAAAAB3RJTUUH6wEDFBcJ+PLwIQAAABVJREFUCNdj/M/A8J8BCTAxoAEMAQBhawIEbdCr0gAAACV0RVh0ZGF0ZTpjcmVhdGUAMjAyNy0wMS0wM1QyMDoyMzowOSswMDowMFDC76QAAAAldEVYdGRhdGU6bW9kaWZ5ADIwMjctMDEtMDNUMjA6MjM6MDkrMDA6MDAhn1cYAAAAAElFTkSuQmCC";

    public const string BlueJpeg = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAMCAgMCAgMDAwMEAwMEBQgFBQQEBQoHBwYIDAoMDAsKCwsNDhIQDQ4RDgsLEBYQERMUFRUVDA8XGBYUGBIUFRT/2wBDAQMEBAUEBQkFBQkUDQsNFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBQUFBT/wAARCAAIAAgDAREAAhEBAxEB/8QAFAABAAAAAAAAAAAAAAAAAAAACf/EABQQAQAAAAAAAAAAAAAAAAAAAAD/xAAVAQEBAAAAAAAAAAAAAAAAAAAGCf/EABQRAQAAAAAAAAAAAAAAAAAAAAD/2gAMAwEAAhEDEQA/AD3VTB3/2Q==";

    [Theory]
    [InlineData(RedPng, "png", 4, 3)]
    [InlineData(BlueJpeg, "jpg", 8, 8)]
    public void APicture_ToldItsKindAndSize(string base64, string kind, int width, int height)
    {
        Assert.True(PictureHeader.TryRead(Convert.FromBase64String(base64), out string k, out int w, out int h));
        Assert.Equal((kind, width, height), (k, w, h));
    }

    public static TheoryData<byte[]> NotPictures => new()
    {
        Array.Empty<byte>(),
        "<html>404 Not Found</html>"u8.ToArray(),
        Convert.FromBase64String(RedPng)[..20],            // cut inside the header
        Convert.FromBase64String(BlueJpeg)[..100],         // cut before the frame
        Patched(Convert.FromBase64String(RedPng), 16, 0x80), // a width past what an int holds
        Patched(Convert.FromBase64String(BlueJpeg), 2, 0x00), // a JPEG start whose first segment is broken
    };

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void AnythingElse_IsNotAPicture(byte[] bytes)
    {
        Assert.False(PictureHeader.TryRead(bytes, out _, out _, out _));
    }

    [Fact]
    public void AHugeSize_IsReadAsItIs_SoItCanBeRefusedBeforeDecoding()
    {
        byte[] png = Convert.FromBase64String(RedPng);
        png[17] = 0x01; // 65540 pixels wide
        Assert.True(PictureHeader.TryRead(png, out _, out int width, out _));
        Assert.True(width > PictureHeader.MaxSide);
    }

    private static byte[] Patched(byte[] bytes, int at, byte value)
    {
        bytes[at] = value;
        return bytes;
    }
}
