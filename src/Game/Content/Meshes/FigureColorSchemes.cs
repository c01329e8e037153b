using System.Collections.Immutable;
using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>
/// The humanoid's colour schemes: 0 is the friendly blue team, 1 the enemy red team, the rest are skins.
/// Shirt and hat carry the team colour because they are what a high camera sees.
/// </summary>
public static class FigureColorSchemes
{
    public const int Friendly = 0;
    public const int Enemy = 1;
    public const int SlotCount = 6;

    private static readonly ImmutableArray<ImmutableArray<Rgba>> Schemes =
    [
        Scheme(Skin, Hex(0x2F7BFF), Hex(0x24408F), Hex(0x1F5FE0), Hex(0x1B1F2E), Hex(0x2A3350)), // blue team
        Scheme(Skin, Hex(0xF03A2E), Hex(0x7A1F1F), Hex(0xC8231B), Hex(0x1B1F2E), Hex(0x3A2222)), // red team
        Scheme(Skin, Hex(0x35C25A), Hex(0x2A6B3A), Hex(0xF2C230), Hex(0x1B1F2E), Hex(0x5A3A22)), // forest green
        Scheme(Hex(0xF0C8A0), Hex(0xFFC928), Hex(0x9A6B1E), Hex(0xFFFFFF), Hex(0x1B1F2E), Hex(0x6B4A1E)), // gold
        Scheme(Skin, Hex(0x9B5CFF), Hex(0x4A2E8F), Hex(0xFF7AD0), Hex(0x1B1F2E), Hex(0x2E2050)), // violet
        Scheme(Hex(0xC98E62), Hex(0xFF8A1F), Hex(0x3A3A48), Hex(0x2A2A30), Hex(0x1B1F2E), Hex(0x222228)), // orange
        Scheme(Skin, Hex(0xFF8FC0), Hex(0xFFFFFF), Hex(0xE04F8F), Hex(0x1B1F2E), Hex(0xB03A6B)), // pink
        Scheme(Skin, Hex(0x2FD8E0), Hex(0x1E6E8F), Hex(0xFFFFFF), Hex(0x1B1F2E), Hex(0x1E4A5A)), // cyan
    ];

    private static Rgba Skin => Hex(0xFFD7B0);

    public static int Count => Schemes.Length;

    /// <summary>The colour of a slot in a scheme; unknown schemes fall back to the friendly one.</summary>
    public static Rgba Color(int scheme, FigureSlot slot)
    {
        if (scheme < 0 || scheme >= Schemes.Length) scheme = Friendly;
        return Schemes[scheme][(int)slot];
    }

    private static ImmutableArray<Rgba> Scheme(Rgba skin, Rgba shirt, Rgba pants, Rgba hair, Rgba eyes, Rgba boots) =>
        [skin, shirt, pants, hair, eyes, boots];

    private static Rgba Hex(int rgb) => MeshPalette.Hex(rgb);
}
