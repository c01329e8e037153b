/*
 * Checks what animators share through an AnimatorController and what each keeps for itself, and
 * which names and states a controller accepts. The first test registers a template, makes two
 * copies of it and drives only one, so that any state leaking through the shared controller would
 * show in the other.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Animation;

public sealed class AnimatorTemplateTests
{
    [Fact]
    public void CopiesOfATemplate_ShareTheController_ButPlayOnTheirOwn()
    {
        using var host = new TestHost(0.1f);
        var controller = new AnimatorController("cannon");
        controller.AddBool("Fire");
        AnimatorState idle = controller.AddState("Idle");
        AnimatorState fire = controller.AddState("Fire", new AnimationClip("fire", 0.5f, loop: true).AddEvent(0.25f, "Hit"));
        idle.AddTransition(fire).AddCondition(AnimatorConditionMode.If, 0f, "Fire");
        Resources.RegisterTemplate("Cannon", () =>
        {
            var root = new SceneObject("Cannon");
            root.AddComponent<EventRecorder>();
            Animator a = root.AddComponent<Animator>();
            a.controller = controller;
            a.speed = 2f;
            return root;
        });
        SceneObject template = Resources.Load<SceneObject>("Cannon")!;

        Animator first = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        Animator second = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        // Only the first copy's parameter is set. The first of the six frames takes the transition
        // and leaves Fire at time 0; the other five play it.
        first.SetBool("Fire", true);
        host.Step(6);

        Assert.Same(controller, second.controller);
        Assert.Equal(2f, second.speed);
        Assert.Equal("Fire", first.GetCurrentStateInfo().Name);
        Assert.Equal("Idle", second.GetCurrentStateInfo().Name);
        Assert.False(second.GetBool("Fire"));
        // Five frames in Fire at twice the speed: 1 s of a 0.5 s clip, events at 0.25 and 0.75.
        Assert.Equal(2, first.GetComponent<EventRecorder>()!.calls.Count);
        Assert.Empty(second.GetComponent<EventRecorder>()!.calls);
    }

    /// <summary>
    /// Parameter names are unique across kinds: a bool cannot take the name of the float "Speed".
    /// The default state must be one of the controller's own states, and another controller's "Run"
    /// is refused although the name matches.
    /// </summary>
    [Fact]
    public void Controller_RefusesDuplicateNames_AndStartsInTheFirstStateAdded()
    {
        var c = new AnimatorController("unit");
        c.AddFloat("Speed");
        AnimatorState idle = c.AddState("Idle");
        AnimatorState run = c.AddState("Run");

        Assert.Throws<ArgumentException>(() => c.AddState("Idle"));
        Assert.Throws<ArgumentException>(() => c.AddBool("Speed"));
        Assert.Same(idle, c.DefaultState);
        c.DefaultState = run;
        Assert.Same(run, c.DefaultState);
        Assert.Throws<ArgumentException>(() => c.DefaultState = new AnimatorController("other").AddState("Run"));
    }
}
