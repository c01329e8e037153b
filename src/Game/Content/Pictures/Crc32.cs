using System.Collections.Immutable;

namespace CannonSquad.Content;

/// <summary>The CRC-32 checksum PNG chunks carry (the zlib/IEEE polynomial).</summary>
public static class Crc32
{
    private static readonly ImmutableArray<uint> Table = [.. MakeTable()];

    /// <summary>The checksum of <paramref name="data"/>, continuing from <paramref name="crc"/> (start from 0).</summary>
    public static uint Compute(ReadOnlySpan<byte> data, uint crc = 0)
    {
        crc = ~crc;
        foreach (byte b in data) crc = Table[(int)((crc ^ b) & 0xFF)] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
