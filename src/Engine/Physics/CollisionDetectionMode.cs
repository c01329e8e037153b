namespace CannonSquad.Engine;

/// <summary>
/// How a dynamic body is kept from passing through solids. Discrete tests where the body is after each step;
/// the continuous modes also sweep its circle from where it was to where it is, against non-dynamic solids,
/// so a fast body stops at a thin wall. The three continuous modes behave alike here.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
