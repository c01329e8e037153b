namespace CannonSquad.Engine.Tests.Rendering;

/// <summary>The kind and size of a picture, read from its first bytes before anything is decoded.</summary>
public sealed class PictureHeaderTests
{
    [Theory]
    [InlineData(SamplePictures.RedPng, "png", 4, 3)]
    [InlineData(SamplePictures.BlueJpeg, "jpg", 8, 8)]
    public void APicture_ToldItsKindAndSize(string base64, string kind, int width, int height)
    {
        Assert.True(PictureHeader.TryRead(Convert.FromBase64String(base64), out string k, out int w, out int h));
        Assert.Equal((kind, width, height), (k, w, h));
    }

    public static TheoryData<byte[]> NotPictures => new()
    {
        Array.Empty<byte>(),
        "<html>404 Not Found</html>"u8.ToArray(),
        Convert.FromBase64String(SamplePictures.RedPng)[..20],            // cut inside the header
        Convert.FromBase64String(SamplePictures.BlueJpeg)[..100],         // cut before the frame
        Patched(Convert.FromBase64String(SamplePictures.RedPng), 16, 0x80), // a width past what an int holds
        Patched(Convert.FromBase64String(SamplePictures.BlueJpeg), 2, 0x00), // a JPEG start whose first segment is broken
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
        byte[] png = Convert.FromBase64String(SamplePictures.RedPng);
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
