/*
 * Moves behaviours between dormant, running and destroyed by comparing their flags with the state
 * of their scene object. Sync and SyncBehaviour call Awaken, Enable or Disable as needed; Enable
 * fills the per-frame lists and queues Start, which FlushStarts runs before the Run methods will
 * visit a behaviour. Destruction goes through DestroyNow, either directly or from the queue.
 * Callbacks may re-enter this class, so flags are set before each call and conditions are checked
 * again after it.
 */
namespace CannonSquad.Engine;

/// <summary>
/// Runs the lifecycle transitions: Awake, OnEnable, OnDisable, Start and OnDestroy, the per-frame lists,
/// and the queue of destructions done at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Each number is the list's own index into Behaviour.listSlots, so the three must differ and
    /// stay within that array.
    /// </summary>
    internal readonly BehaviourList Updates = new(0);
    internal readonly BehaviourList LateUpdates = new(1);
    internal readonly BehaviourList FixedUpdates = new(2);

    private List<Behaviour> pendingStarts = new();
    /// <summary>
    /// Swapped with pendingStarts by FlushStarts, so a Start that enables other behaviours adds to
    /// the list not being enumerated.
    /// </summary>
    private List<Behaviour> startsInProgress = new();
    private readonly List<EngineObject> destroyQueue = new();

    public void OnBehaviourAdded(Behaviour b)
    {
        SceneObject o = b.SceneObject;
        // A behaviour skipped here is awakened later by Sync, once its object is live and active.
        if (!o.IsLive || !o.activeInHierarchy) return;
        Awaken(b);
        // Awake may have disabled, destroyed or already enabled the behaviour, or switched its
        // object off, so everything is checked again.
        if (b.Enabled && !b.running && !b.destroyed && o.IsLive && o.activeInHierarchy) Enable(b);
    }

    /// <summary>Brings a subtree's active state and its behaviours' enabled state up to date.</summary>
    public void Sync(SceneObject o)
    {
        if (o.destroyed) return;
        Transform? parent = o.Transform.parent;
        // Reads the parent's stored flag, so parents must be updated before children; the
        // recursion below keeps that order.
        o.activeInHierarchy = o.activeSelf && (parent == null || parent.SceneObject.activeInHierarchy);

        List<Component> list = o.components;
        // The count is read on each pass because a callback may add components. One already
        // enabled by OnBehaviourAdded is left as it is.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.destroyed) continue;
            bool live = o.IsLive && o.activeInHierarchy;
            if (live && !b.awoken) Awaken(b);
            // Awake can deactivate or destroy its own object, so the earlier answer may be stale.
            live = o.IsLive && o.activeInHierarchy;
            bool shouldRun = live && b.Enabled && !b.destroyed;
            if (shouldRun && !b.running) Enable(b);
            else if (!shouldRun && b.running) Disable(b);
        }

        // By index, not a copy: pooled units are switched on and off all the time and must not allocate.
        // A callback that reorders the children at worst visits one twice, which is harmless.
        List<Transform> children = o.Transform.children;
        for (int i = 0; i < children.Count; i++) Sync(children[i].SceneObject);
    }

    /// <summary>After a behaviour's own enabled flag changed.</summary>
    public void SyncBehaviour(Behaviour b)
    {
        SceneObject o = b.SceneObject;
        bool live = o.IsLive && o.activeInHierarchy;
        if (live && !b.awoken) Awaken(b);
        bool shouldRun = o.IsLive && o.activeInHierarchy && b.Enabled && !b.destroyed;
        if (shouldRun && !b.running) Enable(b);
        else if (!shouldRun && b.running) Disable(b);
    }

    private void Awaken(Behaviour b)
    {
        // Set before the call so that a Sync triggered inside Awake does not run it twice. If
        // Awake throws, it is not retried.
        b.awoken = true;
        try { b.CallAwake(); }
        catch (Exception e) { Report(b, "Awake", e); }
    }

    private void Enable(Behaviour b)
    {
        // The flag and the lists are settled before OnEnable, so a behaviour that disables itself
        // there is properly removed by the nested Disable. Adding it afterwards would leave a
        // disabled behaviour receiving updates.
        b.running = true;
        CallbackKinds kinds = CallbackKindsOf.Get(b.GetType());
        if ((kinds & CallbackKinds.Update) != 0) Updates.Add(b);
        if ((kinds & CallbackKinds.LateUpdate) != 0) LateUpdates.Add(b);
        if ((kinds & CallbackKinds.FixedUpdate) != 0) FixedUpdates.Add(b);
        // Switching off and on again before the flush must not queue a second entry.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStarts.Add(b);
        }
        try { b.CallOnEnable(); }
        catch (Exception e) { Report(b, "OnEnable", e); }
    }

    private void Disable(Behaviour b)
    {
        b.running = false;
        Updates.Remove(b);
        LateUpdates.Remove(b);
        FixedUpdates.Remove(b);
        b.StopAllRoutines();
        try { b.CallOnDisable(); }
        catch (Exception e) { Report(b, "OnDisable", e); }
    }

    /// <summary>Runs Start for every behaviour that became active since the last call (and for those those make).</summary>
    public void FlushStarts()
    {
        // If A's Start enables B, B lands in the other list and the next round starts it within
        // this same call.
        while (pendingStarts.Count > 0)
        {
            (pendingStarts, startsInProgress) = (startsInProgress, pendingStarts);
            foreach (Behaviour b in startsInProgress)
            {
                // Cleared even when Start is skipped, so that a later Enable can queue the
                // behaviour again.
                b.startQueued = false;
                // One disabled before its first frame starts when it is enabled again.
                if (b.started || !b.running || b.destroyed) continue;
                b.started = true;
                try { b.CallStart(); }
                catch (Exception e) { Report(b, "Start", e); }
            }
            startsInProgress.Clear();
        }
    }

    public void RunUpdates()
    {
        BehaviourList list = Updates;
        // The count is fixed up front: with three entries, a fourth added by an Update waits for
        // the next call. Entries removed meanwhile read as null, and those enabled since the last
        // flush are passed over until Start has run.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            Behaviour? b = list[i];
            if (b == null || !b.started) continue;
            try { b.CallUpdate(); }
            catch (Exception e) { Report(b, "Update", e); }
        }
        list.Compact();
    }

    public void RunLateUpdates()
    {
        BehaviourList list = LateUpdates;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            Behaviour? b = list[i];
            if (b == null || !b.started) continue;
            try { b.CallLateUpdate(); }
            catch (Exception e) { Report(b, "LateUpdate", e); }
        }
        list.Compact();
    }

    public void RunFixedUpdates()
    {
        BehaviourList list = FixedUpdates;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            Behaviour? b = list[i];
            if (b == null || !b.started) continue;
            try { b.CallFixedUpdate(); }
            catch (Exception e) { Report(b, "FixedUpdate", e); }
        }
        list.Compact();
    }

    public void QueueDestroy(EngineObject obj)
    {
        if (obj.destroyQueued) return;
        if (obj is Transform)
        {
            Log.Error($"A transform cannot be destroyed on its own; destroy its scene object {obj.Name} instead");
            return;
        }
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    /// <summary>End of frame: destroys what was queued, including what OnDestroy handlers queue meanwhile.</summary>
    public void ProcessDestroyQueue()
    {
        // The count is read again each time, so objects queued by OnDestroy are handled in this
        // same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
            DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case SceneObject so:
                DestroyObject(so);
                break;
            // Must come before the Component case, which would otherwise match transforms too.
            case Transform:
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    private void DestroyObject(SceneObject so)
    {
        // Everything below goes dark first (OnDisable), then learns of its end (OnDestroy).
        so.activeSelf = false;
        // With activeSelf already false, this disables every running behaviour in the tree. The
        // tree is detached and marked only after OnDestroy, so handlers still see their parents
        // and valid components.
        Sync(so);
        NotifyDestroy(so);
        so.Transform.Detach();
        MarkDestroyed(so);
    }

    private void NotifyDestroy(SceneObject so)
    {
        List<Component> list = so.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b) continue;
            b.CancelDestroyToken();
            // OnDestroy is paired with Awake: a behaviour that never woke gets only its token
            // cancelled.
            if (!b.awoken) continue;
            try { b.CallOnDestroy(); }
            catch (Exception e) { Report(b, "OnDestroy", e); }
        }
        // Iterates over a copy because OnDestroy handlers may change the children.
        foreach (Transform child in so.Transform.children.ToArray()) NotifyDestroy(child.SceneObject);
    }

    /// <summary>Marks a tree destroyed without any callback, when the whole world is thrown away.</summary>
    public void Forget(SceneObject so)
    {
        // Only flags change here; the per-frame lists keep their entries.
        foreach (Component c in so.components)
            if (c is Behaviour b) b.running = false;
        MarkDestroyed(so);
    }

    private void MarkDestroyed(SceneObject so)
    {
        so.destroyed = true;
        foreach (Component c in so.components)
        {
            c.destroyed = true;
            if (c is Behaviour b) InvokeWait.CancelAll(b, null);
        }
        foreach (Transform child in so.Transform.children) MarkDestroyed(child.SceneObject);
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.running) Disable(b);
            b.CancelDestroyToken();
            if (b.awoken)
            {
                try { b.CallOnDestroy(); }
                catch (Exception e) { Report(b, "OnDestroy", e); }
            }
            // Comes after OnDestroy so that calls the handler schedules are cancelled as well.
            InvokeWait.CancelAll(b, null);
        }
        c.destroyed = true;
        c.SceneObject.components.Remove(c);
    }

    internal static void Report(Component c, string callback, Exception e)
    {
        // A destroyed component is named by type alone, for example "Update of Tank" instead of
        // "Update of Tank on Player".
        string where = c.destroyed ? c.GetType().Name : $"{c.GetType().Name} on {c.Name}";
        Log.Exception(e, $"{callback} of {where}");
    }
}
