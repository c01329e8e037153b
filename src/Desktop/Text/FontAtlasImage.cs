using System.Text;

namespace CannonSquad.Desktop;

/// <summary>
/// A rasterised font atlas as plain data, ready to upload: gray-and-alpha pixels with their whole mipmap chain
/// (see <see cref="FontAtlasMipmaps"/>) and where each glyph lies. What <see cref="FontAtlasCache"/> keeps.
/// </summary>
public sealed record FontAtlasImage(int Width, int Height, byte[] Pixels, FontAtlasGlyph[] Glyphs)
{
    private const int MaxSide = 16384;

    public int Mipmaps => FontAtlasMipmaps.LevelCount(Width, Height);

    /// <summary>The atlas's bytes: <see cref="EncodeHead"/>, then the pixels.</summary>
    public byte[] Encode() => [.. EncodeHead(), .. Pixels];

    /// <summary>The atlas's size and glyphs: all but the pixels, which a cache keeps beside them.</summary>
    public byte[] EncodeHead()
    {
        using var bytes = new MemoryStream(16 + Glyphs.Length * 32);
        using (var w = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Width);
            w.Write(Height);
            w.Write(Glyphs.Length);
            foreach (FontAtlasGlyph g in Glyphs)
            {
                w.Write(g.Codepoint);
                w.Write(g.OffsetX);
                w.Write(g.OffsetY);
                w.Write(g.AdvanceX);
                w.Write(g.X);
                w.Write(g.Y);
                w.Write(g.Width);
                w.Write(g.Height);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>The atlas <see cref="Encode"/> wrote, or null when the bytes are not one (cut short, glyphs outside the atlas, a chain of the wrong size).</summary>
    public static FontAtlasImage? Decode(byte[] payload) => Decode(payload, null);

    /// <summary>The atlas of a head <see cref="EncodeHead"/> wrote and its <paramref name="pixels"/>, which it keeps; null when they are not one.</summary>
    public static FontAtlasImage? Decode(byte[] head, byte[]? pixels)
    {
        int length = head.Length + (pixels?.Length ?? 0);
        try
        {
            using var r = new BinaryReader(new MemoryStream(head, writable: false), Encoding.UTF8);
            int width = r.ReadInt32();
            int height = r.ReadInt32();
            int count = r.ReadInt32();
            if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || count < 0 || count > length / 32) return null;
            var glyphs = new FontAtlasGlyph[count];
            for (int i = 0; i < count; i++)
            {
                var g = new FontAtlasGlyph(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                if (!(g.X >= 0 && g.Y >= 0 && g.Width >= 0 && g.Height >= 0 && g.X + g.Width <= width && g.Y + g.Height <= height)) return null;
                glyphs[i] = g;
            }
            int size = FontAtlasMipmaps.ChainSize(width, height);
            // Written whole, the pixels follow the head in the same bytes.
            if (pixels == null)
            {
                if (head.Length - r.BaseStream.Position != size) return null;
                pixels = r.ReadBytes(size);
            }
            if (pixels.Length != size || r.BaseStream.Position != head.Length) return null;
            return new FontAtlasImage(width, height, pixels, glyphs);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }
}
