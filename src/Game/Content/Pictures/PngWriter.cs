/*
 * Builds a whole PNG in memory from raw RGBA bytes. Encode checks the length, then writes the
 * signature and the IHDR, IDAT and IEND chunks in that order; Compress supplies the packed rows
 * and WriteChunk frames each chunk. Save puts the result in a file.
 */
using System.Buffers.Binary;
using System.Collections.Immutable;
using System.IO.Compression;
using System.Text;

namespace CannonSquad.Content;

/// <summary>Writes 8-bit RGBA pictures as PNG files (no filtering, zlib from the standard library).</summary>
public static class PngWriter
{
    private static readonly ImmutableArray<byte> Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The PNG file of <paramref name="rgba"/> (straight alpha, rows from the top).</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Four bytes per pixel with no padding between rows: a 2 × 3 picture needs exactly 24.
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        using var file = new MemoryStream();
        file.Write(Signature.AsSpan());

        // The last three bytes stay zero, which in PNG means deflate compression, the standard
        // filter method and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        WriteChunk(file, "IHDR", header);

        WriteChunk(file, "IDAT", Compress(width, height, rgba));
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    public static void Save(string path, int width, int height, ReadOnlySpan<byte> rgba) =>
        File.WriteAllBytes(path, Encode(width, height, rgba));

    private static byte[] Compress(int width, int height, ReadOnlySpan<byte> rgba)
    {
        int stride = width * 4;
        using var packed = new MemoryStream();
        // The stream must be disposed before the bytes are read, since that writes the end of the
        // zlib data; leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // filter: none
                zlib.Write(rgba.Slice(y * stride, stride));
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers the type and then the data, but not the length, so the type's result
        // is passed on as the start for the data.
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Compute(data, Crc32.Compute(typeBytes)));
        file.Write(number);
    }
}
