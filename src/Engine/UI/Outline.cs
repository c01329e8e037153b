namespace CannonSquad.Engine;

/// <summary>Asks the host to draw the graphic four times behind itself, offset diagonally by the effect distance, as an outline.</summary>
public sealed class Outline : Shadow
{
}
