using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Pictures packed into one texture: the texture, a sprite per picture, and those sprites as an atlas.</summary>
public sealed class PackedSheet
{
    private PackedSheet(Texture texture, IReadOnlyList<Sprite> sprites, SpriteAtlas atlas)
    {
        Texture = texture;
        Sprites = sprites;
        Atlas = atlas;
    }

    public Texture Texture { get; }

    /// <summary>The sprites in the order the pictures were given.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    public SpriteAtlas Atlas { get; }

    /// <summary>A sheet of sprites already cut from <paramref name="texture"/> (as kept by <see cref="PictureCache"/>); the atlas takes the texture's name.</summary>
    public static PackedSheet FromSprites(Texture texture, IReadOnlyList<Sprite> sprites) =>
        new(texture, sprites, new SpriteAtlas(texture.Name, sprites));

    /// <summary>Packs <paramref name="pictures"/> into one texture named <paramref name="name"/>.</summary>
    public static PackedSheet Pack(string name, IReadOnlyList<AtlasPicture> pictures)
    {
        var sizes = pictures.Select(p => (p.Canvas.Width, p.Canvas.Height)).ToArray();
        (int X, int Y)[] corners = ShelfPacker.Pack(sizes, out int width, out int height);
        // The pictures never overlap, so their bytes are copied straight in; no compositing is needed.
        var pixels = new byte[width * height * 4];
        Parallel.For(0, pictures.Count, i =>
        {
            PictureCanvas canvas = pictures[i].Canvas;
            byte[] rgba = canvas.ToRgba();
            int rowBytes = canvas.Width * 4;
            for (int y = 0; y < canvas.Height; y++)
                Buffer.BlockCopy(rgba, y * rowBytes, pixels, ((corners[i].Y + y) * width + corners[i].X) * 4, rowBytes);
        });

        var texture = new Texture(name, width, height, pixels);
        var sprites = new Sprite[pictures.Count];
        for (int i = 0; i < pictures.Count; i++)
        {
            AtlasPicture p = pictures[i];
            // Sprite rectangles count from the texture's lower-left corner; the canvas counts rows from the top.
            var rect = new Rect(corners[i].X, height - corners[i].Y - p.Canvas.Height, p.Canvas.Width, p.Canvas.Height);
            sprites[i] = new Sprite(p.Name, texture, rect, p.Pivot, p.Border);
        }
        return new PackedSheet(texture, sprites, new SpriteAtlas(name, sprites));
    }
}
