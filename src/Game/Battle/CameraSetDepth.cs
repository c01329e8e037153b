using System.Collections;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>On the battle's main camera: holds the cannon as its target and flies along with the cannon's travel to the next node.</summary>
public sealed class CameraSetDepth : Behaviour
{
    [NonSerialized] public SceneObject? m_Target;
    public float cameraRotateX = 50f;
    public float distanceUp = 10f;
    public float distanceAway = 10f;

    public SceneObject? cannonTarget
    {
        get => m_Target;
        set => m_Target = value;
    }

    public void SetDepth() { }

    public void SetCircleTarget(Transform jointPoint, Transform cannonPoint) { }

    /// <summary>A push toward the cleared node's join point, then a glide behind and above the new cannon point.</summary>
    public IEnumerator Flight(Transform jointPoint, Transform cannonPoint)
    {
        yield break;
    }

    public void Shake() { }
}
