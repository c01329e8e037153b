using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// A blue crate across the track that stores friendly units: each one that runs into it lowers its count and,
/// half a second later, bursts and is hidden (it stays registered). At zero the crate blows up and lets every
/// stored unit out at once at its release point, each with the health, speed and heading it had.
/// </summary>
/// <remarks>
/// The pending hides are plain records checked every frame, not a routine per unit, so storing allocates nothing.
/// A unit let out before its hide came due is no longer waiting in the crate and is not hidden.
/// </remarks>
public sealed class BuleStorageBox : Behaviour
{
    /// <summary>How long a stored unit stays in sight before it is hidden.</summary>
    public const float HideDelaySeconds = 0.5f;

    /// <summary>How long the burst's effect and sound outlive the crate.</summary>
    public const float BurstLingerSeconds = 1f;

    private static readonly Vec3 HitPunch = new(0.3f, 0.2f, 0f);

    public AudioSourceCtrl? audioCtrl;
    public int targetNum = 30;
    public TxtIcon? mTxtIcon;
    /// <summary>The stored units, in the order they came in.</summary>
    [NonSerialized] public readonly List<BaseModel> friendList = new();
    public ParticleEffect? boomEft;
    public MeshRenderer? baseMeshRender;
    [NonSerialized] public bool isShaking;
    public bool isPunch = true;
    /// <summary>Where the stored units come out; the crate itself when missing.</summary>
    public SceneObject? cloneTarget;

    // The life each stored unit was in when it came in: one pooled and set up again since is not let out.
    [NonSerialized] private readonly List<int> storedLives = new();
    // In the order they fall due, since each is a fixed delay after its contact.
    [NonSerialized] private readonly List<StoredUnitHide> pendingHides = new();
    [NonSerialized] private PunchMotion? meshPunch;

    protected override void Start()
    {
        if (baseMeshRender != null)
            meshPunch = baseMeshRender.GetComponent<PunchMotion>() ?? baseMeshRender.SceneObject.AddComponent<PunchMotion>();
        // Sized once, so taking units in never grows the lists.
        int room = Math.Max(targetNum, 0);
        friendList.Capacity = Math.Max(friendList.Capacity, room);
        storedLives.Capacity = Math.Max(storedLives.Capacity, room);
        pendingHides.Capacity = Math.Max(pendingHides.Capacity, room);
        ShowCount();
    }

    protected override void Update()
    {
        int due = 0;
        float now = Time.GameTime;
        while (due < pendingHides.Count && TimeTolerance.HasReached(now, pendingHides[due].HideAt))
        {
            Hide(pendingHides[due]);
            due++;
        }
        if (due > 0) pendingHides.RemoveRange(0, due);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (targetNum <= 0) return;
        BaseModel? unit = collision.Collider.GetComponentInParent<BaseModel>();
        // A unit already on its way back to the pool would be lost from the crate, so it is not taken in.
        if (unit == null || unit.camp != Camp.Friend || unit.isStorageBox || unit.isUnderwayDelayPut) return;
        Shake();
        targetNum--;
        ShowCount();
        unit.isStorageBox = true;
        friendList.Add(unit);
        storedLives.Add(unit.Life);
        pendingHides.Add(new StoredUnitHide(unit, unit.Life, Time.GameTime + HideDelaySeconds));
        if (targetNum == 0) Open();
    }

    /// <summary>Lets every stored unit out at the release point, running again, and destroys the crate.</summary>
    public void CloneFriend()
    {
        // Let out now, none of them is waiting for its hide any more.
        pendingHides.Clear();
        Vec3 at = cloneTarget.IsValid() ? cloneTarget.Transform.Position : Transform.Position;
        for (int i = 0; i < friendList.Count; i++)
        {
            BaseModel unit = friendList[i];
            if (!IsStillStored(unit, storedLives[i])) continue;
            unit.SceneObject.SetActive(true);
            if (unit.body != null) unit.body.Position = at;
            else unit.Transform.Position = at;
            unit.SetLockState(true);
        }
        friendList.Clear();
        storedLives.Clear();
        LeaveBurstBehind();
        Destroy(SceneObject);
    }

    private void Open()
    {
        boomEft?.Play();
        baseMeshRender?.SceneObject.SetActive(false);
        mTxtIcon?.SceneObject.SetActive(false);
        audioCtrl?.Play(AudioName.Boom1);
        CloneFriend();
    }

    private void Hide(StoredUnitHide pending)
    {
        BaseModel unit = pending.Unit;
        if (!IsStillStored(unit, pending.Life)) return;
        unit.PlayOverEffect();
        unit.SetLockState(false);
        unit.SceneObject.SetActive(false);
    }

    // Released to its pool (and maybe handed out again) since it came in: no longer this crate's.
    private static bool IsStillStored(BaseModel unit, int life) => unit.IsValid() && unit.Life == life && unit.isStorageBox;

    // The crate goes at once; its burst, built on one object with the crate's sound, finishes on its own.
    private void LeaveBurstBehind()
    {
        if (!boomEft.IsValid()) return;
        SceneObject burst = boomEft.SceneObject;
        if (burst == SceneObject) return;
        burst.Transform.SetParent(Transform.Parent, true);
        Destroy(burst, BurstLingerSeconds);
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
}
