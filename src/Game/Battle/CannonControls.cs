using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;
using KorvoEvents;
using KorvoUtils;

namespace CannonSquad.Battle;

/// <summary>
/// The player's cannon: one finger aims and fires. Touching down starts the fire animation, dragging moves the
/// cannon sideways along its node's line, lifting stops firing and, with a full charge, sends the next shot out
/// as a giant. Travels with the camera from one castle node to the next. On the desktop the arrow keys (or A/D)
/// move it and Space fires, as the finger would.
/// </summary>
public sealed class CannonControls : Behaviour
{
    public const string FireParameter = "Fire";

    /// <summary>Seconds the arrow keys take to move the cannon from one end of its reach to the other.</summary>
    public const float KeyCrossSeconds = 1.5f;

    /// <summary>Seconds of holding with a full charge before the tip asks to keep holding.</summary>
    private const float HoldTipSeconds = 1.5f;

    private static readonly WorldLocal<CannonControls?> instance = new();

    public static CannonControls? Instance { get => instance.Value; private set => instance.Value = value; }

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

    /// <summary>Where shots go instead of the spawn manager, when set; tests count shots here.</summary>
    [NonSerialized] internal Action<Transform, bool>? shotSink;

    [NonSerialized] private GlobalDelegate? onPropertyChange;
    [NonSerialized] private GlobalDelegate<int>? onEnergyChange;
    [NonSerialized] private CannonEffects? effects;

    /// <summary>The fire animation is on (from <see cref="StartFire"/> to <see cref="StopFire"/>).</summary>
    [NonSerialized] public bool isFiring;

    /// <summary>The finger down now is one that fires: it came down off the interface, or on the start area.</summary>
    [NonSerialized] public bool isFiringTouch;

    protected override void Awake()
    {
        Instance = this;
        windowBounds = new WindowBounds(Screen.Width * 0.6f * 0.5f, Screen.Width / 2);
        limitMoveDistance = 6.5f;
        mainCamera = Camera.Main;
        onPropertyChange = OnPropertyChange;
        onEnergyChange = OnEnergyChange;
        effects = new CannonEffects(this);
    }

    protected override void OnEnable()
    {
        GlobalEvent.Addlistener(GameEvents.OnPropertyChange, onPropertyChange!);
        GlobalEvent.Addlistener(GameEvents.OnEnergyChange, onEnergyChange!);
    }

    protected override void OnDisable()
    {
        GlobalEvent.Removelistener(GameEvents.OnPropertyChange, onPropertyChange!);
        GlobalEvent.Removelistener(GameEvents.OnEnergyChange, onEnergyChange!);
    }

    protected override void OnDestroy()
    {
        effects?.KillTweens();
        Tweens.Kill(Transform);
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        ApplyShotSpeed();
        defaulePostion = Transform.Position;
        defauleRotate = Transform.Rotation;
        if (mainCamera.IsValid())
        {
            _cameraSetDepth = mainCamera.GetComponent<CameraSetDepth>();
            if (_cameraSetDepth != null) _cameraSetDepth.m_Target = SceneObject;
        }
        InitBounds();
        OnEnergyChange(SpawnScore);
    }

    protected override void Update()
    {
        bool touching = Input.TouchCount > 0;
        Touch touch = touching ? Input.GetTouch(0) : default;
        if (touching) FollowFiringTouch(touch);
        if (GameManager.Instance.isPause) return;
        if (isLockMoving)
        {
            // While the start area waits, a held finger or Space starts the node, as a press of the area would.
            bool pressed = StartKeyDown();
            if (pressed || FireHeld()) BattleStart.TryStart(heldOnly: !pressed);
            if (isLockMoving) return;
        }
        if (touching) HandleTouch(touch);
        HandleKeys();
        // A finger or Space held through a lock (a node's travel, a window) fires again as soon as the cannon is free.
        if (!isFiring && FireHeld())
        {
            StartFire();
            downTime = 0f;
        }
    }

    public void LockCannon()
    {
        isLockMoving = true;
        StopFire();
    }

    public void UnLockCannon() => isLockMoving = false;

    public void StartFire()
    {
        UpWindowPos = Vec3.Zero;
        UpWorldPos = Vec3.Zero;
        isReleaseBig = false;
        if (isMoveActiveEnemy)
        {
            if (CastleControl.Instance.IsValid()) CastleControl.Instance.ActivateEnemy();
            isMoveActiveEnemy = false;
        }
        if (maxChargeEft != null && !maxChargeEft.IsPlaying) maxChargeEft.Play();
        isFiring = true;
        animator?.SetBool(FireParameter, true);
    }

    public void StopFire()
    {
        UpWorldPos = Vec3.Zero;
        currentWindowPos = Vec3.Zero;
        if (SpawnScore == 0) maxChargeEft?.Stop();
        isReleaseBig = true;
        isFiring = false;
        animator?.SetBool(FireParameter, false);
    }

