using KorvoUtils;
using System.Collections;
using CannonSquad.Audio;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.Battle;

/// <summary>The end line in front of the cannon: an enemy that reaches it loses the level.</summary>
public sealed class OverBox : Behaviour
{
    public const string WarningName = "Warnning";

    /// <summary>Set in the store once a defeat has shown the player the line.</summary>
    public const string EndLineShownKey = "EndLineShown";

    private const float ScanSeconds = 0.5f;
    // How far from the line the camera looks at it on the first defeat: the line and the road before it in view.
    private const float LineViewDistance = 16f;
    private const float WarningSoundGap = 10f;
    private static readonly Vec3 CameraPunch = new(0.5f, 0f, 0.5f);
    private static readonly WaitForSeconds LoseDelay = new(1.5f);

    [NonSerialized] public bool isFinished;
    [NonSerialized] public float time;
    [NonSerialized] public SceneObject? warnning;
    public float detectionRange = 10f;
    [NonSerialized] public Vec3 thisPos;
    [NonSerialized] public AudioSourceCtrl? audioCtrl;
    [NonSerialized] public float audioTime;

    protected override void Start()
    {
        warnning = Transform.Find(WarningName)?.SceneObject;
        thisPos = Transform.Position;
        audioCtrl = GetComponent<AudioSourceCtrl>();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        time += dt;
        audioTime += dt;
        if (time <= ScanSeconds || isFinished) return;
        time = 0f;
        if (EnemyNear())
        {
            ShowWarning(true);
            if (audioTime > WarningSoundGap)
            {
                audioCtrl?.Play(AudioName.Warning);
                audioTime = 0f;
            }
        }
        else
        {
            ShowWarning(false);
        }
    }

    /// <summary>Whether the warning is up; the screen's edges pulse red with it.</summary>
    public bool IsWarning => warnning != null && warnning.ActiveSelf;

    private void ShowWarning(bool show)
    {
        if (warnning == null || warnning.ActiveSelf == show) return;
        warnning.SetActive(show);
        GlobalEvent.Dispatcher(GameEvents.OnEndLineWarning, show);
    }

    protected override void OnDestroy()
    {
        // A line gone with its track leaves no warning on the screen's edges.
        if (IsWarning) GlobalEvent.Dispatcher(GameEvents.OnEndLineWarning, false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        BaseModel? unit = other.GetComponentInParent<BaseModel>();
        // A unit's trigger and solid spheres can both arrive in one step; the second finds it already gone.
        if (unit == null || unit.camp != Camp.Enemy || !unit.IsActiveAndEnabled) return;
        unit.PutBack(true);
        if (isFinished) return;
        isFinished = true;
        CannonControls? cannon = CannonControls.Instance;
        if (cannon != null)
        {
            cannon.isLockMoving = true;
            cannon.StopFire();
        }
        ShowWarning(true);
        ShowWhereItCameThrough();
        SpawnManager? spawns = SpawnManager.Instance;
        spawns?.RemoveAllRecordNpc(Camp.Friend);
        spawns?.AllRecordNpcSlowMove(0.5f);
        StartRoutine(LoseLater());
    }

    private IEnumerator LoseLater()
    {
        yield return LoseDelay;
        ShowWarning(false);
        GameManager.Instance.GameLose();
        Needed.Of(SpawnManager.Instance, this)?.AllRecordNpcRecoverSpeed();
    }

    // The camera shakes; on a player's first defeat it first turns to the line, so the 1.5 s before the defeat
    // window show where the enemy came through.
    private void ShowWhereItCameThrough()
    {
        Transform? camera = Camera.Main?.Transform;
        if (camera == null) return;
        Sequence shake = Tweens.Sequence().SetTarget(camera);
        if (KeyValueStore.Shared.GetInt(EndLineShownKey, 0) == 0)
        {
            KeyValueStore.Shared.SetInt(EndLineShownKey, 1);
            shake.Append(camera.DOMove(thisPos - camera.Forward * LineViewDistance, 0.4f).SetEase(Ease.OutCubic));
        }
        shake.Append(camera.DOPunchPosition(CameraPunch, 1f, 10, 1f));
    }

    // The first moving enemy in range, in registry order, is enough.
    private bool EnemyNear()
    {
        SpawnManager? spawns = SpawnManager.Instance;
        if (spawns == null) return false;
        List<BaseModel> units = spawns.recordNPCList;
        float range2 = detectionRange * detectionRange;
        for (int i = 0; i < units.Count; i++)
        {
            BaseModel unit = units[i];
            if (unit != null && unit.camp == Camp.Enemy && unit.isPause && (unit._lastPosition - thisPos).SqrMagnitude < range2)
                return true;
        }
        return false;
    }
}
