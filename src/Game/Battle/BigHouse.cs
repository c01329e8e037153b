using KorvoUtils;
using System.Collections;
using CannonSquad.Audio;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;
using KorvoEvents;

namespace CannonSquad.Battle;

/// <summary>The castle's final target: the first friendly hit starts a five-second countdown, then it explodes and the level is won.</summary>
public sealed class BigHouse : Behaviour
{
    public const string HouseMeshName = "BaseMesh";
    public const string BoomName = "BaseBoom";

    private static readonly Vec3 HitPunch = new(0.5f, 0.2f, 0f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly Rgba ChipStone = new(0.8f, 0.82f, 0.86f, 1f);
    private static readonly Rgba BlastStone = new(0.62f, 0.6f, 0.6f, 1f);
    private static readonly Rgba BlastRoof = new(0.8f, 0.25f, 0.17f, 1f);

    [NonSerialized] public bool isStartTime;
    [NonSerialized] public int time = 5;
    public int limitTime = 5;
    [NonSerialized] public bool isPlayCoinAnim;
    [NonSerialized] public UIGameRes? _uiGameRes;
    public List<ParticleEffect> sparkList = new();
    public List<ParticleEffect> smokeList = new();
    /// <summary>Hit counts at which effect i shows.</summary>
    public List<int> showParticleCfg = new();
    [NonSerialized] public int enterCount;
    public AudioSourceCtrl? audioCtrl;
    [NonSerialized] public SceneObject? houseMesh;
    [NonSerialized] public ParticleEffect? boomEffect;
    [NonSerialized] public bool isShaking;
    public float detectionRange = 20f;
    [NonSerialized] public Vec3 thisPos;
    public float detectionTime = 0.2f;

    [NonSerialized] private float steerTime;
    [NonSerialized] private PunchMotion? meshPunch;
    [NonSerialized] private bool partsCached;
    // Set while the cannon is free only because no friendly unit was left to reach the house.
    [NonSerialized] private bool cannonFreedForLastShots;
    // Seconds the house has stood open without a friendly hit.
    [NonSerialized] private float openWithoutHit;
    [NonSerialized] private HouseDamage? damage;
    [NonSerialized] private CollapseMotion? ruin;
    // Seconds of the countdown gone; the house's looks wear down with them, to nothing at the blast.
    [NonSerialized] private float countdownGone;
    [NonSerialized] private bool closingIn;

    /// <summary>How much nearer the camera draws to the house over the countdown, so its breaking fills more of the view.</summary>
    public const float CloseInDistance = 30f;

    // The point of the house the camera ends looking at (above its door, so the keep sits just below the middle), and
    // how near it may come.
    private const float CloseInAimHeight = 4.5f;
    private const float CloseInNearest = 30f;

    /// <summary>How much faster than their usual pace the units steered at the house charge.</summary>
    public const float ChargePace = 1.4f;

    /// <summary>
    /// How long the house may stand open with friendly units on the track but none reaching it (held by a prop,
    /// or running off) before the cannon is freed anyway.
    /// </summary>
    public const float StallSeconds = 6f;

    protected override void Start()
    {
        CacheParts();
        thisPos = Transform.Position;
    }

    protected override void Update()
    {
        LevelManager? level = LevelManager.Instance;
        if (level == null || !level.isCanAttackBase) return;
        steerTime += Time.DeltaTime;
        if (steerTime > detectionTime)
        {
            steerTime = 0f;
            SteerFriendsIn();
        }
        if (isStartTime)
        {
            WearDown();
            if (!closingIn && level.isBaseCoinFly) CloseIn();
            return;
        }
        openWithoutHit += Time.DeltaTime;
        KeepCannonUseful();
    }

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.Collider.GetComponentInParent<BaseModel>());

