/*
 * Checks how an animator moves between the states of its controller: by conditions on parameters,
 * by exit times, from any state and by Play. The tests build a controller, hand it to
 * MakeAnimator, set parameters and step the host in frames of 0.1 s, then read the state's name
 * through StateOf. The counts of frames rest on two rules: a frame advances the current state
 * before it tests the transitions, and a state entered by a transition starts at time 0 and first
 * moves in the next frame.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// Needs an open TestHost. The animator starts in the controller's default state, which is the
    /// first one added unless it was set otherwise.
    /// </summary>
    private static Animator MakeAnimator(AnimatorController controller)
    {
        var animator = new SceneObject("figure").AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    /// <summary>
    /// Gives an empty name for an animator that has no controller.
    /// </summary>
    private static string StateOf(Animator a) => a.GetCurrentStateInfo().Name;

    /// <summary>Idle ⇄ Fire on the bool "Fire", as the cannon's fire animation is driven.</summary>
    [Fact]
    public void BoolParameter_SwitchesBetweenStates_BothWays()
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("cannon");
        c.AddBool("Fire");
        AnimatorState idle = c.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        AnimatorState fire = c.AddState("Fire", new AnimationClip("fire", 0.5f, loop: true));
        idle.AddTransition(fire).AddCondition(AnimatorConditionMode.If, 0f, "Fire");
        fire.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Fire");
        Animator a = MakeAnimator(c);

        host.Step(3);
        Assert.Equal("Idle", StateOf(a));

        // Setting the parameter does not change the state by itself; the next frame tests the
        // transition and takes it.
        a.SetBool("Fire", true);
        host.Step();
        Assert.Equal("Fire", StateOf(a));
        Assert.True(a.GetBool("Fire"));
        host.Step(7);
        Assert.Equal("Fire", StateOf(a));
        // The frame that entered Fire left it at 0, so seven frames give 0.7 s of a 0.5 s clip,
        // which is 1.4.
        Assert.Equal(1.4f, a.GetCurrentStateInfo().NormalizedTime, 3);

        a.SetBool("Fire", false);
        host.Step();
        Assert.Equal("Idle", StateOf(a));
        Assert.Equal(0f, a.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void Trigger_IsUsedUpByTheTransition_ThenAnExitTimeLeadsBack()
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddTrigger("Attack");
        AnimatorState idle = c.AddState("Idle", new AnimationClip("idle", 1f, loop: true));
        AnimatorState attack = c.AddState("Attack", new AnimationClip("throw", 0.5f));
        idle.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, "Attack");
        attack.AddTransition(idle, exitTime: 1f);
        Animator a = MakeAnimator(c);
        host.Step();

        a.SetTrigger("Attack");
        // A trigger is read with GetBool like a bool, and stays true until a transition uses it or
        // it is reset.
        Assert.True(a.GetBool("Attack"));
        host.Step();
        Assert.Equal("Attack", StateOf(a));
        Assert.False(a.GetBool("Attack"));

        // Four frames bring the attack to 0.4 s of 0.5 s, short of the exit time. The fifth
        // reaches 1 and leaves in that same frame.
        host.Step(4);
        Assert.Equal("Attack", StateOf(a));
        host.Step();
        Assert.Equal("Idle", StateOf(a));
        // Had the trigger not been used up, the first of these frames would start the attack
        // again.
        host.Step(5);
        Assert.Equal("Idle", StateOf(a));
    }

    [Fact]
    public void Trigger_SetWhereNoTransitionTestsIt_WaitsUntilOneDoes_UnlessReset()
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddTrigger("Attack");
        AnimatorState idle = c.AddState("Idle");
        AnimatorState attack = c.AddState("Attack", new AnimationClip("throw", 0.5f));
        idle.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, "Attack");
        attack.AddTransition(idle, exitTime: 1f);
        Animator a = MakeAnimator(c);
        a.SetTrigger("Attack");
        host.Step();
        Assert.Equal("Attack", StateOf(a));

        // Set again mid-attack: kept, and taken as soon as the attack is over and Idle is back.
        a.SetTrigger("Attack");
        host.Step(5);
        Assert.Equal("Idle", StateOf(a));
        // The frame that returned to Idle did not go on to Attack, although the trigger was
        // waiting: one frame took one transition.
        host.Step();
        Assert.Equal("Attack", StateOf(a));

        a.SetTrigger("Attack");
        a.ResetTrigger("Attack");
        host.Step(5);
        Assert.Equal("Idle", StateOf(a));
        // The frames after the return to Idle are what prove the reset, since a trigger still set
        // would lead to Attack in the first of them.
        host.Step(3);
        Assert.Equal("Idle", StateOf(a));
    }

    /// <summary>
    /// Both comparisons are strict: a value equal to the threshold takes neither Greater nor Less.
    /// The parameter's default is the threshold itself, so the transition can only come from the
    /// value set.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    public void FloatCondition_ComparesWithTheThreshold(AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddFloat("Speed", 0.5f);
        AnimatorState idle = c.AddState("Idle");
        AnimatorState run = c.AddState("Run");
        idle.AddTransition(run).AddCondition(mode, threshold, "Speed");
        Animator a = MakeAnimator(c);

        a.SetFloat("Speed", value);
        host.Step();

        Assert.Equal(value, a.GetFloat("Speed"));
        Assert.Equal(taken ? "Run" : "Idle", StateOf(a));
    }

    /// <summary>
    /// Integers also have Equals and NotEqual. Less with 2 against 2 is not taken, as the
    /// comparison is strict here too.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Equals, 2, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2, 3, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 2, 3, true)]
    [InlineData(AnimatorConditionMode.Less, 2, 2, false)]
    public void IntCondition_ComparesWithTheThreshold(AnimatorConditionMode mode, int threshold, int value, bool taken)
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddInt("Skin");
        AnimatorState idle = c.AddState("Idle");
        AnimatorState dance = c.AddState("Dance");
        idle.AddTransition(dance).AddCondition(mode, threshold, "Skin");
        Animator a = MakeAnimator(c);

        a.SetInteger("Skin", value);
        host.Step();

        Assert.Equal(value, a.GetInteger("Skin"));
        Assert.Equal(taken ? "Dance" : "Idle", StateOf(a));
    }

    [Fact]
    public void TransitionNeedsEveryCondition()
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddBool("Grounded");
        c.AddFloat("Speed");
        AnimatorState idle = c.AddState("Idle");
        AnimatorState run = c.AddState("Run");
        idle.AddTransition(run)
            .AddCondition(AnimatorConditionMode.If, 0f, "Grounded")
            .AddCondition(AnimatorConditionMode.Greater, 0.1f, "Speed");
        Animator a = MakeAnimator(c);

        // Speed alone meets its condition, 1 against 0.1, and the state must stay Idle. Only when
        // Grounded holds as well is the transition taken.
        a.SetFloat("Speed", 1f);
        host.Step();
        Assert.Equal("Idle", StateOf(a));
        a.SetBool("Grounded", true);
        host.Step();
        Assert.Equal("Run", StateOf(a));
    }

    /// <summary>
    /// Walk has no transition of its own, so the way to Die can only come from the any-state ones.
    /// The trigger is used up when Die is entered and cannot fire again by itself, while the bool
    /// goes on holding and needs CanTransitionToSelf set to false.
    /// </summary>
    [Fact]
    public void AnyStateTransition_LeavesWhateverStateIsCurrent_AndCanBeBarredFromRestartingItself()
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddTrigger("Die");
        c.AddBool("Dead");
        c.AddState("Idle");
        c.AddState("Walk", new AnimationClip("walk", 1f, loop: true));
        AnimatorState die = c.AddState("Die", new AnimationClip("ORZ", 1f));
        c.AddAnyStateTransition(die).AddCondition(AnimatorConditionMode.If, 0f, "Die");
        c.AddAnyStateTransition(die).AddCondition(AnimatorConditionMode.If, 0f, "Dead").CanTransitionToSelf = false;
        Animator a = MakeAnimator(c);
        a.Play("Walk");
        host.Step(3);

        a.SetTrigger("Die");
        host.Step();
        Assert.Equal("Die", StateOf(a));

        // A bool stays true; without the bar this would restart Die every frame.
        a.SetBool("Dead", true);
        host.Step(4);
        Assert.Equal("Die", StateOf(a));
        // Four frames of a 1 s clip since Die was entered: a restart on the way would have left a
        // smaller time.
        Assert.Equal(0.4f, a.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void ExitTimeBelowOne_IsMetOnceEveryPass()
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddBool("Stop");
        AnimatorState run = c.AddState("Run", new AnimationClip("run", 1f, loop: true));
        AnimatorState idle = c.AddState("Idle");
        run.AddTransition(idle, exitTime: 0.5f).AddCondition(AnimatorConditionMode.If, 0f, "Stop");
        Animator a = MakeAnimator(c);
        // The exit point at 0.5 is passed while Stop is false, so the run goes on to 0.7.
        host.Step(7);

        // Asked at 0.7: the exit point of this pass has gone, so the next pass's (1.5) is awaited.
        a.SetBool("Stop", true);
        // Seven more frames reach 1.4, just short of 1.5, and the frame after them arrives there.
        host.Step(7);
        Assert.Equal("Run", StateOf(a));
        host.Step();
        Assert.Equal("Idle", StateOf(a));
    }

    [Fact]
    public void Play_JumpsToAStateAtANormalisedTime_AndTheTimeGrowsPastOneWhileLooping()
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddState("Idle");
        c.AddState("Run", new AnimationClip("run", 2f, loop: true), speed: 1f);
        Animator a = MakeAnimator(c);

        // Play takes effect at once, so the state can be read before any frame has run.
        a.Play("Run", 0.25f);
        AnimatorStateInfo info = a.GetCurrentStateInfo();
        Assert.True(info.IsName("Run"));
        Assert.False(info.IsName("Idle"));
        Assert.Equal(0.25f, info.NormalizedTime);
        Assert.Equal(2f, info.Length);
        Assert.True(info.Loop);
        Assert.False(a.IsInTransition());

        // The start at 0.25 is 0.5 s into the 2 s clip. 35 frames add 3.5 s, and 4 s is two
        // passes.
        host.Step(35);
        Assert.Equal(2f, a.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void UnknownNames_AreWarnedAboutAndIgnored()
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("unit");
        c.AddBool("Fire");
        c.AddState("Idle");
        Animator a = MakeAnimator(c);

        // Three different mistakes, one warning each: a state that does not exist, a parameter
        // that does not exist, and a float set on a bool parameter. None throws, and the state and
        // the bool keep their values.
        a.Play("Nowhere");
        a.SetBool("Missing", true);
        a.SetFloat("Fire", 1f);

        Assert.Equal("Idle", StateOf(a));
        Assert.False(a.GetBool("Fire"));
        Assert.Equal(3, host.Logs.Count(LogLevel.Warning));
    }

    /// <summary>
    /// Without keepStateOnDisable both the state and the parameters go back to their defaults. If
    /// only the state did, the bool still set would lead straight back to Fire.
    /// </summary>
    [Theory]
    [InlineData(false, "Idle", false)]
    [InlineData(true, "Fire", true)]
    public void PooledAnimator_StartsOverWhenEnabledAgain_UnlessToldToKeepItsState(bool keep, string stateAfter, bool fireAfter)
    {
        using var host = new TestHost(0.1f);
        var c = new AnimatorController("cannon");
        c.AddBool("Fire");
        AnimatorState idle = c.AddState("Idle");
        AnimatorState fire = c.AddState("Fire");
        idle.AddTransition(fire).AddCondition(AnimatorConditionMode.If, 0f, "Fire");
        Animator a = MakeAnimator(c);
        a.keepStateOnDisable = keep;
        a.SetBool("Fire", true);
        host.Step();
        Assert.Equal("Fire", StateOf(a));

        a.SceneObject.SetActive(false);
        host.Step();
        a.SceneObject.SetActive(true);

        // Read with no frame after the object is active again, so the start over must be part of
        // enabling it.
        Assert.Equal(stateAfter, StateOf(a));
        Assert.Equal(fireAfter, a.GetBool("Fire"));
    }

    [Fact]
    public void AnimatorWithoutController_DoesNothing()
    {
        using var host = new TestHost(0.1f);
        var a = new SceneObject("empty").AddComponent<Animator>();

        host.Step(3);

        Assert.Equal("", StateOf(a));
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }
}
