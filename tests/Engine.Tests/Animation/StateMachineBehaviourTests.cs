/*
 * Checks when an animator calls the behaviours attached to its states, and that it runs copies of
 * them, not the ones added to the controller. A test builds a controller, adds small recording,
 * trigger-clearing or throwing behaviours to its states, and only then makes the animator.
 * TestHost advances the world in frames of 0.1 s, so with 1 s clips a state's normalized time
 * grows by 0.1 a frame. Results are read through GetBehaviour on the animator, because the added
 * template is not the instance that runs.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Animation;

public sealed class StateMachineBehaviourTests
{
    /// <summary>Writes "enter Idle", "update Idle", "exit Idle" into a shared journal.</summary>
    private sealed class Journal : StateMachineBehaviour
    {
        public List<string> lines = new();
        /// <summary>
        /// Counts updates apart from the text lines, so that two animators' copies and the template
        /// can be compared by number.
        /// </summary>
        public int updates;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => lines.Add("enter " + stateInfo.Name);

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        {
            updates++;
            lines.Add("update " + stateInfo.Name);
        }

        /// <summary>
        /// One invariant decimal hides the rounding error of summed frame times and keeps the text
        /// the same in every culture: three frames of 0.1 s in a 1 s clip give "0.3".
        /// </summary>
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            lines.Add(FormattableString.Invariant($"exit {stateInfo.Name} at {stateInfo.NormalizedTime:0.0}"));
    }

    /// <summary>Clears a trigger when its state ends, so a hit taken while hurt does not hurt again.</summary>
    private sealed class ClearTriggerOnExit : StateMachineBehaviour
    {
        /// <summary>
        /// Set on the template before the animator is made; the animator's copy has to carry the
        /// value over for the reset to reach the right trigger.
        /// </summary>
        public string trigger = "";

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.ResetTrigger(trigger);
    }

    private sealed class Faulty : StateMachineBehaviour
    {
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            throw new InvalidOperationException("broken behaviour");
    }

    /// <summary>
    /// The two states are steered by the one bool "Fire" and neither transition is given an exit
    /// time, so a change of the bool moves the animator in the next frame. Idle is added first and
    /// is the state the animator starts in.
    /// </summary>
    private static AnimatorController IdleAndFire(out AnimatorState idle, out AnimatorState fire)
    {
        var c = new AnimatorController("cannon");
        c.AddBool("Fire");
        idle = c.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        fire = c.AddState("Fire", new AnimationClip("fire", 1f, loop: true));
        idle.AddTransition(fire).AddCondition(AnimatorConditionMode.If, 0f, "Fire");
        fire.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Fire");
        return c;
    }

    private static Animator MakeAnimator(AnimatorController controller)
    {
        var animator = new SceneObject("figure").AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    /// <summary>
    /// One journal instance is added to both states, and its lines from both land in one list,
    /// which makes the order across the transition visible. Frames 1 and 2 update Idle. In frame 3,
    /// with Fire set, Idle still gets its update, then its exit at 3 x 0.1 = 0.3, then Fire is
    /// entered. Fire's first update comes only in frame 4.
    /// </summary>
    [Fact]
    public void Callbacks_RunInOrder_EnterThenUpdatesThenExitBeforeTheNextEnter()
    {
        using var host = new TestHost(0.1f);
        AnimatorController c = IdleAndFire(out AnimatorState idle, out AnimatorState fire);
        var journal = new Journal();
        idle.AddBehaviour(journal);
        fire.AddBehaviour(journal);
        Animator a = MakeAnimator(c);
        List<string> lines = a.GetBehaviour<Journal>()!.lines;

        host.Step(2);
        a.SetBool("Fire", true);
        host.Step(2);

        Assert.Equal(new[]
        {
            "enter Idle", "update Idle",
            "update Idle",
            "update Idle", "exit Idle at 0.3", "enter Fire",
            "update Fire",
        }, lines);
    }

    [Fact]
    public void Play_ExitsTheOldStateAndEntersTheNewOneAtOnce()
    {
        using var host = new TestHost(0.1f);
        AnimatorController c = IdleAndFire(out AnimatorState idle, out AnimatorState fire);
        idle.AddBehaviour<Journal>();
        fire.AddBehaviour<Journal>();
        Animator a = MakeAnimator(c);
        host.Step();

        // No step follows, so the exit line must be written inside this call. Idle has run one
        // frame, hence "exit Idle at 0.1".
        a.Play("Fire", 0.5f);

        // Each state has a journal of its own here.
        Journal idleJournal = a.GetBehaviour<Journal>()!;
        Assert.Equal(new[] { "enter Idle", "update Idle", "exit Idle at 0.1" }, idleJournal.lines);
        Assert.Equal("Fire", a.GetCurrentStateInfo().Name);
    }

    /// <summary>
    /// The second animator starts three frames late: the first counts 3 + 2 = 5 updates, the second
    /// 2. The template stays at 0 because only copies are run.
    /// </summary>
    [Fact]
    public void EveryAnimator_RunsItsOwnCopy_AndTheTemplateIsLeftAlone()
    {
        using var host = new TestHost(0.1f);
        AnimatorController c = IdleAndFire(out AnimatorState idle, out _);
        Journal template = idle.AddBehaviour<Journal>();
        Animator first = MakeAnimator(c);
        host.Step(3);
        Animator second = MakeAnimator(c);
        host.Step(2);

        Journal a = first.GetBehaviour<Journal>()!;
        Journal b = second.GetBehaviour<Journal>()!;
        Assert.NotSame(a, b);
        Assert.Equal(5, a.updates);
        Assert.Equal(2, b.updates);
        Assert.Equal(0, template.updates);
    }

    [Fact]
    public void Behaviour_CanChangeItsAnimatorsParameters()
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddTrigger("Hit");
        AnimatorState idle = c.AddState("Idle");
        AnimatorState hurt = c.AddState("Hurt", new AnimationClip("hurt", 0.5f));
        idle.AddTransition(hurt).AddCondition(AnimatorConditionMode.If, 0f, "Hit");
        hurt.AddTransition(idle, exitTime: 1f);
        hurt.AddBehaviour<ClearTriggerOnExit>().trigger = "Hit";
        Animator a = MakeAnimator(c);
        host.Step();

        a.SetTrigger("Hit");
        host.Step();
        Assert.Equal("Hurt", a.GetCurrentStateInfo().Name);
        // Hurt has no transition that uses up the trigger, so this second hit stays set until the
        // state ends. Five frames of 0.1 s finish the 0.5 s clip, and the exit callback clears it.
        // Without that reset, the two further steps would send Idle back to Hurt.
        a.SetTrigger("Hit");
        Assert.True(a.GetBool("Hit"));
        host.Step(5);
        Assert.Equal("Idle", a.GetCurrentStateInfo().Name);
        host.Step(2);

        Assert.Equal("Idle", a.GetCurrentStateInfo().Name);
        Assert.False(a.GetBool("Hit"));
    }

    [Fact]
    public void FaultyBehaviour_IsLogged_AndTheAnimatorGoesOn()
    {
        using var host = new TestHost(0.1f);
        AnimatorController c = IdleAndFire(out AnimatorState idle, out _);
        idle.AddBehaviour<Faulty>();
        Animator a = MakeAnimator(c);

        host.Step(3);
        a.SetBool("Fire", true);
        host.Step();

        // Three frames in Idle and the update just before the transition make four errors. A
        // throwing behaviour is therefore called again in the next frame, and its exception does
        // not stop the move to Fire.
        Assert.Equal(4, host.Logs.Count(LogLevel.Error));
        Assert.True(host.Logs.Contains("broken behaviour", LogLevel.Error));
        Assert.Equal("Fire", a.GetCurrentStateInfo().Name);
    }
}
