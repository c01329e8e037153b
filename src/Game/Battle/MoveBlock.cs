using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>A block on the track that the crowd pushes; units that press on it are its pushers.</summary>
public class MoveBlock : Behaviour
{
    /// <summary>Adds a unit to the block's pushers.</summary>
    public virtual void SetDrive(BaseModel unit) { }
}
