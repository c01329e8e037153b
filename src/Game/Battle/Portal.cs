using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>A ring that swallows the friendly units running into it and lets them out at <see cref="portalEnd"/>.</summary>
public sealed class Portal : Behaviour
{
    /// <summary>The exit.</summary>
    public SceneObject? portalEnd;

    protected override void OnTriggerEnter(Collider other)
    {
        if (portalEnd == null) return;
        FriendAgentControls? unit = other.GetComponent<FriendAgentControls>();
        if (unit == null || unit.IsReleased) return;
        unit.StartPortal(portalEnd.Transform.Position);
    }
}
