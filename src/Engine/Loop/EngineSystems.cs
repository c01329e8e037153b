namespace CannonSquad.Engine;

/// <summary>The engine's subsystems as the frame loop sees them: reset together, stepped at their stages.</summary>
internal static class EngineSystems
{
    public static void ResetAll()
    {
        Resources.Reset();
        Canvas.ResetRegistry();
        EventSystem.ResetCurrent();
        Physics.Reset();
        RenderRegistry.Reset();
        RenderSettings.Reset();
        AudioSystem.Reset();
        WorldStatics.ResetAll();
    }

    public static void SampleInput() => EngineWorld.Current.Input.BeginFrame();

    public static void StepPhysics(float step) => Physics.Simulate(step);

    public static void AdvanceTweens() => Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
}
