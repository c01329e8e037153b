using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>
/// The GPU layout of one crowd instance: three vec4 attributes, (position xyz, scale), (cos yaw, sin yaw,
/// start frame, end frame), (frame count, offset seconds, colour scheme, tint rgb packed in one float).
/// The yaw is turned into its cosine and sine here once per unit rather than per vertex. A tint brighter than white
/// (a hit's flash) is packed as a negative number, -(1 + glow byte): white light added to the figure's colours.
/// </summary>
public static class CrowdInstancePacking
{
    public const int FloatsPerInstance = 12;

    public static void Pack(in CrowdInstance unit, Span<float> into)
    {
        float yaw = unit.YawDegrees * (MathF.PI / 180f);
        into[0] = unit.Position.x;
        into[1] = unit.Position.y + unit.Lift;
        into[2] = unit.Position.z;
        into[3] = unit.Scale;
        into[4] = MathF.Cos(yaw);
        into[5] = MathF.Sin(yaw);
        into[6] = unit.StartFrame;
        into[7] = unit.EndFrame;
        into[8] = unit.FrameCount;
        into[9] = unit.OffsetSeconds;
        into[10] = unit.ColorScheme;
        into[11] = PackColor(unit.Tint);
    }

    /// <summary>Rotates a model-space point by the packed yaw, as the shader does.</summary>
    public static Vec3 Turn(ReadOnlySpan<float> packed, Vec3 p) =>
        new(packed[4] * p.x + packed[5] * p.z, p.y, packed[4] * p.z - packed[5] * p.x);

    /// <summary>Three 8-bit channels in one float that holds them exactly; over-bright, the glow above white instead.</summary>
    public static float PackColor(Rgba c)
    {
        float brightest = MathF.Max(c.r, MathF.Max(c.g, c.b));
        if (brightest > 1f) return -(1 + ToByte(brightest - 1f));
        return ToByte(c.r) * 65536 + ToByte(c.g) * 256 + ToByte(c.b);
    }

    public static Rgba UnpackColor(float packed)
    {
        if (packed < 0f)
        {
            float glow = 1f + (-packed - 1f) / 255f;
            return new Rgba(glow, glow, glow, 1f);
        }
        float r = MathF.Floor(packed / 65536f);
        float g = MathF.Floor(packed / 256f) - r * 256f;
        float b = packed - MathF.Floor(packed / 256f) * 256f;
        return new Rgba(r / 255f, g / 255f, b / 255f, 1f);
    }

    private static int ToByte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
