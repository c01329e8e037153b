namespace CannonSquad.Engine;

/// <summary>Whole numbers tween through fractions and show the nearest whole number.</summary>
internal sealed class IntMath : TweenMath<int>
{
    public static readonly IntMath Instance = new();

    public override int Add(int a, int b) => a + b;

    public override int Subtract(int a, int b) => a - b;

    public override int Scale(int value, float factor) => Mathf.RoundToInt(value * factor);
}