    public void ShowFireTips() => effects?.ShowFireTips();

    public void HideFireTips() => effects?.HideFireTips();

    /// <summary>One shot; called by the fire animation's event.</summary>
    public void SpawnProjectile()
    {
        if (isLockMoving || GameManager.Instance.isPause) return;
        SpawnManager? spawner = SpawnManager.Instance;
        if (!spawner.IsValid()) return;

        spawner.spawnScore++;
        GlobalEvent.Dispatcher(GameEvents.OnEnergyChange, spawner.spawnScore);
        float p = ChargeProgress(spawner);
        if (p >= 1f && !isPlayChangeAudio)
        {
            AudioManager.Instance.Play(AudioName.Charge);
            isPlayChangeAudio = true;
        }

        if (isReleaseBig && p >= 1f)
        {
            isReleaseBig = false;
            Shoot(spawner, true);
            spawner.spawnScore = 0;
            isPlayChangeAudio = false;
            GlobalEvent.Dispatcher(GameEvents.OnEnergyChange, 0);
            p = 0f;
        }
        else
        {
            Shoot(spawner, false);
        }
        effects?.ShowChargeGlow(p);
    }

    /// <summary>The muzzle flash; called by the fire animation's event.</summary>
    public void PlayBoomAnim() => effects?.PlayBoomAnim();

    /// <summary>Travels with the camera to the next castle node; the cannon stays locked until the level flow unlocks it.</summary>
    public void MoveWithCamera()
    {
        isLockMoving = true;
        StopFire();
        HideFireTips();
        CastleControl? castle = CastleControl.Instance;
        if (!castle.IsValid())
        {
            Log.Warning("MoveWithCamera: no castle to travel along");
            return;
        }
        castle.AddIndex();
        CannonTravel.Run(this, castle);
    }

    public void ResetDefaultPos()
    {
        Transform.SetPositionAndRotation(defaulePostion, defauleRotate);
        InitBounds();
    }

    public void InitBounds()
    {
        CastleControl? castle = CastleControl.Instance;
        if (!castle.IsValid()) return;
        cannonPoint = castle.GetCannonPoint();
        limitMoveDistance = castle.GetBoundPoint();
    }

    /// <summary>
    /// How much a drag with the finger at its screen x is boosted: its distance from the drag window's centre in
    /// half-widths, times <see cref="deviation"/>. A finger outside the window drags the window along by <paramref name="moveX"/>.
    /// </summary>
    internal float MoveBounds(float moveX)
    {
        WindowBounds bounds = windowBounds!;
        float x = theTouch.position.x;
        float w = bounds.Width;
        float p = bounds.Ponit;
        if (x < p - w || x > p + w)
        {
            bounds.Ponit = p + moveX;
            if (bounds.Ponit + w > Screen.Width) bounds.Ponit = Screen.Width - w;
            if (bounds.Ponit - w < 0f) bounds.Ponit = w;
        }
        return MathF.Abs((x - p) / w) * deviation;
    }

    /// <summary>The drag rule: the finger's world x movement, boosted, along the cannon's right axis within its bound.</summary>
    internal void MoveCannon()
    {
        float d = GetMouseWorldDistance().x;
        if (d == 0f) return;
        float a = MoveBounds(GetMouseWindowDistance().x);
        float b = d;
        if (CastleControl.Instance.IsValid() && CastleControl.Instance.index == 1) b += 0.5f * d;
        b += a * b;
        MoveAlongRight(b, d);
    }

    // Steps the cannon along its right axis, never ending farther than the bound from its node's cannon point.
    private void MoveAlongRight(float distance, float direction)
    {
        Vec3 right = Transform.Right;
        Vec3 candidate = Transform.Position + right * distance;
        if (cannonPoint.IsValid())
        {
            Vec3 centre = cannonPoint.Transform.Position;
            if (Vec3.Distance(candidate, centre) > limitMoveDistance)
                candidate = centre + right * (direction > 0f ? limitMoveDistance : -limitMoveDistance);
        }
        Transform.Position = candidate;
    }

