/*
 * Checks the PNG encoder by taking its output apart again. Chunks splits a file into type, data
 * and checksum, and the tests compare these with the PNG format, with recomputed checksums and,
 * after unpacking, with the input pixels. Pixels supplies repeatable input.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using CannonSquad.Content;

namespace CannonSquad.Game.Tests.Pictures;

public sealed class PngWriterTests
{
    [Fact]
    public void EncodedFileHasTheSignatureAndHeader()
    {
        byte[] png = PngWriter.Encode(3, 2, Pixels(3, 2));

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));
        byte[] header = chunks[0].Data;
        Assert.Equal(13, header.Length);
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Eight bits per channel, then colour type 6, which is RGBA. The three zeros after it are
        // the compression, filter and interlace methods.
        Assert.Equal(8, header[8]);
        Assert.Equal(6, header[9]);
        Assert.Equal(new byte[] { 0, 0, 0 }, header[10..13]);
    }

    [Fact]
    public void ChunkChecksumsAreRight()
    {
        byte[] png = PngWriter.Encode(5, 4, Pixels(5, 4));

        // A PNG checksum covers the type and then the data, so the type's CRC is passed on as the
        // start value for the data.
        foreach ((string type, byte[] data, uint crc) in Chunks(png))
            Assert.Equal(crc, Crc32.Compute(data, Crc32.Compute(Encoding.ASCII.GetBytes(type))));
    }

    [Fact]
    public void Crc32MatchesTheKnownCheckValue()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));
    }

    [Fact]
    public void PixelsComeBackThroughZlib()
    {
        byte[] pixels = Pixels(7, 5);
        byte[] png = PngWriter.Encode(7, 5, pixels);

        // Image data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined before unpacking.
        byte[] compressed = Chunks(png).Where(c => c.Type == "IDAT").SelectMany(c => c.Data).ToArray();
        using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        byte[] rows = raw.ToArray();

        Assert.Equal(5 * (1 + 7 * 4), rows.Length);
        var decoded = new List<byte>();
        for (int y = 0; y < 5; y++)
        {
            // Each row is 29 bytes: a filter byte, then 7 × 4 pixel bytes. Filter 0 stores the row
            // unchanged, which is why the bytes can be compared directly.
            Assert.Equal(0, rows[y * 29]);
            decoded.AddRange(rows.AsSpan(y * 29 + 1, 28).ToArray());
        }
        Assert.Equal(pixels, decoded.ToArray());
    }

    [Fact]
    public void WrongPixelCountIsRefused()
    {
        // A 2×2 picture needs 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(2, 2, new byte[15]));
    }

    private static byte[] Pixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // The cast wraps at 256: the values run 11, 48, 85 and so on, and i = 7 gives 270, stored
        // as 14. Shifted or swapped bytes therefore show up.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 37 + 11);
        return pixels;
    }

    private static List<(string Type, byte[] Data, uint Crc)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[], uint)>();
        // Skips the eight-byte signature.
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            byte[] data = png.AsSpan(at + 8, length).ToArray();
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            chunks.Add((type, data, crc));
            // Length, type and checksum take 4 bytes each around the data. IHDR with 13 data bytes
            // moves the position from 8 to 33.
            at += 12 + length;
        }
        return chunks;
    }
}
