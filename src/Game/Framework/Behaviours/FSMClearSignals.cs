/*
 * Resets the listed triggers on entry and exit, so that a trigger set earlier and not consumed
 * does not cause a later transition.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Resets named triggers of the animator when its state is entered or left.</summary>
public sealed class FSMClearSignals : StateMachineBehaviour
{
    public List<string> ClearEnter = new();
    public List<string> ClearExit = new();

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        foreach (string t in ClearEnter) animator.ResetTrigger(t);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        foreach (string t in ClearExit) animator.ResetTrigger(t);
    }

    /// <summary>
    /// Copies both lists, so that editing one instance's triggers leaves the other instances alone.
    /// </summary>
    protected override StateMachineBehaviour CreateInstance() =>
        new FSMClearSignals { ClearEnter = new List<string>(ClearEnter), ClearExit = new List<string>(ClearExit) };
}
