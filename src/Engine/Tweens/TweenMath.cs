namespace CannonSquad.Engine;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
internal abstract class TweenMath<T>
{
    public abstract T Add(T a, T b);

    public abstract T Subtract(T a, T b);

    public abstract T Scale(T value, float factor);
}
