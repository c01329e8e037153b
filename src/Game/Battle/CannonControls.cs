using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// The player's cannon: one finger aims and fires. Touching down starts the fire animation, dragging moves the
/// cannon sideways along its node's line, lifting stops firing and, with a full charge, sends the next shot out
/// as a giant. Travels with the camera from one castle node to the next.
/// </summary>
public sealed class CannonControls : Behaviour
{
    public static CannonControls? Instance { get; private set; }

    public SceneObject? spawnPosition;
    /// <summary>Kept for the cannon's authoring; the movement rule does not use it.</summary>
    public float dragMoveSpeed = 5f;
    [NonSerialized] public float limitMoveDistance = 6.5f;
    [NonSerialized] public Touch theTouch;
    [NonSerialized] public bool isLockMoving = true;
    public SceneObject? vehicle;
    public Animator? animator;
    [NonSerialized] public Vec3 defaulePostion;
    [NonSerialized] public Quat defauleRotate;
    [NonSerialized] public SceneObject? cannonPoint;
    public SpriteRenderer? chargeIcon;
    public SpriteRenderer? finishChargeIcon;
    public ParticleEffect? maxChargeEft;
    public ParticleEffect? maxLight;
    public SpriteRenderer? boomSpriteRender;
    public SceneObject? sandEft;
    public SceneObject? moveLineEft;
    [NonSerialized] public CameraSetDepth? _cameraSetDepth;
    public SpriteRenderer? fireTips;
    public AudioSourceCtrl? audioCtrl;
    [NonSerialized] public bool isMoveActiveEnemy;
    public float deviation = 1f;
    [NonSerialized] public Camera? mainCamera;
    [NonSerialized] public WindowBounds? windowBounds;
    [NonSerialized] public bool isPlayChangeAudio;
    [NonSerialized] public bool isReleaseBig;
    [NonSerialized] public float downTime;
    [NonSerialized] public Vec3 UpWorldPos, currentWorldPos, deltaWorldPosition;
    [NonSerialized] public Vec3 UpWindowPos, currentWindowPos, deltaWindowPosition;

    protected override void Awake() => Instance = this;

    public void LockCannon() { }

    public void UnLockCannon() => isLockMoving = false;

    public void StartFire() { }

    public void StopFire() { }

    public void ShowFireTips() { }

    public void HideFireTips() { }

    /// <summary>One shot; called by the fire animation's event.</summary>
    public void SpawnProjectile() { }

    /// <summary>The muzzle flash; called by the fire animation's event.</summary>
    public void PlayBoomAnim() { }

    public void MoveWithCamera() { }

    public void ResetDefaultPos() { }

    public void InitBounds() { }
}
