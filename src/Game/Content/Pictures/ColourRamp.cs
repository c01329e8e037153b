using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>One colour in four shades: a highlight, the body colour, the shaded side and the outline.</summary>
public sealed record ColourRamp(Rgba Light, Rgba Main, Rgba Dark, Rgba Outline)
{
    public static ColourRamp FromHex(string light, string main, string dark, string outline) =>
        new(Palette.Hex(light), Palette.Hex(main), Palette.Hex(dark), Palette.Hex(outline));
}
