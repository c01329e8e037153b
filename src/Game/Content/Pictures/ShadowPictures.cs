using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The soft dark blob that sets a unit on the ground.</summary>
public static class ShadowPictures
{
    public const int Size = 64;

    /// <summary>At <see cref="PixelsPerUnit"/>, the blob is four world units wide before its object's scale.</summary>
    public const float PixelsPerUnit = 16f;

    public static Texture Blob()
    {
        var canvas = new PictureCanvas(Size, Size);
        float half = Size / 2f;
        Rgba dark = Palette.Hex("#101828");
        Paint fade = Paint.Radial(half, half, half, (0f, dark.WithAlpha(0.55f)), (0.6f, dark.WithAlpha(0.35f)), (1f, dark.WithAlpha(0f)));
        canvas.Fill(new CircleShape(half, half, half), fade);
        return canvas.ToTexture("UnitShadow");
    }

    public static Sprite BlobSprite() =>
        new("UnitShadow", Blob(), new Rect(0, 0, Size, Size), new Vec2(0.5f, 0.5f), default, PixelsPerUnit);
}
