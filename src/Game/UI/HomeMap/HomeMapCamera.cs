using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// The home map's camera. Its own position is the point of the map at the middle of the screen; every frame it
/// shifts <see cref="mapContent"/> to show that point. The finger drags it within <see cref="_bounds"/> (the map
/// follows the finger); two seconds after a drag left it away from the marker it glides back, and it follows the
/// marker while that walks. A press that starts on an interface element belongs to the interface: it never drags
/// the map, and once it moves like a drag it no longer clicks.
/// </summary>
public sealed class HomeMapCamera : Behaviour
{
    public Bounds _bounds;
    public float moveSpeed = 0.5f;
    public float canMoveDistance = 1f;
    public float limitStopTime = 2f;
    public Vec3 targetDifPos = new(0f, 5f, 0f);

    /// <summary>The map's moving layer and how many of its canvas pixels make one map unit.</summary>
    public Transform? mapContent;
    public float pixelsPerUnit = 100f;

    [NonSerialized] public Transform? target;
    [NonSerialized] public PlayerModel? _playerModel;
    [NonSerialized] public Vec3 destination;
    [NonSerialized] public bool isDragMove;
    [NonSerialized] public float stopTime;
    [NonSerialized] public Vec3 UpWindowPos;
    [NonSerialized] public Vec3 currentWindowPos;
    [NonSerialized] public Vec3 deltaWindowPosition;
    [NonSerialized] public Touch theTouch;
    [NonSerialized] public bool pressOnInterface;
    [NonSerialized] private bool hasLastPosition;
    [NonSerialized] private Vec3 pressPosition;
    [NonSerialized] private Canvas? canvas;

    /// <summary>Canvas pixels a press must travel before it counts as a drag.</summary>
    public float DragThreshold => EventSystem.Current.pixelDragThreshold / ScreenPixelsPerCanvasPixel();

    protected override void Awake() => canvas = GetComponentInParent<Canvas>();

    protected override void Update()
    {
        if (_playerModel == null || !_playerModel.IsValid() || _playerModel.isMove) return;
        if (Input.TouchCount > 0 && !HandleTouch()) return;
        if (FarFromTarget())
        {
            stopTime += Time.DeltaTime;
            if (stopTime > limitStopTime) FollowTarget();
        }
    }

    protected override void LateUpdate()
    {
        if (_playerModel != null && _playerModel.IsValid() && _playerModel.isMove) FollowTarget();
        ApplyView();
    }

    /// <summary>Looks at the marker at once, from <see cref="targetDifPos"/> above it.</summary>
    public void SetTarget(PlayerModel marker)
    {
        target = marker.Transform;
        _playerModel = marker;
        Vec3 p = target.LocalPosition;
        Transform.LocalPosition = new Vec3(p.x, p.y + targetDifPos.y, Transform.LocalPosition.z);
        ApplyView();
    }

    /// <summary>Moves a frame's share of the way to the marker (the frame time, at most all of it).</summary>
    public void FollowTarget()
    {
        if (target == null) return;
        float t = Math.Clamp(Time.DeltaTime, 0f, 1f);
        Vec3 camera = Transform.LocalPosition, goal = target.LocalPosition + targetDifPos;
        Transform.LocalPosition = new Vec3(camera.x + (goal.x - camera.x) * t, camera.y + (goal.y - camera.y) * t, 0f);
    }

    /// <summary>Shows the map around the camera's position.</summary>
    public void ApplyView()
    {
        if (mapContent == null) return;
        Vec3 p = Transform.LocalPosition;
        mapContent.LocalPosition = new Vec3(-p.x * pixelsPerUnit, -p.y * pixelsPerUnit, 0f);
    }

    // False when the frame's work stops here (the finger is over the interface).
    private bool HandleTouch()
    {
        theTouch = Input.GetTouch(0);
        Vec3 position = ToCanvas(theTouch.position);
        if (theTouch.phase == TouchPhase.Began)
        {
            pressOnInterface = UIManager.IsTouchedUI();
            pressPosition = position;
            isDragMove = false;
            hasLastPosition = false;
        }
        if (theTouch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            UpWindowPos = Vec3.Zero;
            hasLastPosition = false;
            isDragMove = false;
            return true;
        }
        if (pressOnInterface)
        {
            // A press on a button that travels is a drag, and a drag is not a click.
            if (PastThreshold(position)) EventSystem.Current.PointerData.eligibleForClick = false;
            return false;
        }
        if (UIManager.IsTouchedUI())
        {
            // Passing over a button holds the map; it goes on from where the finger comes off it.
            hasLastPosition = false;
            return false;
        }
        stopTime = 0f;
        if (!isDragMove && PastThreshold(position)) isDragMove = true;
        Vec3 delta = DragDistance(position);
        if (!isDragMove) return true;
        destination = Transform.LocalPosition + delta * Time.DeltaTime * moveSpeed;
        Vec3 min = _bounds.Min, max = _bounds.Max;
        destination = new Vec3(Math.Clamp(destination.x, min.x, max.x), Math.Clamp(destination.y, min.y, max.y), destination.z);
        Transform.LocalPosition = destination;
        return true;
    }

    // The camera moves against the finger, so the map follows it; nothing on a touch's first frame.
    private Vec3 DragDistance(Vec3 position)
    {
        currentWindowPos = position;
        deltaWindowPosition = hasLastPosition ? UpWindowPos - currentWindowPos : Vec3.Zero;
        UpWindowPos = currentWindowPos;
        hasLastPosition = true;
        return deltaWindowPosition;
    }

    private bool PastThreshold(Vec3 position)
    {
        Vec3 moved = position - pressPosition;
        return moved.x * moved.x + moved.y * moved.y >= DragThreshold * DragThreshold;
    }

    private bool FarFromTarget()
    {
        if (target == null) return false;
        Vec3 camera = Transform.LocalPosition, goal = target.LocalPosition + targetDifPos;
        float dx = goal.x - camera.x, dy = goal.y - camera.y;
        return dx * dx + dy * dy > canMoveDistance * canMoveDistance;
    }

    // Touches come in screen pixels; the drag works in the 1080 × 1920 canvas's pixels, so it feels the same in any window.
    private Vec3 ToCanvas(Vec2 screen)
    {
        float scale = ScreenPixelsPerCanvasPixel();
        return new Vec3(screen.x / scale, screen.y / scale, 0f);
    }

    private float ScreenPixelsPerCanvasPixel()
    {
        float scale = canvas?.scaleFactor ?? 1f;
        return scale > 0f ? scale : 1f;
    }
}
