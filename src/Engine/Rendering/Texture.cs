namespace CannonSquad.Engine;

/// <summary>
/// A picture the host can draw. The engine knows its size and, when the game made it, its pixels
/// (RGBA, 4 bytes each, rows from the top); <see cref="HostHandle"/> is the host's own upload of it.
/// </summary>
public class Texture : EngineObject
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture {name} must have a positive size, not {width}x{height}");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture {name} needs {width * height * 4} bytes of RGBA pixels, not {pixels.Length}", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA pixels, rows from the top; null for pictures the host makes itself.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Bumped when the pixels change, so the host uploads them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>Clamped by default; repeating for pictures whose texture rectangle scrolls.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>The host's object for this texture; the engine never reads it.</summary>
    public object? HostHandle { get; set; }
}
