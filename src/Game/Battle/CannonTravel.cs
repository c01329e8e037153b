using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;

namespace CannonSquad.Battle;

/// <summary>
/// The cannon's trip from a cleared castle node to the next one, with the camera flying alongside: back to the
/// cleared node's cannon point, along to its join point, then on to the new cannon point facing the new heading.
/// </summary>
internal static class CannonTravel
{
    private static readonly Vec3 PlacedVehicleTurn = new(0f, -90f, 0f);

    /// <summary>Runs the trip; the castle's node index must already name the new node.</summary>
    public static void Run(CannonControls cannon, CastleControl castle)
    {
        SceneObject? clearedCannonPoint = castle.GetLastCannonPoint();
        SceneObject? clearedJoinPoint = castle.GetLastJointPoint();
        SceneObject? nextCannonPoint = castle.GetCannonPoint();
        SceneObject? nextJoinPoint = castle.NextJoinPoints();
        if (clearedCannonPoint == null || clearedJoinPoint == null || nextCannonPoint == null || nextJoinPoint == null)
        {
            Log.Warning($"MoveWithCamera: node {castle.index} or the one before it lacks a cannon point or join point");
            return;
        }

        Transform t = cannon.Transform;
        Transform? vehicle = cannon.vehicle?.Transform;
        Vec3 overJoinPoint = clearedJoinPoint.Transform.Position + Vec3.Up * (HeightOf(clearedJoinPoint) * 0.5f);
        Vec3 nextPosition = nextCannonPoint.Transform.Position;
        Vec3 towardNextJoin = nextJoinPoint.Transform.Position - overJoinPoint;
        float rotateY = TbGameNodeInfo.Map1[Math.Clamp(castle.index, 0, TbGameNodeInfo.Map1.Count - 1)].rotate.y;

        Sequence trip = Tweens.Sequence().SetTarget(t);
        trip.Append(t.DOMove(clearedCannonPoint.Transform.Position, 0.5f));
        trip.AppendCallback(castle.ActivateLastNode);
        if (vehicle != null) trip.Append(vehicle.DOLocalRotate(Vec3.Zero, 0.5f));
        else trip.AppendInterval(0.5f);
        trip.AppendCallback(() => BeginFlight(cannon, clearedJoinPoint.Transform, nextCannonPoint.Transform));
        trip.Append(t.DOMove(overJoinPoint, 1f).SetEase(Ease.Linear));
        // Both turns run together; the heading turn, joined after the look at the join point, decides where the cannon ends up facing.
        Quat lookAtJoin = towardNextJoin.SqrMagnitude > 1e-8f ? Quat.LookRotation(towardNextJoin) : t.Rotation;
        trip.Append(t.DORotateQuaternion(lookAtJoin, 1.4f).SetEase(Ease.Linear));
        trip.Join(t.DOMove(nextPosition, 1.4f).SetEase(Ease.Linear));
        if (vehicle != null) trip.Join(vehicle.DOLocalRotate(PlacedVehicleTurn, 1.4f).SetEase(Ease.Linear));
        trip.Join(t.DORotate(new Vec3(0f, rotateY, 0f), 1.4f));
        trip.AppendCallback(() => Arrive(cannon));
    }

    // The camera sets off toward the cleared node's join point; the dust shows while the cannon rolls.
    private static void BeginFlight(CannonControls cannon, Transform joinPoint, Transform nextCannonPoint)
    {
        CameraSetDepth? camera = cannon._cameraSetDepth;
        if (camera.IsValid() && camera.IsActiveAndEnabled) camera.StartRoutine(camera.Flight(joinPoint, nextCannonPoint));
        cannon.moveLineEft?.SetActive(false);
        cannon.sandEft?.SetActive(true);
    }

    private static void Arrive(CannonControls cannon)
    {
        cannon.moveLineEft?.SetActive(true);
        cannon.sandEft?.SetActive(false);
        if (cannon.windowBounds != null) cannon.windowBounds.Ponit = 0f;
        cannon.InitBounds();
        cannon.isMoveActiveEnemy = true;
        if (LevelManager.Instance.IsValid()) LevelManager.Instance.StartGamePopUp();
        if (ActivateGameButton.Instance.IsValid()) ActivateGameButton.Instance.ShowHandAnim();
    }

    // The join point's drawn height, from its renderer's world bounds (or its mesh, scaled, when it has no renderer).
    private static float HeightOf(SceneObject joinPoint)
    {
        MeshRenderer? renderer = joinPoint.GetComponent<MeshRenderer>();
        if (renderer != null) return renderer.Bounds.Size.y;
        Mesh? mesh = joinPoint.GetComponent<MeshFilter>()?.mesh;
        return mesh == null ? 0f : mesh.Bounds.Size.y * joinPoint.Transform.LossyScale.y;
    }
}
