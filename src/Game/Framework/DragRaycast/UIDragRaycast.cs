using CannonSquad.Engine;

namespace Korvo.DragRaycast;

/// <summary>
/// A draggable interface element whose icon follows the pointer and "touches" objects of the 3D scene:
/// every frame of the drag a ray from the main camera through the icon is cast and the hit offered.
/// </summary>
public sealed class UIDragRaycast : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneObject? mIcon;
    public Vec2 offset;
    [NonSerialized] public bool isDragging;
    public List<string> emitTags = new();
    [NonSerialized] public RaycastHit? lastHit;

    protected override void Awake()
    {
        if (mIcon != null) return;
        mIcon = SceneObject.Create<RectTransform>("Icon");
        mIcon.Transform.SetParent(Transform, false);
    }

    public void OnBeginDrag(PointerEventData e) => isDragging = true;

    public void OnDrag(PointerEventData e) => MoveIcon(e.position);

    public void OnEndDrag(PointerEventData e)
    {
        isDragging = false;
        MoveIcon(e.position);
        CastAndOffer();
        mIcon!.Transform.LocalPosition = Vec3.Zero;
    }

    protected override void Update()
    {
        if (isDragging) CastAndOffer();
    }

    private void MoveIcon(Vec2 pointer) => mIcon!.Transform.Position = new Vec3(pointer.x + offset.x, pointer.y + offset.y, 0f);

    private void CastAndOffer()
    {
        Camera? camera = Camera.Main;
        if (camera == null || mIcon == null) return;
        Vec3 p = mIcon.Transform.Position;
        if (!Physics.Raycast(camera.ScreenPointToRay(new Vec3(p.x, p.y, 0f)), out RaycastHit hit)) return;
        lastHit = hit;
        Offer(hit);
    }

    private void Offer(RaycastHit hit)
    {
        IDragRaycastReceiver? receiver = hit.SceneObject.GetComponent<IDragRaycastReceiver>();
        if (receiver == null) return;
        string tag = receiver.GetReceiveTag();
        if (tag.Length == 0 || emitTags.Contains(tag)) receiver.OnHitRayCast(hit);
    }
}
