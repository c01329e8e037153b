namespace CannonSquad.Engine;

/// <summary>Asks the host to draw the graphic on this object once more behind it, offset and tinted.</summary>
public class Shadow : Behaviour
{
    public Rgba effectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset of the copy in canvas units.</summary>
    public Vec2 effectDistance = new(1f, -1f);

    /// <summary>Multiply the effect's alpha by the graphic's own.</summary>
    public bool useGraphicAlpha = true;
}
