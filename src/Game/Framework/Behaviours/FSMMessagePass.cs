/*
 * Forwards the chosen animator state callbacks as named messages to the parent object, where the
 * receiving methods are expected. All three go through Pass, which builds the name.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Tells the animated object's parent of the state's enter, update and exit, as On{State}Enter and so on.</summary>
public sealed class FSMMessagePass : StateMachineBehaviour
{
    public string StateName = "";
    public bool enter = true;
    public bool update;
    public bool exit;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (enter) Pass(animator, "Enter");
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (update) Pass(animator, "Update");
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (exit) Pass(animator, "Exit");
    }

    private void Pass(Animator animator, string moment)
    {
        // An empty StateName turns forwarding off, even without a parent.
        if (StateName.Length == 0) return;
        Transform parent = animator.Transform.Parent
            ?? throw new InvalidOperationException($"{animator.Name} has no parent to pass state messages to");
        // StateName "attack" with "Enter" sends "OnAttackEnter"; only the first letter is raised,
        // so receivers must match the rest exactly.
        parent.SceneObject.SendMessage("On" + FSM.GetStringUpper(StateName) + moment);
    }
}
