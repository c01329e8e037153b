/*
 * Carries a colour as four floats and converts it to and from bytes and hex text. The operators
 * work on each channel, alpha included, without clamping, so a sum can pass 1; ToHex clamps as it
 * writes. TryParseHex packs the digits into one integer and hands its bytes to FromBytes.
 */
using System.Globalization;

namespace CannonSquad.Engine;

/// <summary>A colour with float channels r, g, b, a in 0..1.</summary>
public struct Rgba : IEquatable<Rgba>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Rgba(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Rgba White => new(1f, 1f, 1f, 1f);
    public static Rgba Black => new(0f, 0f, 0f, 1f);
    public static Rgba Clear => new(0f, 0f, 0f, 0f);
    public static Rgba Red => new(1f, 0f, 0f, 1f);
    public static Rgba Green => new(0f, 1f, 0f, 1f);
    public static Rgba Blue => new(0f, 0f, 1f, 1f);
    public static Rgba Yellow => new(1f, 0.92f, 0.016f, 1f);
    public static Rgba Gray => new(0.5f, 0.5f, 0.5f, 1f);

    public readonly Rgba WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Rgba Lerp(Rgba x, Rgba y, float t) => LerpUnclamped(x, y, Mathf.Clamp01(t));

    /// <summary>
    /// With t outside 0..1 this runs past the end colours: a channel going from 0 to 1 reaches 1.5
    /// at t = 1.5. Lerp clamps t first.
    /// </summary>
    public static Rgba LerpUnclamped(Rgba x, Rgba y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    /// <summary>From 0..255 bytes.</summary>
    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' is optional).</summary>
    public static bool TryParseHex(string? text, out Rgba color)
    {
        // Set before the checks, so a failed parse leaves the caller with white.
        color = White;
        if (string.IsNullOrEmpty(text)) return false;
        ReadOnlySpan<char> s = text.AsSpan();
        if (s[0] == '#') s = s[1..];
        // The length is checked after the '#' is gone, so a lone "#" fails here. At most eight
        // digits remain, which fit a uint.
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Adds an opaque alpha so both forms read as RRGGBBAA: "FF8000" becomes 0xFF8000FF, which
        // is red 255, green 128, blue 0, alpha 255.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>"RRGGBB" or, with alpha, "RRGGBBAA", upper case, without '#'.</summary>
    public readonly string ToHex(bool withAlpha = false)
    {
        // Clamping keeps each channel to two digits, so 1.2 gives FF. Rounding goes to the nearest
        // byte: 0.5 is 127.5, which becomes 128, or 80 in hex.
        static int B(float c) => (int)MathF.Round(Mathf.Clamp01(c) * 255f);
        return withAlpha ? $"{B(r):X2}{B(g):X2}{B(b):X2}{B(a):X2}" : $"{B(r):X2}{B(g):X2}{B(b):X2}";
    }

    public static Rgba operator *(Rgba x, Rgba y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>
    /// Scales alpha too, so halving a colour also halves its opacity; use WithAlpha to set the
    /// alpha back.
    /// </summary>
    public static Rgba operator *(Rgba x, float s) => new(x.r * s, x.g * s, x.b * s, x.a * s);
    public static Rgba operator +(Rgba x, Rgba y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    /// <summary>
    /// Exact comparison: colours reached by different arithmetic can differ in the last bit and
    /// compare unequal.
    /// </summary>
    public static bool operator ==(Rgba x, Rgba y) => x.Equals(y);
    public static bool operator !=(Rgba x, Rgba y) => !x.Equals(y);

    public readonly bool Equals(Rgba other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? obj) => obj is Rgba c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => FormattableString.Invariant($"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
