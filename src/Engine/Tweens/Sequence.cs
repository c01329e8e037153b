namespace CannonSquad.Engine;

/// <summary>
/// A timeline of tweens and callbacks, made by <see cref="Tweens.Sequence"/> and filled before it first plays.
/// The tweens added become the sequence's own: they start (and read their start values) when the playhead
/// reaches them, and the manager no longer plays them alone. Callbacks run when the playhead passes their time,
/// whichever way it moves (so the backward half of a yoyo loop runs them too, except at the turning point).
/// Kill-by-target or id finds a sequence by its own target or id and by those of every tween inside it.
/// Its timeline plays linearly unless an ease is set; an endless tween inside plays its loop once.
/// Incremental loops of a sequence restart.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private float lastStart;
    private float timeline;
    private bool atFreshStart = true;

    internal Sequence()
        : base(Ease.Linear)
    {
    }

    /// <summary>Adds the tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds the tween to play together with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    /// <summary>Adds the tween at <paramref name="atTime"/> seconds from the start of the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(Math.Max(atTime, 0f), tween);

    /// <summary>Adds the tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdopt(tween)) return this;
        Adopt(tween);
        Shift(tween.SpanInSequence);
        items.Insert(0, new SequenceItem(0f, tween, null));
        lastStart = 0f;
        return this;
    }

    /// <summary>Adds a wait at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (CanChange()) duration += Math.Max(seconds, 0f);
        return this;
    }

    /// <summary>Adds a wait at the start, moving everything else later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (CanChange()) Shift(Math.Max(seconds, 0f));
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline as it is now.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(duration, callback);

    /// <summary>Adds a callback at <paramref name="atTime"/> seconds.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(Math.Max(atTime, 0f), callback);

    /// <summary>Adds a callback at the start of the tween added last.</summary>
    public Sequence JoinCallback(Action callback) => PlaceCallback(lastStart, callback);

    internal override void Startup()
    {
    }

    internal override void PlaySpan(int loop, float from, float to, bool withCallbacks, bool loopStart)
    {
        if (loopStart)
        {
            float start = TimelineAt(loop, 0f);
            if (start != timeline)
            {
                // A loop that begins elsewhere than the last one ended (a restart, or a jump) is reached silently;
                // back at the beginning, everything plays as new.
                if (start > timeline) MoveChildrenForward(start, false, false);
                else MoveChildrenBackward(start, false);
                timeline = start;
                if (start <= 0f) MarkRewound();
            }
        }
        float a = timeline;
        float b = TimelineAt(loop, to);
        bool includeFrom = atFreshStart;
        atFreshStart = false;
        if (b >= a) PlayForward(a, b, withCallbacks, includeFrom);
        else PlayBackward(a, b, withCallbacks);
        timeline = b;
    }

    internal override void MarkRewound()
    {
        atFreshStart = true;
        foreach (SequenceItem item in items)
        {
            if (item.Tween == null) continue;
            item.Tween.waitingInSequence = true;
            item.Tween.MarkRewound();
        }
    }

    internal override void EndChildren()
    {
        foreach (SequenceItem item in items) item.Tween?.End(notify: false);
    }

    internal override bool HasLostTarget()
    {
        if (base.HasLostTarget()) return true;
        foreach (SequenceItem item in items)
            if (item.Tween != null && item.Tween.HasLostTarget()) return true;
        return false;
    }

    internal override bool Involves(object targetOrId)
    {
        if (base.Involves(targetOrId)) return true;
        foreach (SequenceItem item in items)
            if (item.Tween != null && item.Tween.Involves(targetOrId)) return true;
        return false;
    }

    private void PlayForward(float a, float b, bool withCallbacks, bool includeFrom)
    {
        float cursor = a;
        bool inclusive = includeFrom;
        while (withCallbacks && NextEventTime(cursor, inclusive, b, out float at))
        {
            // The playhead stops at every callback and tween start on the way: what began earlier gets there
            // first, then what happens at that moment runs in the order it was added.
            MoveChildrenForward(at, true, true);
            if (!IsActive) return;
            for (int i = 0; i < items.Count; i++)
            {
                SequenceItem item = items[i];
                if (item.Begin != at) continue;
                if (item.Tween != null) MoveChildForward(item, at, true);
                else if (!Fire(item.Callback)) return;
                if (!IsActive) return;
            }
            cursor = at;
            inclusive = false;
        }
        MoveChildrenForward(b, false, withCallbacks);
    }

    private void PlayBackward(float a, float b, bool withCallbacks)
    {
        float cursor = a;
        while (withCallbacks && PreviousCallbackTime(cursor, b, out float at))
        {
            MoveChildrenBackward(at, true);
            if (!IsActive) return;
            for (int i = items.Count - 1; i >= 0; i--)
            {
                SequenceItem item = items[i];
                if (item.Tween == null && item.Start == at && !Fire(item.Callback)) return;
            }
            cursor = at;
        }
        MoveChildrenBackward(b, withCallbacks);
    }

    private void MoveChildrenForward(float time, bool onlyBegunBefore, bool withCallbacks)
    {
        for (int i = 0; i < items.Count && IsActive; i++)
        {
            SequenceItem item = items[i];
            if (item.Tween == null || (onlyBegunBefore && item.Begin >= time)) continue;
            MoveChildForward(item, time, withCallbacks);
        }
    }

    private void MoveChildForward(SequenceItem item, float time, bool withCallbacks)
    {
        Tween child = item.Tween!;
        float begin = item.Begin;
        if (time < begin) return;
        float local = Math.Min(time - begin, child.FullDuration);
        if (child.waitingInSequence)
        {
            child.waitingInSequence = false;
            child.MoveTo(local, withCallbacks);
        }
        else if (local != child.ElapsedExact)
        {
            child.MoveTo(local, withCallbacks);
        }
    }

    // Backwards, later tweens go first, so the earliest tween of a shared value has the last word.
    private void MoveChildrenBackward(float time, bool withCallbacks)
    {
        for (int i = items.Count - 1; i >= 0 && IsActive; i--)
        {
            Tween? child = items[i].Tween;
            if (child == null || child.waitingInSequence) continue;
            float begin = items[i].Begin;
            float local = Math.Clamp(time - begin, 0f, child.FullDuration);
            if (local != child.ElapsedExact) child.MoveTo(local, withCallbacks);
            if (time < begin)
            {
                child.waitingInSequence = true;
                child.MarkRewound();
            }
        }
    }

    private bool NextEventTime(float after, bool inclusive, float until, out float at)
    {
        at = float.PositiveInfinity;
        foreach (SequenceItem item in items)
        {
            if (item.Tween != null && !item.Tween.waitingInSequence) continue;
            float t = item.Begin;
            bool afterCursor = inclusive ? t >= after : t > after;
            if (afterCursor && t <= until && t < at) at = t;
        }
        return at <= until;
    }

    private bool PreviousCallbackTime(float before, float until, out float at)
    {
        at = float.NegativeInfinity;
        foreach (SequenceItem item in items)
        {
            if (item.Callback == null) continue;
            float t = item.Start;
            if (t < before && t >= until && t > at) at = t;
        }
        return at >= until;
    }

    // The timeline position for a place in a loop: mirrored on the way back of a yoyo, then eased.
    private float TimelineAt(int loop, float position)
    {
        float p = loopType == LoopType.Yoyo && (loop & 1) == 1 ? duration - position : position;
        if (ease != Ease.Linear && duration > 0f) p = EaseFunctions.Evaluate(ease, p / duration) * duration;
        return p;
    }

    private Sequence Place(float at, Tween tween)
    {
        if (!CanAdopt(tween)) return this;
        Adopt(tween);
        items.Add(new SequenceItem(at, tween, null));
        lastStart = at;
        duration = Math.Max(duration, at + tween.SpanInSequence);
        return this;
    }

    private Sequence PlaceCallback(float at, Action callback)
    {
        if (!CanChange()) return this;
        items.Add(new SequenceItem(at, null, callback));
        duration = Math.Max(duration, at);
        return this;
    }

    private void Shift(float seconds)
    {
        for (int i = 0; i < items.Count; i++) items[i] = items[i] with { Start = items[i].Start + seconds };
        lastStart += seconds;
        duration += seconds;
    }

    private void Adopt(Tween tween)
    {
        if (tween.registered) Tweens.Forget(tween);
        tween.owner = this;
        if (tween.loops < 0)
        {
            Log.Warning("An endless tween inside a sequence plays its loop once");
            tween.ApplyLoops(1, tween.loopType);
        }
    }

    private bool CanChange()
    {
        if (!HasStarted && IsActive && owner == null) return true;
        Log.Warning("A sequence cannot change once it has started, been killed or been nested; change ignored");
        return false;
    }

    private bool CanAdopt(Tween tween)
    {
        if (!CanChange()) return false;
        string? problem =
            tween == this ? "itself"
            : tween.owner != null ? "a tween that is in a sequence already"
            : tween.HasStarted ? "a tween that has started"
            : !tween.IsActive ? "a killed tween"
            : null;
        if (problem == null) return true;
        Log.Warning($"A sequence cannot take {problem}; ignored");
        return false;
    }
}
