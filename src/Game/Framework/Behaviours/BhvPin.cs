/*
 * Copies the target's position every update while the object is active and the target valid;
 * rotation and scale stay untouched, and UnPin leaves it in place.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Keeps its object at a target's world position.</summary>
public sealed class BhvPin : Behaviour
{
    public SceneObject? target;

    public void Pin(SceneObject newTarget) => target = newTarget;

    public void UnPin() => target = null;

    protected override void Update()
    {
        if (target.IsValid() && SceneObject.ActiveInHierarchy) Transform.Position = target.Transform.Position;
    }

    protected override void OnDestroy() => target = null;
}
