/*
 * Keeps three arrays of equal length indexed by the controller's parameter index, so a parameter
 * has a slot in each and its type decides which one counts. Animator calls ResetTo when it binds
 * or resets, then writes slots directly and asks Holds about each transition condition.
 */
namespace CannonSquad.Engine;

/// <summary>One animator's parameter values, in the controller's parameter order, and the tests transitions make on them.</summary>
internal sealed class AnimatorParameterValues
{
    // Bools and triggers share the bool slots.
    public float[] floats = Array.Empty<float>();
    public int[] ints = Array.Empty<int>();
    public bool[] bools = Array.Empty<bool>();

    public void ResetTo(List<AnimatorParameter> parameters)
    {
        int n = parameters.Count;
        // The arrays are replaced together, so one length check covers them; with an unchanged
        // count a reset reuses them.
        if (floats.Length != n)
        {
            floats = new float[n];
            ints = new int[n];
            bools = new bool[n];
        }
        for (int i = 0; i < n; i++)
        {
            floats[i] = parameters[i].DefaultFloat;
            ints[i] = parameters[i].DefaultInt;
            bools[i] = parameters[i].DefaultBool;
        }
    }

    /// <summary>
    /// The index must be valid here; Animator rejects -1 beforehand.
    /// </summary>
    public bool Holds(AnimatorCondition c, int i, AnimatorParameterType type)
    {
        switch (type)
        {
            case AnimatorParameterType.Float:
                float f = floats[i];
                return c.Mode switch
                {
                    AnimatorConditionMode.Greater => f > c.Threshold,
                    AnimatorConditionMode.Less => f < c.Threshold,
                    AnimatorConditionMode.Equals => f == c.Threshold,
                    AnimatorConditionMode.NotEqual => f != c.Threshold,
                    _ => false,
                };
            case AnimatorParameterType.Int:
                int n = ints[i];
                // Equality truncates the threshold, ordering does not: against 2.5, a value of 2
                // passes both Equals and Less.
                return c.Mode switch
                {
                    AnimatorConditionMode.Greater => n > c.Threshold,
                    AnimatorConditionMode.Less => n < c.Threshold,
                    AnimatorConditionMode.Equals => n == (int)c.Threshold,
                    AnimatorConditionMode.NotEqual => n != (int)c.Threshold,
                    _ => false,
                };
            // Testing a trigger leaves it set; Animator.Take clears it. Other modes fail, blocking
            // the transition.
            default:
                return c.Mode switch
                {
                    AnimatorConditionMode.If => bools[i],
                    AnimatorConditionMode.IfNot => !bools[i],
                    _ => false,
                };
        }
    }
}
