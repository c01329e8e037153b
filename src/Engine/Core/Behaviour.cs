using System.Collections;

namespace CannonSquad.Engine;

/// <summary>
/// A component with a lifecycle. The engine calls, each at most where it applies:
/// <c>Awake</c> (once, when first active), <c>OnEnable</c>, <c>Start</c> (before the first update),
/// <c>FixedUpdate</c>, <c>Update</c>, <c>LateUpdate</c>, <c>OnDisable</c>, <c>OnDestroy</c>, and the trigger
/// and collision callbacks. An exception thrown by one callback is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    [SerializeField] private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool running;
    internal readonly int[] listSlots = { -1, -1, -1 };
    internal List<Routine>? routines;
    private CancellationTokenSource? destroyCts;

    /// <summary>An enabled behaviour on an inactive object stays dormant until the object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!destroyed) Lifecycle.SyncBehaviour(this);
        }
    }

    /// <summary>Enabled, on an active object, and its <c>OnEnable</c> has run.</summary>
    public bool IsActiveAndEnabled => running;

    /// <summary>Cancelled when this behaviour is destroyed; pass it to awaited waits owned by this behaviour.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            if (destroyed) return new CancellationToken(true);
            destroyCts ??= new CancellationTokenSource();
            return destroyCts.Token;
        }
    }

    internal void CancelDestroyToken()
    {
        destroyCts?.Cancel();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>
    /// Starts a routine: its first part runs now, the rest across frames as its waits allow.
    /// It stops when stopped, or when this behaviour is disabled or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var r = new Routine(this, routine);
        if (destroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {SceneObject.Name} is inactive ({GetType().Name})");
            return r;
        }
        (routines ??= new List<Routine>()).Add(r);
        r.Begin();
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines == null) return;
        foreach (Routine r in routines.ToArray()) r.Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => routines?.Remove(r);

    /// <summary>Calls the method <paramref name="methodName"/> on this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Scheduler.Add(new InvokeWait(this, methodName, delay, -1f));

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        Scheduler.Add(new InvokeWait(this, methodName, delay, MathF.Max(repeatRate, 0.0001f)));

    public void CancelInvoke() => InvokeWait.CancelAll(this, null);

    public void CancelInvoke(string methodName) => InvokeWait.CancelAll(this, methodName);

    public bool IsInvoking(string methodName) => InvokeWait.IsPending(this, methodName);
}
