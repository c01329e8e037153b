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
    // The contact callbacks this behaviour's type overrides, as physics flags; -1 until the physics first asks.
    internal int contactListeners = -1;
    private CancellationTokenSource? destroyCts;

    /// <summary>An enabled behaviour on an inactive object stays dormant until the object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!destroyed) EngineWorld.Current.Lifecycle.SyncBehaviour(this);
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

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }

    // The engine's entry points into the callbacks above.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallOnCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void CallOnCollisionExit(Collision collision) => OnCollisionExit(collision);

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
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i < routines.Count) routines[i].Stop();
        }
        routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => routines?.Remove(r);

    /// <summary>Calls the method <paramref name="methodName"/> on this behaviour after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => EngineWorld.Current.Scheduler.Add(new InvokeWait(this, methodName, delay, -1f));

    /// <summary>Calls the method after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        EngineWorld.Current.Scheduler.Add(new InvokeWait(this, methodName, delay, MathF.Max(repeatRate, 0.0001f)));

    public void CancelInvoke() => InvokeWait.CancelAll(this, null);

    public void CancelInvoke(string methodName) => InvokeWait.CancelAll(this, methodName);

    public bool IsInvoking(string methodName) => InvokeWait.IsPending(this, methodName);
}
