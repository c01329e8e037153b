using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// A red crate across the track that swallows friendly units: each one that runs into it bursts and lowers its
/// count; at zero the crate blows up and the door behind it sinks into the road. Enemies only shake it.
/// </summary>
public sealed class RedOverBox : Behaviour
{
    /// <summary>How long a swallowed unit stays before it goes back to its pool.</summary>
    public const float AbsorbedReleaseSeconds = 1f;

    /// <summary>How long the door takes to sink to the road.</summary>
    public const float DoorSinkSeconds = 0.5f;

    /// <summary>How long the burst crate lingers, hidden, before it is destroyed.</summary>
    public const float DestroyDelaySeconds = 1f;

    private static readonly Vec3 HitPunch = new(0.3f, 0.2f, 0f);

    public AudioSourceCtrl? audioCtrl;
    public ParticleEffect? boomEft;
    public int targetNum = 30;
    public TxtIcon? mTxtIcon;
    public MeshRenderer? baseMeshRender;
    [NonSerialized] public bool isShaking;
    public bool isPunch = true;
    /// <summary>The wall that blocks the road until the crate bursts; its origin is its top edge.</summary>
    public SceneObject? door;

    [NonSerialized] private PunchMotion? meshPunch;
    [NonSerialized] private BoxCollider? solid;

    protected override void Start()
    {
        solid = GetComponent<BoxCollider>();
        if (baseMeshRender != null)
            meshPunch = baseMeshRender.GetComponent<PunchMotion>() ?? baseMeshRender.SceneObject.AddComponent<PunchMotion>();
        ShowCount();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (targetNum <= 0) return;
        BaseModel? unit = collision.Collider.GetComponentInParent<BaseModel>();
        if (unit == null || unit.isUnderwayDelayPut) return;
        Shake();
        if (unit.camp != Camp.Friend) return;
        targetNum--;
        ShowCount();
        unit.PlayInjured();
        unit.PlayOverEffect();
        unit.DelayPutPool(AbsorbedReleaseSeconds).Forget();
        if (targetNum == 0) Burst();
    }

    private void Shake()
    {
        isShaking = meshPunch != null && meshPunch.IsRunning;
        if (!isPunch || isShaking || meshPunch == null) return;
        meshPunch.Play(HitPunch, 0.1f, 10, 1f);
        isShaking = true;
    }

    private void ShowCount()
    {
        if (mTxtIcon != null) mTxtIcon.strTxt = CharNames.Of(targetNum);
    }

    private void Burst()
    {
        boomEft?.Play();
        baseMeshRender?.SceneObject.SetActive(false);
        mTxtIcon?.SceneObject.SetActive(false);
        if (solid != null) solid.Enabled = false;
        SinkDoor();
        audioCtrl?.Play(AudioName.Boom1);
        Destroy(SceneObject, DestroyDelaySeconds);
    }

    // The door goes down flush with the road; once there it no longer stops anyone, and its top, level with the
    // road's surface, is no longer drawn so the two do not flicker through each other.
    private void SinkDoor()
    {
        if (!door.IsValid()) return;
        SceneObject sinking = door;
        sinking.Transform.DOMoveY(0f, DoorSinkSeconds).OnComplete(() =>
        {
            if (!sinking.IsValid()) return;
            Collider? wall = sinking.GetComponent<Collider>();
            if (wall != null) wall.Enabled = false;
            foreach (MeshRenderer look in sinking.GetComponentsInChildren<MeshRenderer>()) look.Enabled = false;
        });
    }
}
