namespace CannonSquad.Engine;

/// <summary>The tints a selectable puts on its target graphic in each state.</summary>
[Serializable]
public struct ColorBlock
{
    public Rgba normalColor;
    public Rgba highlightedColor;
    public Rgba pressedColor;
    public Rgba selectedColor;
    public Rgba disabledColor;

    /// <summary>Multiplies the state tint (brightens above 1).</summary>
    public float colorMultiplier;

    public static ColorBlock Default => new()
    {
        normalColor = Rgba.White,
        highlightedColor = new Rgba(0.96f, 0.96f, 0.96f, 1f),
        pressedColor = new Rgba(0.78f, 0.78f, 0.78f, 1f),
        selectedColor = new Rgba(0.96f, 0.96f, 0.96f, 1f),
        disabledColor = new Rgba(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
    };
}
