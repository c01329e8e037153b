using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Sets a float parameter to a random value when a state starts, and again at each repetition of a looping one.</summary>
public sealed class FSMRandomValue : StateMachineBehaviour
{
    public string floatKey = "";
    public float minValue;
    public float maxValue = 1f;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!stateInfo.Loop) Roll(animator);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        float t = stateInfo.NormalizedTime;
        if (stateInfo.Loop && t >= 1f && t - MathF.Floor(t) <= 0.1f) Roll(animator);
    }

    // Both ends included: the draw covers [min, max] by rounding the top down onto max.
    private void Roll(Animator animator)
    {
        float u = MyRandom.Range(0f, 1.0000001f);
        animator.SetFloat(floatKey, MathF.Min(minValue + (maxValue - minValue) * u, maxValue));
    }
}
