/*
 * Holds the shared colours that the mesh builders stamp on vertices. Hex unpacks each literal into
 * opaque float channels when the class initialises, and Shade derives lighter or darker tones from
 * the results. Meshes bake these colours in as they are built.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content.Meshes;

/// <summary>The bright, clean colours of the generated scenery.</summary>
public static class MeshPalette
{
    public static readonly Rgba TrackSurface = Hex(0xE9EEF5);
    public static readonly Rgba TrackStrip = Hex(0xD3DCE8);
    public static readonly Rgba TrackEdge = Hex(0x8FA3BF);
    public static readonly Rgba TrackEdgeTop = Hex(0xB4C4DA);
    public static readonly Rgba Grass = Hex(0x7ED957);
    public static readonly Rgba GrassDark = Hex(0x5FBF45);
    public static readonly Rgba Sand = Hex(0xF2D49B);
    public static readonly Rgba Water = Hex(0x4FC3F7);
    public static readonly Rgba Wood = Hex(0xC68A4E);
    public static readonly Rgba WoodDark = Hex(0x8E5B2E);
    public static readonly Rgba Stone = Hex(0xCBD2DC);
    public static readonly Rgba StoneDark = Hex(0x9AA5B5);
    public static readonly Rgba Paving = Hex(0xF1E4CC);
    public static readonly Rgba PavingDark = Hex(0xDCC9A8);
    public static readonly Rgba Metal = Hex(0x59606E);
    public static readonly Rgba MetalDark = Hex(0x3A3F4A);
    public static readonly Rgba Gold = Hex(0xFFC928);
    public static readonly Rgba GoldDark = Hex(0xE09A12);
    /// <summary>
    /// Every channel is already at Shade's cap, so it can only be darkened: 0.68 gives the push
    /// block's grey band.
    /// </summary>
    public static readonly Rgba White = Hex(0xFFFFFF);
    public static readonly Rgba FriendBlue = Hex(0x2F7BFF);
    /// <summary>
    /// Colours the lever's end caps as well as the red crate, so a change here shows on both.
    /// </summary>
    public static readonly Rgba EnemyRed = Hex(0xF03A2E);
    public static readonly Rgba RoofRed = Hex(0xD8412F);
    public static readonly Rgba Glow = Hex(0x7FE6FF);
    /// <summary>
    /// Brightening shifts the hue, as blue is already full: Shade by 1.35 lifts red from 0.61 to
    /// 0.82 while blue stays at 1.
    /// </summary>
    public static readonly Rgba Purple = Hex(0x9B5CFF);
    public static readonly Rgba Yellow = Hex(0xFFE14D);

    /// <summary>The colour darkened (below 1) or brightened (above 1), alpha kept.</summary>
    public static Rgba Shade(Rgba c, float f) => new(MathF.Min(c.r * f, 1f), MathF.Min(c.g * f, 1f), MathF.Min(c.b * f, 1f), c.a);

    /// <summary>A colour from 0xRRGGBB, opaque.</summary>
    public static Rgba Hex(int rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
