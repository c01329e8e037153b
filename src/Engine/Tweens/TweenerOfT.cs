namespace CannonSquad.Engine;

/// <summary>A tween of a value read and written through a getter and a setter (see <see cref="Tweens.To(Func{float}, Action{float}, float, float)"/>).</summary>
public sealed class Tweener<T> : Tweener where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private readonly T endSetting;
    private T start;
    private T end;
    private T change;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        endSetting = endValue;
    }

    /// <summary>The value the tween starts from (known once it has started, or after From()).</summary>
    public T StartValue => start;

    /// <summary>The value the tween ends at (for a relative tween, known once it has started).</summary>
    public T EndValue => HasStarted || isFrom ? end : endSetting;

    internal override void Startup()
    {
        if (isFrom) return;
        start = getter();
        end = isRelative ? math.Add(start, endSetting) : endSetting;
        change = math.Subtract(end, start);
    }

    internal override void Apply(float eased, int loopsDone)
    {
        // The ends are set exactly, not as start + change, so a tween lands on its end value to the bit.
        if (loopsDone == 0 && eased == 0f) setter(start);
        else if (loopsDone == 0 && eased == 1f) setter(end);
        else setter(math.Add(start, math.Scale(change, eased + loopsDone)));
    }

    internal override void MakeFrom(bool relative)
    {
        T current = getter();
        start = relative ? math.Add(current, endSetting) : endSetting;
        end = current;
        change = math.Subtract(end, start);
        isFrom = true;
        setter(start);
    }
}
