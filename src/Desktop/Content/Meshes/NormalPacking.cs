using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// Packs a unit normal into one float as three 8-bit channels (r × 65536 + g × 256 + b), an integer below 2^24
/// that a 32-bit float holds exactly, so one texel carries a baked position and its normal.
/// </summary>
public static class NormalPacking
{
    public static float Pack(Vec3 n)
    {
        int r = ToByte(n.x);
        int g = ToByte(n.y);
        int b = ToByte(n.z);
        return r * 65536 + g * 256 + b;
    }

    /// <summary>The same decoding the crowd shader does.</summary>
    public static Vec3 Unpack(float packed)
    {
        float r = MathF.Floor(packed / 65536f);
        float g = MathF.Floor(packed / 256f) % 256f;
        float b = packed % 256f;
        return new Vec3(r / 127.5f - 1f, g / 127.5f - 1f, b / 127.5f - 1f);
    }

    private static int ToByte(float v) => (int)MathF.Round((Math.Clamp(v, -1f, 1f) + 1f) * 127.5f);
}