    /// <summary>
    /// A crowd pressed into the house can jam a hair short of its walls, so a friendly unit's body that comes
    /// within the house's reach (its trigger, a little larger than its walls) strikes it too, while the house is
    /// open to attack, and dies there as it would against the wall.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        LevelManager? level = LevelManager.Instance;
        if (level == null || !level.isCanAttackBase || other.isTrigger) return;
        BaseModel? unit = other.GetComponentInParent<BaseModel>();
        if (unit == null || unit.camp != Camp.Friend) return;
        Hit(unit);
        unit.PlayInjured();
        unit.PlayOverEffect();
        unit.PutBack(true);
    }

    private void Hit(BaseModel? unit)
    {
        enterCount++;
        if (isPlayCoinAnim) audioCtrl?.Play(AudioName.AtkHouse);
        CacheParts();
        isShaking = meshPunch != null && meshPunch.IsRunning;
        if (!isShaking && meshPunch != null)
        {
            meshPunch.Play(HitPunch, 0.1f, 10, 1f);
            isShaking = true;
        }
        ShowReachedEffects(smokeList);
        ShowReachedEffects(sparkList);
        // Every few blows knock a chip of stone off the wall.
        if (unit != null && enterCount % 3 == 0) ImpactEffects.Instance?.Debris(unit.Transform.Position, 1, ChipStone, 6f, 0.8f);
        if (isStartTime) return;
        if (unit == null || unit.camp != Camp.Friend) return;
        BeginCountdown();
    }

    /// <summary>The countdown: the seconds left once a second, the explosion, and a second later the win (-1).</summary>
    public IEnumerator StartDownTime()
    {
        isPlayCoinAnim = true;
        for (int i = 0; i < limitTime; i++)
        {
            yield return OneSecond;
            time--;
            GlobalEvent.Dispatcher(GameEvents.OnAttackBaseTime, time);
            // More coins pour out of the house while it counts down; the pay came with the first burst.
            if (time > 0) CoinFlight.Burst(Transform.Position, 0, CoinFlight.CoinsPerBurst / 2);
        }
        isPlayCoinAnim = false;
        audioCtrl?.Play(AudioName.Boom1);
        BoomAnim();
        yield return OneSecond;
        Needed.Of(SpawnManager.Instance, this)?.RemoveAllRecordNpc();
        GlobalEvent.Dispatcher(GameEvents.OnAttackBaseTime, -1);
    }

    public void BoomAnim()
    {
        CacheParts();
        boomEffect?.Play();
        Blast();
        HideAllEft();
        damage?.HideEffects();
        houseMesh?.SetActive(false);
    }

    // A white flash, the keep thrown apart in chunks, its stand-in sinking into a cloud of smoke, and a jolt of the view.
    private void Blast()
    {
        Vec3 at = Transform.Position;
        if (ruin != null)
        {
            ruin.seconds = 1.2f;
            ruin.Play(new Vec3(1f, 0f, 0.35f));
            Material? material = ruin.GetComponent<MeshRenderer>()?.Material;
            if (material != null) material.Color = HouseDamage.ToneOf(HouseDamage.Tones.Length);
        }
        ImpactEffects? effects = ImpactEffects.Instance;
        if (effects != null)
        {
            effects.Flash(at + new Vec3(0f, 4f, 0f), 3.5f);
            effects.Debris(at, 32, BlastStone, 15f, 2.4f);
            effects.Debris(at + new Vec3(0f, 4f, 0f), 16, BlastRoof, 13f, 2f);
            effects.Dust(at, 50, 3.5f);
            effects.Smoke(at + new Vec3(0f, 2f, 0f), 30, 2f);
            effects.Glints(at + new Vec3(0f, 4f, 0f), 50, 2.2f);
        }
        CameraShake.Main?.Kick(1.1f, 0.8f);
    }

    // Once the camera has pulled back to show the house, it draws slowly nearer until the blast, turning nothing but
    // sliding so that the house ends in the middle of the view, below the countdown's numbers.
    private void CloseIn()
    {
        closingIn = true;
        Camera? camera = Camera.Main;
        float left = limitTime - countdownGone;
        if (camera == null || left <= 0.2f) return;
        Transform t = camera.Transform;
        Vec3 from = camera.GetComponent<CameraShake>()?.RestPosition ?? t.Position;
        Vec3 forward = t.Forward;
        Vec3 aim = Transform.Position + Vec3.Up * CloseInAimHeight;
        float along = Vec3.Dot(aim - from, forward);
        float nearer = CloseInDistance * left / MathF.Max(limitTime, 1);
        t.DOMove(aim - forward * MathF.Max(along - nearer, CloseInNearest), left).SetEase(Ease.InOutSine);
    }

    // The house's health follows the countdown, from whole at the first hit to nothing at the blast.
    private void WearDown()
    {
        if (!isPlayCoinAnim || damage == null) return;
        countdownGone += Time.DeltaTime;
        damage.SetHealth(1f - countdownGone / MathF.Max(limitTime, 1));
    }

    public void HideAllEft()
    {
        for (int i = 0; i < smokeList.Count; i++) smokeList[i]?.SceneObject.SetActive(false);
        for (int i = 0; i < sparkList.Count; i++) sparkList[i]?.SceneObject.SetActive(false);
    }

    private void BeginCountdown()
    {
        UIManager.Instance?.GetWindow<UITime>(true)?.Open();
        StartRoutine(StartDownTime());
        isStartTime = true;
        _uiGameRes = UIManager.Instance?.GetWindow<UIGameRes>(true);
        _uiGameRes?.SetCoinAnimTime(5f, 0.5f);
        CoinFlight.Burst(Transform.Position, CommonFun.GetCoinSettleAccounts(DataManager.Instance.Lv));
        if (cannonFreedForLastShots)
        {
            cannonFreedForLastShots = false;
            CannonControls.Instance?.LockCannon();
        }
    }

    // Effect i shows once the hits reach its threshold.
    private void ShowReachedEffects(List<ParticleEffect> effects)
    {
        for (int i = 0; i < showParticleCfg.Count && i < effects.Count; i++)
        {
            ParticleEffect? effect = effects[i];
            if (effect == null || enterCount < showParticleCfg[i] || effect.SceneObject.ActiveSelf) continue;
            effect.SceneObject.SetActive(true);
            effect.Play();
        }
    }

    private void SteerFriendsIn()
    {
        SpawnManager? spawns = SpawnManager.Instance;
        if (spawns == null) return;
        List<BaseModel> units = spawns.recordNPCList;
        float range2 = detectionRange * detectionRange;
        for (int i = 0; i < units.Count; i++)
        {
            BaseModel unit = units[i];
            if (unit == null || unit.camp != Camp.Friend || !unit.isPause || unit.health <= 0f) continue;
            Vec3 toHouse = thisPos - unit._lastPosition;
            if (toHouse.SqrMagnitude >= range2) continue;
            unit.SetDirection(toHouse);
            // The last of the crowd charges: it runs at the house faster than it walked the track.
            float pace = (unit.projectileType?.speed ?? unit.speed) * ChargePace;
            if (unit.speed < pace) unit.speed = pace;
        }
    }

    /// <summary>
    /// With the house open and no friendly unit left to strike it, or none reaching it for a while, the level could
    /// never end: the cannon is freed so the player can send new units, which the steering above brings to the house.
    /// </summary>
    private void KeepCannonUseful()
    {
        CannonControls? cannon = CannonControls.Instance;
        if (cannon == null || !cannon.isLockMoving) return;
        if (openWithoutHit < StallSeconds && HasFriendOnTrack()) return;
        cannon.UnLockCannon();
        cannonFreedForLastShots = true;
    }

    private static bool HasFriendOnTrack()
    {
        SpawnManager? spawns = SpawnManager.Instance;
        if (spawns == null) return false;
        List<BaseModel> units = spawns.recordNPCList;
        for (int i = 0; i < units.Count; i++)
        {
            BaseModel unit = units[i];
            // A unit held in a storage box is hidden and cannot reach the house on its own.
            if (unit != null && unit.camp == Camp.Friend && unit.health > 0f && unit.SceneObject.ActiveInHierarchy) return true;
        }
        return false;
    }

    private void CacheParts()
    {
        if (partsCached) return;
        partsCached = true;
        houseMesh = Transform.Find(HouseMeshName)?.SceneObject;
        boomEffect = Transform.Find(BoomName)?.SceneObject.GetComponent<ParticleEffect>();
        audioCtrl ??= GetComponent<AudioSourceCtrl>();
        damage = GetComponent<HouseDamage>();
        ruin = Transform.Find(EnemySpawner.CollapseName)?.SceneObject.GetComponent<CollapseMotion>();
        if (houseMesh != null)
            meshPunch = houseMesh.GetComponent<PunchMotion>() ?? houseMesh.AddComponent<PunchMotion>();
    }
}
