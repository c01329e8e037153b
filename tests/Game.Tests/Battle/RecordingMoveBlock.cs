using CannonSquad.Battle;

namespace CannonSquad.Game.Tests.Battle;

/// <summary>A push block that remembers who was added to its pushers.</summary>
public sealed class RecordingMoveBlock : MoveBlock
{
    public readonly List<BaseModel> drivers = new();

    public override void SetDrive(BaseModel unit)
    {
        base.SetDrive(unit);
        drivers.Add(unit);
    }
}
