namespace CannonSquad.Engine;

/// <summary>The engine's subsystems as the frame loop sees them: reset together, stepped at their stages.</summary>
internal static class EngineSystems
{
    public static void ResetAll()
    {
        Physics.Reset();
    }

    public static void SampleInput() => EngineWorld.Current.Input.BeginFrame();

    public static void StepPhysics(float step) => Physics.Simulate(step);

    public static void AdvanceTweens() => Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
}
