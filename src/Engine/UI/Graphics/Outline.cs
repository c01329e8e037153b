namespace CannonSquad.Engine;

/// <summary>Asks the host to draw the graphic eight times behind itself, offset by the effect distance in every direction, as a rim.</summary>
public sealed class Outline : Shadow
{
}
