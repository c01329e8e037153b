using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>A 2D shape for the picture rasteriser, described by its signed distance field.</summary>
public interface IShape
{
    /// <summary>Signed distance in pixels from (x, y) to the outline: negative inside, positive outside.</summary>
    float Distance(float x, float y);

    /// <summary>A box (x, y from the top-left, y down) that holds the whole inside of the shape.</summary>
    Rect Bounds { get; }
}
