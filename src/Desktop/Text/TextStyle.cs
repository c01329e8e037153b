using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>How a text is drawn besides its size, colour and anchor. Keep instances around; they never change.</summary>
public sealed class TextStyle
{
    public static readonly TextStyle Plain = new();

    /// <summary>Multiplies the distance from one line to the next.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>Wrap at the box's width; otherwise lines only break at '\n'.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Read colour markup; otherwise tags are drawn as text.</summary>
    public bool RichText { get; init; } = true;

    public TextEffect Effect { get; init; } = TextEffect.None;

    /// <summary>The outline or shadow colour; its alpha is multiplied by the text's.</summary>
    public Rgba EffectColor { get; init; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The outline's thickness or the shadow's offset in pixels (x right, y down).</summary>
    public Vec2 EffectDistance { get; init; } = new(2f, 2f);
}
