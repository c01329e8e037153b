namespace CannonSquad.Engine;

/// <summary>
/// Makes tweens and plays them: every live tween advances once a frame, after the routines and before
/// LateUpdate, by the scaled frame time (or the real one, for tweens set to unscaled). Like a timed wait, a tween
/// counts its time from the frame it was made in: one made during a frame's updates or routines is set up at its
/// start in that frame and first moves in the next, one made while the tweens advance or later in the frame first
/// moves in the next, and one made between frames moves in the first. A tween whose target is a destroyed engine
/// object ends quietly (OnKill runs, OnComplete does not); a tween whose getter or setter throws is logged and killed.
/// Tweens are not pooled: a handle always means the tween it was made for, and making one costs its closures anyway.
/// </summary>
public static class Tweens
{
    private static TweenRunner Runner => EngineWorld.Current.Tweens;

    /// <summary>Tweens alive and played by the manager (a sequence counts once, whatever it holds).</summary>
    public static int ActiveCount => Runner.ActiveCount;

    /// <summary>Of those, the ones playing (not paused, not complete).</summary>
    public static int PlayingCount => Runner.PlayingCount;

    /// <summary>
    /// A tween of any value, read through <paramref name="getter"/> when it starts and written through
    /// <paramref name="setter"/> every frame. Give it a target (SetTarget) so kill-by-target and the
    /// destroyed-object check know what it animates.
    /// </summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new Tweener<float>(getter, setter, endValue, duration, FloatMath.Instance));

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        Add(new Tweener<int>(getter, setter, endValue, duration, IntMath.Instance));

    public static Tweener<Vec2> To(Func<Vec2> getter, Action<Vec2> setter, Vec2 endValue, float duration) =>
        Add(new Tweener<Vec2>(getter, setter, endValue, duration, Vec2Math.Instance));

    public static Tweener<Vec3> To(Func<Vec3> getter, Action<Vec3> setter, Vec3 endValue, float duration) =>
        Add(new Tweener<Vec3>(getter, setter, endValue, duration, Vec3Math.Instance));

    public static Tweener<Rgba> To(Func<Rgba> getter, Action<Rgba> setter, Rgba endValue, float duration) =>
        Add(new Tweener<Rgba>(getter, setter, endValue, duration, RgbaMath.Instance));

    /// <summary>A new, empty sequence; fill it before the next frame's tweens advance.</summary>
    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>
    /// Kills every tween whose target or id is <paramref name="targetOrId"/>, and every sequence holding such a tween
    /// (completing them first, with <paramref name="complete"/>). Returns how many were killed.
    /// </summary>
    public static int Kill(object targetOrId, bool complete = false) => Runner.Kill(targetOrId, complete);

    /// <summary>Kills every tween (completing them first, with <paramref name="complete"/>). Returns how many.</summary>
    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    /// <summary>Completes the tweens of a target or id (see <see cref="Tween.Complete"/>). Returns how many.</summary>
    public static int Complete(object targetOrId) => Runner.Complete(targetOrId);

    /// <summary>True while a tween of this target or id (or a sequence holding one) is alive and not complete, paused or not.</summary>
    public static bool IsTweening(object targetOrId) => Runner.IsTweening(targetOrId);

    /// <summary>Takes a newly made tween into the manager's care.</summary>
    internal static T Add<T>(T tween) where T : Tween => Runner.Add(tween);

    /// <summary>The manager stops counting a tween that ended or went into a sequence.</summary>
    internal static void Forget(Tween tween) => Runner.Forget(tween);

    internal static int NextShakeSeed() => Runner.NextShakeSeed();

    /// <summary>One frame for every tween; allocates nothing.</summary>
    internal static void Update(float deltaTime, float unscaledDeltaTime) => Runner.Update(deltaTime, unscaledDeltaTime);
}
