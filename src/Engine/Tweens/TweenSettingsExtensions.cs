namespace CannonSquad.Engine;

/// <summary>
/// Chainable settings of a tween; each returns the tween as its own type. Settings of timing (delay, loops,
/// relative, From) belong before the tween starts; callbacks replace the one set before.
/// </summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>The ease by name ("OutBack", "in-out-sine"); an unknown name is logged and the ease stays.</summary>
    public static T SetEase<T>(this T tween, string easeName) where T : Tween
    {
        if (EaseFunctions.TryParse(easeName, out Ease ease)) tween.ease = ease;
        else Log.Warning($"Unknown ease \"{easeName}\"; the tween keeps {tween.ease}");
        return tween;
    }

    /// <summary>Seconds to wait before the first loop (inside a sequence: seconds after its place).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = Math.Max(seconds, 0f);
        return tween;
    }

    /// <summary>How many times to play (-1: forever) and what to do between the loops.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.ApplyLoops(loops, loopType);
        return tween;
    }

    /// <summary>Any value to find the tween by (<see cref="Tweens.Kill"/>); ids compare with Equals.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>The object animated; kill-by-target compares it by reference, and a destroyed engine object ends the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Plays on real time, unaffected by <see cref="Time.TimeScale"/> (false: scaled time, the default).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>Whether the tween is killed when it completes (true by default); keep it to restart it later.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    /// <summary>The end value counts from the start value (end = start + the given value).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tweener
    {
        tween.isRelative = relative;
        return tween;
    }

    /// <summary>
    /// Plays from the given end value to the current one: the value jumps to the given one now.
    /// With <paramref name="relative"/> (or after SetRelative), it starts at the current value plus the given one.
    /// </summary>
    public static T From<T>(this T tween, bool relative = false) where T : Tweener
    {
        if (tween.HasStarted || tween.isFrom) Log.Warning("From() must come before a tween starts, once; ignored");
        else tween.MakeFrom(relative || tween.isRelative);
        return tween;
    }

    /// <summary>Runs once, when the tween first plays after its delay.</summary>
    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Runs after every frame's change of value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end (never for endless loops, unless completed by hand).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Runs when the tween is killed, by hand, by auto-kill after completing, or because its target is gone.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
