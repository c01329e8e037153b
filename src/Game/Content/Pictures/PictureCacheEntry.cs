using System.Text;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>
/// What <see cref="PictureCache"/> keeps of drawn pictures: a texture with its pixels and the sprites cut from it.
/// Kept as a head (the texture's name, size and wrap mode, then its sprites) and the pixels after it, so a cache can
/// hand the pixels back in their own array.
/// </summary>
public sealed record PictureCacheEntry(Texture Texture, Sprite[] Sprites)
{
    /// <summary>The bytes of a texture and its sprites: <see cref="EncodeHead"/>, then the pixels.</summary>
    public static byte[] Encode(Texture texture, IReadOnlyList<Sprite> sprites) => [.. EncodeHead(texture, sprites), .. PixelsOf(texture)];

    /// <summary>The texture's name, size and wrap mode, then its sprites (name, rectangle, pivot, border, pixels per unit): all but the pixels.</summary>
    public static byte[] EncodeHead(Texture texture, IReadOnlyList<Sprite> sprites)
    {
        PixelsOf(texture);
        using var bytes = new MemoryStream(64 + sprites.Count * 64);
        using (var w = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(texture.Name);
            w.Write(texture.Width);
            w.Write(texture.Height);
            w.Write((int)texture.WrapMode);
            w.Write(sprites.Count);
            foreach (Sprite s in sprites)
            {
                w.Write(s.Name);
                w.Write(s.Rect.x);
                w.Write(s.Rect.y);
                w.Write(s.Rect.width);
                w.Write(s.Rect.height);
                w.Write(s.Pivot.x);
                w.Write(s.Pivot.y);
                w.Write(s.Border.x);
                w.Write(s.Border.y);
                w.Write(s.Border.z);
                w.Write(s.Border.w);
                w.Write(s.PixelsPerUnit);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>The entry <see cref="Encode"/> wrote, or null when the bytes are not one (cut short, sizes that do not fit).</summary>
    public static PictureCacheEntry? Decode(byte[] payload) => Decode(payload, null);

    /// <summary>The entry of a head <see cref="EncodeHead"/> wrote and its <paramref name="pixels"/>, which the texture keeps; null when they are not one.</summary>
    public static PictureCacheEntry? Decode(byte[] head, byte[]? pixels)
    {
        try
        {
            using var r = new BinaryReader(new MemoryStream(head, writable: false), Encoding.UTF8);
            string name = r.ReadString();
            int width = r.ReadInt32();
            int height = r.ReadInt32();
            var wrap = (TextureWrapMode)r.ReadInt32();
            long size = (long)width * height * 4;
            if (width <= 0 || height <= 0 || size > head.Length + (pixels?.Length ?? 0) || !Enum.IsDefined(wrap)) return null;
            int count = r.ReadInt32();
            if (count < 0 || count > head.Length) return null;
            var sprites = new (string Name, Rect Rect, Vec2 Pivot, Vec4 Border, float PixelsPerUnit)[count];
            for (int i = 0; i < count; i++)
            {
                string spriteName = r.ReadString();
                var rect = new Rect(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                var pivot = new Vec2(r.ReadSingle(), r.ReadSingle());
                var border = new Vec4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                sprites[i] = (spriteName, rect, pivot, border, r.ReadSingle());
            }
            // Written whole, the pixels follow the head in the same bytes.
            pixels ??= r.ReadBytes((int)Math.Min(size + 1, int.MaxValue));
            if (pixels.Length != size || r.BaseStream.Position != r.BaseStream.Length) return null;
            var texture = new Texture(name, width, height, pixels) { WrapMode = wrap };
            return new PictureCacheEntry(texture, sprites.Select(s => new Sprite(s.Name, texture, s.Rect, s.Pivot, s.Border, s.PixelsPerUnit)).ToArray());
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    private static byte[] PixelsOf(Texture texture) =>
        texture.Pixels ?? throw new ArgumentException($"Texture {texture.Name} has no pixels to keep.", nameof(texture));
}
