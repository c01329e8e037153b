/*
 * Holds the named colours that the picture code paints with, parsed from hex text once, when the
 * class is first used. Hex throws on text it can't parse; inside a field initialiser that becomes
 * a TypeInitializationException, and every later use of the class fails too. A ramp groups related
 * shades, which drawing code picks by role, such as Main, Dark or Outline. Changing a value here
 * also changes the assembly's build id, so PictureCache draws its entries again.
 */
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The game's colours: friendly blue, enemy red, and the bright, warm interface colours around them.</summary>
public static class Palette
{
    public static readonly ColourRamp FriendBlue = ColourRamp.FromHex("#8FD0FF", "#3A95FF", "#2166D6", "#17398A");
    /// <summary>
    /// Also colours the ribbon in PanelPictures.TitleBanner, so a change here reaches window titles
    /// as well as enemies.
    /// </summary>
    public static readonly ColourRamp EnemyRed = ColourRamp.FromHex("#FF9C84", "#F2493C", "#C22A22", "#74141A");
    public static readonly ColourRamp Green = ColourRamp.FromHex("#A8F07C", "#4FCB4A", "#2E9C35", "#17602A");
    public static readonly ColourRamp Orange = ColourRamp.FromHex("#FFD27A", "#FF9F2E", "#E4700F", "#8C3A06");
    public static readonly ColourRamp Gold = ColourRamp.FromHex("#FFF0A0", "#FFC933", "#E89A12", "#8A4C05");
    public static readonly ColourRamp Purple = ColourRamp.FromHex("#D9B8FF", "#9A6CFF", "#6E43DB", "#3A1F85");
    public static readonly ColourRamp Cyan = ColourRamp.FromHex("#C8FAFF", "#45D8F5", "#1FA3D1", "#0E5A85");
    public static readonly ColourRamp Grey = ColourRamp.FromHex("#F2F4F8", "#C9CFDA", "#9AA3B5", "#4A5368");
    public static readonly ColourRamp Stone = ColourRamp.FromHex("#FBF6EC", "#E6DCCB", "#C2B49C", "#5E4C3A");
    public static readonly ColourRamp Sandstone = ColourRamp.FromHex("#FFEBC2", "#F4CD8A", "#D9A75C", "#7A4E1E");
    public static readonly ColourRamp SeaStone = ColourRamp.FromHex("#FFFFFF", "#E4EEF5", "#B5C7D6", "#3B4F66");
    public static readonly ColourRamp Grass = ColourRamp.FromHex("#B4EE7E", "#79D25A", "#4FAA3F", "#2C6B2A");
    public static readonly ColourRamp Sand = ColourRamp.FromHex("#FFF1C6", "#F7D98F", "#E2B764", "#8E6326");
    public static readonly ColourRamp Water = ColourRamp.FromHex("#C9F3FF", "#5CCBF5", "#2E9BD8", "#145A8C");
    public static readonly ColourRamp Rock = ColourRamp.FromHex("#B9C2CC", "#8C97A4", "#66717F", "#343C47");
    public static readonly ColourRamp Wood = ColourRamp.FromHex("#E0A56E", "#B8743F", "#8C522A", "#4A2A14");

    public static readonly Rgba White = Hex("#FFFFFF");
    public static readonly Rgba PanelTop = Hex("#FFFBF2");
    public static readonly Rgba PanelBottom = Hex("#FCEFD6");
    /// <summary>
    /// PanelBig uses this at the bottom of its border band and mixes it 35% towards White for the
    /// top, so both ends move together.
    /// </summary>
    public static readonly Rgba PanelBorder = Hex("#E9C48C");
    public static readonly Rgba PanelOutline = Hex("#9A6A35");
    public static readonly Rgba TextInk = Hex("#22305C");
    /// <summary>
    /// At full coverage an alpha of 0.32 leaves 68% of what lies beneath, as PictureCanvas.Blend
    /// keeps 1 - a.
    /// </summary>
    public static readonly Rgba Shadow = Hex("#14204A").WithAlpha(0.32f);
    /// <summary>
    /// The same colour as Shadow at a lower alpha, leaving 82% of what lies beneath; change both
    /// hex values together to keep the tints matched.
    /// </summary>
    public static readonly Rgba SoftShadow = Hex("#14204A").WithAlpha(0.18f);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string text) =>
        Rgba.TryParseHex(text, out Rgba colour) ? colour : throw new ArgumentException($"Not a colour: {text}", nameof(text));

    /// <summary>A mix of two colours, <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Rgba Mix(Rgba from, Rgba to, float t) => Rgba.Lerp(from, to, t);
}
