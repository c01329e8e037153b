using CannonSquad.Audio;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Battle;

/// <summary>
/// A door across the track that is lit for <see cref="showTime"/> seconds, then dark until <see cref="hideTime"/>,
/// then starts over. While lit its trigger is on and any unit that enters, of either camp, bursts and is gone.
/// </summary>
public sealed class ObstacleDoor : Behaviour
{
    public const string DoorEftName = "doorEft";
    public const string LightningOrbBlueName = "LightningOrbBlue";
    public const string IconName = "Icon";

    public const float DefaultShowTime = 3f;
    public const float DefaultHideTime = 6f;

    /// <summary>The icon's size once it has grown in, and how long it takes.</summary>
    public const float IconScale = 0.3f;
    public const float IconGrowSeconds = 1f;

    // Once grown, the icon throbs a little while the door stays lit.
    private const float IconPulseScale = 0.36f;
    private const float IconPulseSeconds = 0.35f;

    /// <summary>Whether the lit door kills.</summary>
    public bool canMultiplier = true;
    public AudioSourceCtrl? audioCtrl;
    /// <summary>The door keeps whatever state it is in and its clock stands still.</summary>
    public bool isRandomOpen;
    /// <summary>Each cycle draws new whole-second times: lit 1 to 5 s, dark until 6 to 10 s.</summary>
    public bool isConstant;
    /// <summary>Seconds lit from the start of a cycle; 0 means <see cref="DefaultShowTime"/>.</summary>
    public float showTime;
    /// <summary>Seconds from the start of a cycle to its end; 0 means <see cref="DefaultHideTime"/>.</summary>
    public float hideTime;

    [NonSerialized] public BoxCollider? _boxCollider;
    /// <summary>Seconds into the current cycle.</summary>
    [NonSerialized] public float time;
    [NonSerialized] public SceneObject? doorEft;
    [NonSerialized] public SceneObject? lightningOrbBlue;
    [NonSerialized] public SceneObject? icon;

    [NonSerialized] private Action? startPulse;

    /// <summary>Whether the door is lit (and deadly) now.</summary>
    public bool IsLit => _boxCollider != null && _boxCollider.Enabled;

    protected override void Start()
    {
        _boxCollider = GetComponent<BoxCollider>();
        doorEft = Transform.Find(DoorEftName)?.SceneObject;
        lightningOrbBlue = Transform.Find(LightningOrbBlueName)?.SceneObject;
        icon = Transform.Find(IconName)?.SceneObject;
        if (showTime == 0f) showTime = DefaultShowTime;
        if (hideTime == 0f) hideTime = DefaultHideTime;
        startPulse = StartPulse;
        // A door made lit shows its icon grown already.
        StartPulse();
    }

    protected override void Update()
    {
        if (isRandomOpen) return;
        time += Time.DeltaTime;
        if (time < showTime) ShowDoor();
        else if (time < hideTime) HideDoor();
        else if (time > hideTime)
        {
            time = 0f;
            if (!isConstant) return;
            showTime = MyRandom.Range(1, 6);
            hideTime = MyRandom.Range(6, 11);
        }
    }

    /// <summary>Lights the door: the trigger on, the effects shown, the icon growing in.</summary>
    public void ShowDoor()
    {
        if (_boxCollider == null || _boxCollider.Enabled) return;
        _boxCollider.Enabled = true;
        SetEffectsActive(true);
        if (icon == null) return;
        Transform t = icon.Transform;
        Tweens.Kill(t);
        t.LocalScale = Vec3.Zero;
        t.DOScale(IconScale, IconGrowSeconds).OnComplete(startPulse);
    }

    /// <summary>Puts the door out: the trigger off, the effects hidden, the icon shrunk to nothing.</summary>
    public void HideDoor()
    {
        if (_boxCollider == null || !_boxCollider.Enabled) return;
        _boxCollider.Enabled = false;
        SetEffectsActive(false);
        if (icon == null) return;
        Tweens.Kill(icon.Transform);
        icon.Transform.LocalScale = Vec3.Zero;
    }

    private void SetEffectsActive(bool active)
    {
        doorEft?.SetActive(active);
        lightningOrbBlue?.SetActive(active);
        icon?.SetActive(active);
    }

    private void StartPulse()
    {
        if (icon.IsValid() && IsLit)
            icon.Transform.DOScale(IconPulseScale, IconPulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!canMultiplier || !IsLit) return;
        BaseModel? unit = other.GetComponent<BaseModel>();
        if (unit == null || unit.IsReleased) return;
        audioCtrl?.Play(AudioName.Door1);
        unit.PlayOverEffect();
        unit.PutBack(true);
    }

    protected override void OnDestroy()
    {
        if (icon.IsValid()) Tweens.Kill(icon.Transform);
    }
}
