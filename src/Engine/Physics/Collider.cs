namespace CannonSquad.Engine;

/// <summary>A shape that takes part in the physics: solid, or a trigger volume.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool isTrigger;
}
