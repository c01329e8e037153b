/*
 * Checks the state machine in its plain form, FSM, and as the component BhvFSM, along with the
 * behaviours attached to animator states. Logged builds states that write their callbacks to the
 * shared log, so a test can compare the exact order of enter, update and exit. The component
 * machine and the message pass are watched through listeners whose methods are found by name. The
 * host steps 0.1 seconds a frame, which is the time a Tick without an argument uses.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class StateMachineTests : IDisposable
{
    private readonly TestHost host = new(frameSeconds: 0.1f);
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    private State Logged(string name) =>
        new(name, () => log.Add(name + ".enter"), () => log.Add(name + ".update"), () => log.Add(name + ".exit"));

    [Fact]
    public void FirstState_IsCurrentWithoutEnter_AndChangesCallExitThenEnter()
    {
        var fsm = new FSM(debug: true);
        State idle = Logged("idle"), run = Logged("run");
        fsm.AddStates(new IState[] { idle, run });
        // Adding a state twice is refused with a warning. The first state added is current
        // straight away, yet its enter callback has not run, so the log is still empty.
        fsm.AddState(idle);
        Assert.Same(idle, fsm.currentState);
        Assert.Empty(log);
        Assert.True(host.Logs.Contains("FSM:Had added idle", LogLevel.Warning));

        // Changing to the state that is already current is not skipped: it is left and entered
        // again.
        fsm.ChangeState(idle);
        Assert.Equal(new[] { "idle.exit", "idle.enter" }, log);
        fsm.ChangeState("run");
        Assert.Same(idle, fsm.preState);
        Assert.True(fsm.CompareState("run"));
        Assert.True(host.Logs.Contains("idle > run", LogLevel.Info));

        // An unlisted state and a null are both refused with a warning, and run stays current. The
        // cast on null picks the overload, since ChangeState also takes a name.
        fsm.ChangeState(new State("fly"));
        Assert.True(host.Logs.Contains("FSM:STATE fly NOT IN LIST", LogLevel.Warning));
        fsm.ChangeState((IState?)null);
        Assert.True(host.Logs.Contains("FSM:STATE IS NULL", LogLevel.Warning));
        Assert.Same(run, fsm.currentState);
    }

    [Fact]
    public void Tick_UsesTheGivenStepOrTheFrames()
    {
        var fsm = new FSM();
        fsm.AddState(Logged("idle"));
        // A step of zero runs no update, whereas the Tick without an argument below takes the
        // frame's 0.1 and adds it to duration.
        fsm.Tick(0f);
        Assert.Empty(log);
        host.Step();
        fsm.Tick();
        Assert.Equal(0.1f, fsm.duration, 4);
        Assert.Equal(new[] { "idle.update" }, log);
        fsm.paused = true;
        // While paused even a step of a full second is ignored, so the log keeps its single entry.
        fsm.Tick(1f);
        Assert.Single(log);
        // The current state is still given its exit call before the list is emptied.
        fsm.RemoveAllState();
        Assert.Null(fsm.currentState);
        Assert.Equal("idle.exit", log[^1]);
        // Only the first letter is raised; the rest, including the second word, is left as it is.
        Assert.Equal("RUN fast", FSM.GetStringUpper("rUN fast"));
    }

    /// <summary>
    /// The machine finds these methods by name, built from "On", the state's name with a capital,
    /// and the event. Renaming one would silently end its calls. There are none for idle, so
    /// entering idle adds nothing to the list.
    /// </summary>
    private sealed class Runner : Behaviour
    {
        public readonly List<string> got = new();
        public void OnRunEnter() => got.Add("enter");
        public void OnRunUpdate() => got.Add("update");
        public void OnRunExit() => got.Add("exit");
    }

    [Fact]
    public void ComponentMachine_SendsMessagesByStateName()
    {
        var o = new SceneObject("unit");
        var runner = o.AddComponent<Runner>();
        var fsm = o.AddComponent<BhvFSM>();
        fsm.AddStates(new[] { "idle", "run" });
        fsm.ChangeState("run");
        host.Step(2);
        fsm.ChangeState("idle");
        // The two steps taken while run was current account for the two updates between enter and
        // exit.
        Assert.Equal(new[] { "enter", "update", "update", "exit" }, runner.got);
        fsm.ChangeState("jump");
        Assert.True(host.Logs.Contains("FSM:STATE jump NOT IN LIST", LogLevel.Warning));
    }

    [Fact]
    public void AnimationStateBehaviours_ClearTriggers_PassMessages_AndRollValues()
    {
        MyRandom.SetSeed(5);
        var clip = new AnimationClip("fire", 1f, loop: true);
        var controller = new AnimatorController("cannon");
        controller.AddTrigger("Shoot");
        // The start value lies outside the range of 2 to 3, so reading it shows whether a value
        // has been rolled yet.
        controller.AddFloat("Blend", -1f);
        AnimatorState state = controller.AddState("Fire", clip, 1f);
        state.AddBehaviour(new FSMClearSignals { ClearEnter = { "Shoot" } });
        state.AddBehaviour(new FSMMessagePass { StateName = "fire", enter = true });
        state.AddBehaviour(new FSMRandomValue { floatKey = "Blend", minValue = 2f, maxValue = 3f });

        var parent = new SceneObject("parent");
        var runner = parent.AddComponent<FireListener>();
        var model = new SceneObject("model");
        // The listener sits on the parent and the animator on the child, so the message has to
        // travel upwards to be heard.
        model.Transform.SetParent(parent.Transform);
        model.SetActive(false);
        var animator = model.AddComponent<Animator>();
        animator.controller = controller;
        model.SetActive(true);
        animator.SetTrigger("Shoot");
        animator.Play("Fire");
        host.Step();
        Assert.False(animator.GetBool("Shoot"));
        Assert.True(runner.entered > 0);
        // Entering the state does not roll the value. It is rolled by the time 1.05 more seconds
        // have passed, which takes the clip of 1 second past its end.
        Assert.Equal(-1f, animator.GetFloat("Blend"));
        host.StepSeconds(1.05f);
        Assert.InRange(animator.GetFloat("Blend"), 2f, 3f);
    }

    private sealed class FireListener : Behaviour
    {
        public int entered;
        public void OnFireEnter() => entered++;
    }
}
