using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>A line across the track that sinks a push block once the block's centre has come onto it.</summary>
public sealed class DeclineBlock : Behaviour
{
    /// <summary>How near along the track (world z) a block's centre must come to the line.</summary>
    public const float SinkReach = 0.1f;

    protected override void OnTriggerStay(Collider other)
    {
        if (MathF.Abs(other.Transform.Position.z - Transform.Position.z) > SinkReach) return;
        MoveBlock? block = other.GetComponent<MoveBlock>();
        if (block != null && !block.isDownAnim) block.SetDownAnim();
    }
}
