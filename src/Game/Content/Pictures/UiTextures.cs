namespace CannonSquad.Content;

/// <summary>Resource paths of interface pictures that are whole textures rather than sprites of the sheet (load them as <c>Texture</c>).</summary>
public static class UiTextures
{
    /// <summary>Repeating diagonal stripes for a bar whose texture scrolls.</summary>
    public const string BarStripes = "UITextures/bar_stripes";
}
