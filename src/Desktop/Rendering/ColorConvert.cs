/*
 * Turns the engine's float colours into raylib's byte colours, rounding and then clamping each
 * channel: 0.5 becomes 128, 1.5 becomes 255.
 */
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

internal static class ColorConvert
{
    public static Color ToRaylib(this Rgba c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));
}
