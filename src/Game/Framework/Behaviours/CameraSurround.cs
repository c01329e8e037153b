/*
 * Splits camera control in two: Update turns input into target angles and a zoom factor, and
 * LateUpdate eases the pivot and camera towards them. SetCameraState and ResetCamera write the
 * same targets, so their changes are eased too. Easing goes on when input is disabled or blocked
 * by the UI. The view sizes read in Awake are what a zoom factor of 1 stands for.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>
/// An orbit rig on a pivot with a camera below it: dragging turns the pivot within limits, the wheel zooms,
/// the middle button resets; pivot and zoom ease towards their targets every frame.
/// </summary>
public sealed class CameraSurround : Behaviour
{
    /// <summary>
    /// Marks that no drag is in progress, so there is no earlier pointer position to compare with.
    /// </summary>
    private static readonly Vec3 Resting = new(-1, -1, -1);

    public float limitTop = 7.3f;
    public float limitBottom;
    public Camera? mCamera;
    public Vec3 targetEulerAngles;
    public bool enableInput = true;
    public bool isUIBlock;
    public float dragSpeed = 1f;
    public float scrollSpeed = 1f;
    public float cameraScaler = 1f;
    public bool enableScroll = true;
    public bool enableDragV = true;
    public bool enableDragH = true;

    [NonSerialized] private Vec3 lastPointer = Resting;
    [NonSerialized] private float initialFieldOfView;
    [NonSerialized] private float initialSize;

    protected override void Awake()
    {
        mCamera ??= GetComponentInChildren<Camera>();
        targetEulerAngles = Transform.EulerAngles;
        if (mCamera != null)
        {
            initialFieldOfView = mCamera.fieldOfView;
            initialSize = mCamera.orthographicSize;
        }
    }

    public void SetCameraState(Vec3 angles, float scaler)
    {
        targetEulerAngles = angles;
        cameraScaler = scaler;
    }

    public void ResetCamera()
    {
        cameraScaler = 1f;
        targetEulerAngles = Vec3.Zero;
    }

    public bool IsClickUI() => EventSystem.Current.IsPointerOverGameObject();

    protected override void Update()
    {
        if (!enableInput || (isUIBlock && IsClickUI())) return;
        float dt = Time.DeltaTime;
        if (Input.GetMouseButton(0))
        {
            Vec3 pointer = Input.MousePosition;
            // The first frame of a press only records the pointer; otherwise the view would jump
            // by the distance from an old position.
            if (lastPointer != Resting)
            {
                Vec3 d = pointer - lastPointer;
                // A pointer move of 10 turns the target by 2 degrees; moves beyond 75 in one frame
                // are capped at 15 degrees.
                if (enableDragV) targetEulerAngles.x -= Mathf.Clamp(d.y * 0.2f, -15f, 15f);
                if (enableDragH) targetEulerAngles.y += Mathf.Clamp(d.x * 0.2f, -15f, 15f);
                // Keeps the yaw target within -180..180 however long the user drags one way.
                if (targetEulerAngles.y > 180f) targetEulerAngles.y -= 360f;
                else if (targetEulerAngles.y < -180f) targetEulerAngles.y += 360f;
                // The pitch limits apply here only, so angles given to SetCameraState hold until
                // the next drag.
                targetEulerAngles.x = Mathf.Clamp(targetEulerAngles.x, limitBottom, limitTop);
            }
            lastPointer = pointer;
        }
        else
        {
            lastPointer = Resting;
        }
        float s = Input.MouseScrollDelta.y;
        if (enableScroll && s != 0f) cameraScaler = Mathf.Clamp(cameraScaler + s * 14f * dt, 0f, 2f);
        if (Input.GetMouseButtonDown(2)) ResetCamera();
    }

    protected override void LateUpdate()
    {
        // A dt of 0.02 covers 0.16 of the remaining gap. The cap at 1 makes a long frame land on
        // the target instead of passing it.
        float k = Mathf.Clamp(8f * Time.DeltaTime, 0f, 1f);
        Vec3 e = Transform.EulerAngles;
        // Takes the short way round: from 350 to 10 is +20, not -340.
        e.x += k * Mathf.DeltaAngle(e.x, targetEulerAngles.x);
        e.y += k * Mathf.DeltaAngle(e.y, targetEulerAngles.y);
        Transform.EulerAngles = e;
        if (mCamera == null) return;
        // Both sizes are eased, so zoom works for either projection; a starting field of view of
        // 60 with scaler 0.5 tends to 30.
        mCamera.orthographicSize += k * (initialSize * cameraScaler - mCamera.orthographicSize);
        mCamera.fieldOfView += k * (initialFieldOfView * cameraScaler - mCamera.fieldOfView);
    }
}
