namespace CannonSquad.Engine;

/// <summary>
/// A tween of one value from its start (read when it first plays) to an end, along an easing curve
/// (out-quad unless set). Yoyo loops play the curve mirrored on the way back; incremental loops add the
/// whole change once more per loop.
/// </summary>
public abstract class Tweener : Tween
{
    internal bool isRelative;
    internal bool isFrom;

    private protected Tweener(float duration)
        : base(Ease.OutQuad)
    {
        this.duration = Math.Max(duration, 0f);
    }

    internal sealed override void PlaySpan(int loop, float from, float to, bool withCallbacks, bool loopStart)
    {
        float ratio = duration > 0f ? to / duration : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) ratio = 1f - ratio;
        Apply(EaseFunctions.Evaluate(ease, ratio), loopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Sets the value at an eased fraction, after <paramref name="loopsDone"/> whole changes (incremental loops).</summary>
    internal abstract void Apply(float eased, int loopsDone);

    /// <summary>Turns the tween around: it starts at its end value (set at once) and plays to the current value.</summary>
    internal virtual void MakeFrom(bool relative) =>
        Log.Warning($"{GetType().Name} has no reverse form; From() ignored");
}
