namespace CannonSquad.Engine;

/// <summary>
/// Reads the kind and size of a PNG or JPEG picture from its first bytes, without decoding it, so that a picture
/// too large to decode (a small file can declare a hundred thousand pixels a side) is refused before any memory is
/// set aside for it.
/// </summary>
public static class PictureHeader
{
    /// <summary>The largest width or height of a downloaded picture.</summary>
    public const int MaxSide = 4096;

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture's kind ("png" or "jpg") and size; false for anything else or a header cut short.</summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out string kind, out int width, out int height)
    {
        kind = "";
        width = height = 0;
        if (bytes.StartsWith(PngSignature))
        {
            // The first chunk is IHDR: its width and height follow the signature, the length and the type.
            if (bytes.Length < 24 || !bytes[12..16].SequenceEqual("IHDR"u8)) return false;
            kind = "png";
            width = BigEndian(bytes[16..20]);
            height = BigEndian(bytes[20..24]);
            return width > 0 && height > 0;
        }
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return TryReadJpeg(bytes, ref kind, ref width, ref height);
        return false;
    }

    // Walks the segments after the start marker to the first start-of-frame, which holds the height and the width.
    private static bool TryReadJpeg(ReadOnlySpan<byte> bytes, ref string kind, ref int width, ref int height)
    {
        int at = 2;
        while (at + 4 <= bytes.Length)
        {
            if (bytes[at] != 0xFF) return false;
            byte marker = bytes[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            int length = (bytes[at + 2] << 8) | bytes[at + 3];
            bool startOfFrame = marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
            if (startOfFrame)
            {
                if (at + 9 > bytes.Length) return false;
                kind = "jpg";
                height = (bytes[at + 5] << 8) | bytes[at + 6];
                width = (bytes[at + 7] << 8) | bytes[at + 8];
                return width > 0 && height > 0;
            }
            if (length < 2) return false;
            at += 2 + length;
        }
        return false;
    }

    private static int BigEndian(ReadOnlySpan<byte> four)
    {
        uint value = ((uint)four[0] << 24) | ((uint)four[1] << 16) | ((uint)four[2] << 8) | four[3];
        return value > int.MaxValue ? -1 : (int)value;
    }
}
