using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// A shot from the cannon or a clone of one: runs up the track, is boosted and slowed, steers to a spawner it
/// comes near, can be carried by a portal, and dies on a spawner, on the big house or in a fight.
/// </summary>
public sealed class FriendAgentControls : BaseModel
{
    /// <summary>The launch multiplier and the factor of the speed's decay.</summary>
    public float doubleSpeed = 6f;

    public override void FastStart(bool isSpeedUp) { }

    public override void Movement() { }

    /// <summary>A clone never starts slower than its source.</summary>
    public void SyncSpeed(float speeds) { }

    /// <summary>A speed boost that decays by <c>step × doubleSpeed × lessen</c> per physics step.</summary>
    public void PropAddSpeed(float moveSpeeds, float lessen) { }

    public void StartPortal(Vec3 pos) { }

    public override void Hurt(BaseModel enemy, Action? hurtComplete) { }
}