    private void HandleTouch(Touch touch)
    {
        theTouch = touch;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (isFiringTouch) StartFire();
                downTime = 0f;
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                MoveCannon();
                HoldWhileCharged();
                break;
            case TouchPhase.Ended:
                Release();
                break;
        }
    }

    private void HandleKeys()
    {
        if (FireKeyDown())
        {
            StartFire();
            downTime = 0f;
        }
        else if (FireKeyHeld() && !TouchHeld())
        {
            HoldWhileCharged();
        }
        if (FireKeyUp() && !TouchHeld()) Release();

        float axis = 0f;
        if (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.GamepadRight)) axis += 1f;
        if (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.GamepadLeft)) axis -= 1f;
        if (axis != 0f) MoveAlongRight(axis * KeyMoveSpeed * Time.DeltaTime, axis);
    }

    /// <summary>World units per second of the arrow keys: the whole reach in <see cref="KeyCrossSeconds"/>.</summary>
    public float KeyMoveSpeed => 2f * limitMoveDistance / KeyCrossSeconds;

    // Whether the finger down now fires is decided when it comes down, even while the cannon is locked, so a
    // finger pressed during a node's travel fires once the cannon is free; lifting it ends that.
    private void FollowFiringTouch(Touch touch)
    {
        if (touch.phase == TouchPhase.Began)
            isFiringTouch = !EventSystem.Current.IsPointerOverGameObject() || SelectedIsStartButton();
        else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            isFiringTouch = false;
    }

    private bool TouchHeld() => isFiringTouch && Input.TouchCount > 0;

    /// <summary>A firing finger, Space or a pad's fire button is held down.</summary>
    public bool FireHeld() => TouchHeld() || FireKeyHeld();

    // The keys that fire as a finger does: Space, and a gamepad's A button or right trigger.
    private static bool FireKeyHeld() => Input.GetKey(KeyCode.Space) || Input.GetKey(KeyCode.GamepadA) || Input.GetKey(KeyCode.GamepadRightTrigger);

    private static bool FireKeyDown() =>
        Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.GamepadA) || Input.GetKeyDown(KeyCode.GamepadRightTrigger);

    // Released once none of them is held any more.
    private static bool FireKeyUp() =>
        !FireKeyHeld() && (Input.GetKeyUp(KeyCode.Space) || Input.GetKeyUp(KeyCode.GamepadA) || Input.GetKeyUp(KeyCode.GamepadRightTrigger));

    // The keys that start the node from the start area, beside the press itself; while a window before play is up,
    // all but Space move and press its focus instead.
    private static bool StartKeyDown() =>
        Input.GetKeyDown(KeyCode.Space)
        || ((Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.RightArrow)
                || Input.GetKeyDown(KeyCode.GamepadA) || Input.GetKeyDown(KeyCode.GamepadRightTrigger))
            && UIFocus.NavigableWindow() == null);

    private void HoldWhileCharged()
    {
        if (ChargeProgress(SpawnManager.Instance) < 1f) return;
        downTime += Time.DeltaTime;
        if (downTime > HoldTipSeconds) ShowFireTips();
    }

    private void Release()
    {
        StopFire();
        HideFireTips();
        UpWindowPos = Vec3.Zero;
        UpWorldPos = Vec3.Zero;
    }

    // The tutorial's start button fires the cannon even though it is part of the interface.
    private static bool SelectedIsStartButton()
    {
        SceneObject? selected = EventSystem.Current.currentSelectedGameObject;
        return selected != null && selected.GetComponent<ActivateGameButton>() != null;
    }

    private Vec3 GetMouseWorldDistance()
    {
        if (!mainCamera.IsValid()) return Vec3.Zero;
        currentWorldPos = PositionConvert.GetTouchPos(Transform, mainCamera);
        if (UpWorldPos.SqrMagnitude >= 1e-10f) deltaWorldPosition = currentWorldPos - UpWorldPos;
        UpWorldPos = currentWorldPos;
        return deltaWorldPosition;
    }

    private Vec3 GetMouseWindowDistance()
    {
        currentWindowPos = new Vec3(theTouch.position.x, theTouch.position.y, 0f);
        deltaWindowPosition = new Vec3(theTouch.deltaPosition.x, theTouch.deltaPosition.y, 0f);
        UpWindowPos = currentWindowPos;
        return deltaWindowPosition;
    }

    private void Shoot(SpawnManager spawner, bool big)
    {
        if (spawnPosition.IsValid())
        {
            if (shotSink != null) shotSink(spawnPosition.Transform, big);
            else spawner.SpawnProjectile(spawnPosition.Transform, big);
        }
        audioCtrl?.Play(big ? AudioName.ShootBig : AudioName.ShootLittle);
    }

    private void OnPropertyChange() => ApplyShotSpeed();

    private void OnEnergyChange(int count) => effects?.ShowCharge(ChargeProgress(SpawnManager.Instance));

    // A faster fire animation fires more shots a second: the level's boost, and the cannon's own level.
    private void ApplyShotSpeed()
    {
        if (animator == null) return;
        float bonus = LevelManager.Instance.IsValid() ? LevelManager.Instance.gameAddUpProperty.shotSpeedPercent : 0f;
        animator.speed = 1f + bonus + CannonUpgrade.Current.shotSpeed * 0.01f;
    }

    private static int SpawnScore => SpawnManager.Instance.IsValid() ? SpawnManager.Instance.spawnScore : 0;

    /// <summary>Shots toward the next giant as a fraction of the charge limit; 1 or more is a full charge.</summary>
    private static float ChargeProgress(SpawnManager? spawner)
    {
        if (!spawner.IsValid()) return 0f;
        int limit = spawner.GetChargeLimit();
        return limit > 0 ? spawner.spawnScore / (float)limit : 0f;
    }
}
