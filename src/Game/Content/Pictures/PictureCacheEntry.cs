using System.Text;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>What <see cref="PictureCache"/> keeps of drawn pictures: a texture with its pixels and the sprites cut from it.</summary>
public sealed record PictureCacheEntry(Texture Texture, Sprite[] Sprites)
{
    /// <summary>The bytes of a texture (name, size, wrap mode, pixels) and its sprites (name, rectangle, pivot, border, pixels per unit).</summary>
    public static byte[] Encode(Texture texture, IReadOnlyList<Sprite> sprites)
    {
        if (texture.Pixels == null) throw new ArgumentException($"Texture {texture.Name} has no pixels to keep.", nameof(texture));
        using var bytes = new MemoryStream(texture.Pixels.Length + 64 + sprites.Count * 64);
        using (var w = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(texture.Name);
            w.Write(texture.Width);
            w.Write(texture.Height);
            w.Write((int)texture.WrapMode);
            w.Write(texture.Pixels);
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
    public static PictureCacheEntry? Decode(byte[] payload)
    {
        try
        {
            using var r = new BinaryReader(new MemoryStream(payload, writable: false), Encoding.UTF8);
            string name = r.ReadString();
            int width = r.ReadInt32();
            int height = r.ReadInt32();
            var wrap = (TextureWrapMode)r.ReadInt32();
            if (width <= 0 || height <= 0 || (long)width * height * 4 > payload.Length || !Enum.IsDefined(wrap)) return null;
            byte[] pixels = r.ReadBytes(width * height * 4);
            if (pixels.Length != width * height * 4) return null;
            var texture = new Texture(name, width, height, pixels) { WrapMode = wrap };
            int count = r.ReadInt32();
            if (count < 0 || count > payload.Length) return null;
            var sprites = new Sprite[count];
            for (int i = 0; i < count; i++)
            {
                string spriteName = r.ReadString();
                var rect = new Rect(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                var pivot = new Vec2(r.ReadSingle(), r.ReadSingle());
                var border = new Vec4(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                sprites[i] = new Sprite(spriteName, texture, rect, pivot, border, r.ReadSingle());
            }
            return r.BaseStream.Position == payload.Length ? new PictureCacheEntry(texture, sprites) : null;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException)
        {
            return null;
        }
    }
}
