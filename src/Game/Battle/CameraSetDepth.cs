using System.Collections;
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>On the battle's main camera: holds the cannon as its target and flies along with the cannon's travel to the next node.</summary>
public sealed class CameraSetDepth : Behaviour
{
    private const float PushDistance = 35f;
    private const float PushSeconds = 1f;
    private const float GlideSeconds = 1.5f;

    [NonSerialized] public SceneObject? m_Target;
    public float cameraRotateX = 50f;
    public float distanceUp = 10f;
    public float distanceAway = 10f;

    public SceneObject? cannonTarget
    {
        get => m_Target;
        set => m_Target = value;
    }

    protected override void Start() => SetDepth();

    /// <summary>The unit and effect shaders read the scene's depth.</summary>
    public void SetDepth()
    {
        Camera? camera = GetComponent<Camera>();
        if (camera != null) camera.depthTextureMode |= DepthTextureMode.Depth;
    }

    public void SetCircleTarget(Transform jointPoint, Transform cannonPoint) => StartRoutine(Flight(jointPoint, cannonPoint));

    /// <summary>A push toward the cleared node's join point, then a glide behind and above the new cannon point.</summary>
    public IEnumerator Flight(Transform jointPoint, Transform cannonPoint)
    {
        Transform t = Transform;

        // The push stays at the camera's height; a join point straight above or below gives no direction, so the camera waits.
        Vec3 pushStart = t.Position;
        Vec3 aim = new(jointPoint.Position.x, pushStart.y, jointPoint.Position.z);
        Vec3 toAim = aim - pushStart;
        float distance = toAim.Magnitude;
        Vec3 direction = distance > 1e-5f ? toAim / distance : Vec3.Zero;
        Vec3 pushEnd = pushStart + direction * PushDistance;
        for (float elapsed = 0f; elapsed < PushSeconds; elapsed += Time.DeltaTime)
        {
            t.Position = Vec3.Lerp(pushStart, pushEnd, elapsed / PushSeconds);
            yield return null;
        }

        // The glide starts wherever the push left off.
        Vec3 endPosition = cannonPoint.Position + Vec3.Up * distanceUp - cannonPoint.Forward * distanceAway;
        Quat endRotation = Quat.Euler(cameraRotateX, NodeHeading(), 0f);
        Vec3 glideStart = t.Position;
        Quat glideStartRotation = t.Rotation;
        for (float elapsed = 0f; elapsed < GlideSeconds; elapsed += Time.DeltaTime)
        {
            float f = elapsed / GlideSeconds;
            t.Position = Vec3.Lerp(glideStart, endPosition, f);
            t.Rotation = Quat.Lerp(glideStartRotation, endRotation, f);
            yield return null;
        }
        t.SetPositionAndRotation(endPosition, endRotation);
    }

    public void Shake() => Transform.DOPunchPosition(new Vec3(0.5f, 0f, 0.5f), 1f, 10, 1f);

    // The heading of the node the castle is at now, from the node placement table.
    private static float NodeHeading()
    {
        int index = CastleControl.Instance.IsValid() ? CastleControl.Instance.index : 0;
        return TbGameNodeInfo.Map1[Math.Clamp(index, 0, TbGameNodeInfo.Map1.Count - 1)].rotate.y;
    }
}
