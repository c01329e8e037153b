namespace CannonSquad.Engine;

/// <summary>One world's live tweens, played through <see cref="Tweens"/>.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> live = new();
    private readonly List<Tween> madeWhileUpdating = new();
    private bool updating;
    private int activeCount;
    private int shakeSeeds;

    /// <summary>Tweens alive and played by the manager (a sequence counts once, whatever it holds).</summary>
    public int ActiveCount => activeCount;

    /// <summary>Of those, the ones playing (not paused, not complete).</summary>
    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (Tween t in live) if (t.registered && t.IsPlaying) n++;
            foreach (Tween t in madeWhileUpdating) if (t.registered && t.IsPlaying) n++;
            return n;
        }
    }

    /// <summary>
    /// Kills every tween whose target or id is <paramref name="targetOrId"/>, and every sequence holding such a tween
    /// (completing them first, with <paramref name="complete"/>). Returns how many were killed.
    /// </summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        int killed = 0;
        killed += KillIn(live, targetOrId, complete);
        killed += KillIn(madeWhileUpdating, targetOrId, complete);
        return killed;
    }

    /// <summary>Kills every tween (completing them first, with <paramref name="complete"/>). Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        killed += KillIn(live, null, complete);
        killed += KillIn(madeWhileUpdating, null, complete);
        return killed;
    }

    /// <summary>Completes the tweens of a target or id (see <see cref="Tween.Complete"/>). Returns how many.</summary>
    public int Complete(object targetOrId)
    {
        int completed = 0;
        for (int i = 0; i < live.Count; i++) completed += CompleteOne(live[i], targetOrId);
        for (int i = 0; i < madeWhileUpdating.Count; i++) completed += CompleteOne(madeWhileUpdating[i], targetOrId);
        return completed;
    }

    /// <summary>True while a tween of this target or id (or a sequence holding one) is alive and not complete, paused or not.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (Tween t in live)
            if (t.registered && !t.IsComplete && t.Involves(targetOrId)) return true;
        foreach (Tween t in madeWhileUpdating)
            if (t.registered && !t.IsComplete && t.Involves(targetOrId)) return true;
        return false;
    }

    /// <summary>Takes a newly made tween into the manager's care.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        tween.registered = true;
        activeCount++;
        (updating ? madeWhileUpdating : live).Add(tween);
        return tween;
    }

    /// <summary>The manager stops counting a tween that ended or went into a sequence.</summary>
    public void Forget(Tween tween)
    {
        if (!tween.registered) return;
        tween.registered = false;
        activeCount--;
    }

    public int NextShakeSeed() => ++shakeSeeds;

    /// <summary>One frame for every tween; allocates nothing.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        updating = true;
        try
        {
            for (int i = 0; i < live.Count; i++)
            {
                Tween t = live[i];
                if (!t.registered) continue;
                // Paused and kept tweens of a destroyed object end too, so they do not hold it.
                if (t.HasLostTarget())
                {
                    t.End();
                    continue;
                }
                if (!t.IsPlaying) continue;
                try
                {
                    // A tween made earlier in this frame starts from this frame's time, so its first step is empty.
                    float step = t.frameMade == Time.FrameCount ? 0f : t.unscaled ? unscaledDeltaTime : deltaTime;
                    t.Step(step);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "tween");
                    t.End();
                }
            }
        }
        finally
        {
            updating = false;
        }
        live.RemoveAll(t => !t.registered);
        foreach (Tween t in madeWhileUpdating)
            if (t.registered) live.Add(t);
        madeWhileUpdating.Clear();
    }

    private int KillIn(List<Tween> list, object? targetOrId, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Tween t = list[i];
            if (!t.registered || (targetOrId != null && !t.Involves(targetOrId))) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private int CompleteOne(Tween t, object targetOrId)
    {
        if (!t.registered || t.IsComplete || !t.Involves(targetOrId)) return 0;
        t.Complete();
        return 1;
    }
}
