namespace CannonSquad.Engine;

/// <summary>The shape of a path tween between its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight segments from point to point.</summary>
    Linear,

    /// <summary>A smooth curve through every point (Catmull-Rom).</summary>
    CatmullRom,
}
