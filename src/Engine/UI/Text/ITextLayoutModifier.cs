namespace CannonSquad.Engine;

/// <summary>
/// A component beside a <see cref="Text"/> that reshapes its layout each time it is built (letter spacing, say).
/// Only enabled behaviours on active objects take part; one that changes what it would do calls
/// <see cref="Text.SetLayoutDirty"/> so the layout is built again.
/// </summary>
public interface ITextLayoutModifier
{
    void ModifyLayout(Text text, TextLayout layout);
}
