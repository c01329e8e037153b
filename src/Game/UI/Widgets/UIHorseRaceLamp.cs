using System.Collections;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A vertical ticker: its children take turns in the middle. Each turn the current child rises into place from
/// below while the one before leaves upwards; the rest wait below. Put it under a mask one line high.
/// </summary>
public sealed class UIHorseRaceLamp : Behaviour
{
    /// <summary>The turn count; the child shown is this modulo the child count.</summary>
    public int index;

    /// <summary>Distance between the middle and the places above and below it.</summary>
    public float height = 60f;

    public float transitionTime = 1f;
    public float displayTime = 1f;

    protected override void OnEnable() => StartRoutine(Run());

    protected override void Start()
    {
        for (int k = 0; k < Transform.ChildCount; k++) Transform.GetChild(k).LocalPosition = new Vec3(0f, height * k, 0f);
    }

    protected override void OnDisable() => Tweens.Kill(this);

    protected override void OnDestroy() => Tweens.Kill(this);

    private IEnumerator Run()
    {
        while (true)
        {
            int count = Transform.ChildCount;
            if (count > 0) ShowTurn(count);
            yield return new WaitForSeconds(displayTime);
            index++;
        }
    }

    private void ShowTurn(int count)
    {
        int current = Modulo(index, count);
        int previous = index == 0 ? -1 : Modulo(index - 1, count);
        for (int k = 0; k < count; k++)
        {
            Transform child = Transform.GetChild(k);
            // A slow move from the turn before must not pull the child away from its new place.
            Tweens.Kill(child);
            if (k == current) child.DOLocalMove(Vec3.Zero, transitionTime).SetId(this);
            else if (k == previous) child.DOLocalMove(new Vec3(0f, height, 0f), transitionTime).SetId(this);
            else child.LocalPosition = new Vec3(0f, -height, 0f);
        }
    }

    private static int Modulo(int value, int count) => ((value % count) + count) % count;
}
