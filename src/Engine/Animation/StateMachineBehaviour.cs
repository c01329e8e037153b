namespace CannonSquad.Engine;

/// <summary>
/// Code attached to a state of an animator controller. The controller is shared, so every animator
/// gets its own copy of the behaviour (<see cref="CreateInstance"/>) and the copy may keep state.
/// Enter runs when the state begins, update every frame the animator spends in it, exit when it ends.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The copy an animator runs: a shallow copy of the template. Override to copy mutable parts.</summary>
    protected internal virtual StateMachineBehaviour CreateInstance() => (StateMachineBehaviour)MemberwiseClone();
}
