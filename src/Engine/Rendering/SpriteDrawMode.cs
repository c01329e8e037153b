namespace CannonSquad.Engine;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch to the renderer's size.</summary>
    Sliced,
}
