using System.Runtime.InteropServices;
using CannonSquad.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace CannonSquad.Desktop;

/// <summary>
/// Decodes downloaded PNG and JPEG pictures with raylib's image loader, on the CPU (no window needed), into
/// engine textures of RGBA pixels. Anything else, a picture cut short or one larger than
/// <see cref="PictureHeader.MaxSide"/> a side gives null: the download reports it as a failure.
/// </summary>
public static unsafe class RaylibPictureDecoder
{
    public static Texture? Decode(byte[] bytes)
    {
        if (!PictureHeader.TryRead(bytes, out string kind, out int width, out int height)) return null;
        if (width > PictureHeader.MaxSide || height > PictureHeader.MaxSide) return null;
        Image image = Raylib.LoadImageFromMemory("." + kind, bytes);
        if (image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            if (image.Width != width || image.Height != height) return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, pixels, 0, pixels.Length);
            return new Texture("download." + kind, image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
