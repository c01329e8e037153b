namespace CannonSquad.Engine.Tests.Animation;

/// <summary>Receives animation events by name and writes down what it got, with the animator's state at the time.</summary>
public sealed class EventRecorder : Behaviour
{
    public readonly List<string> calls = new();

    /// <summary>Run inside the next "Hit" call (to change the state from an event, say).</summary>
    public Action? onHit;

    public void Hit()
    {
        calls.Add("Hit");
        onHit?.Invoke();
    }

    public void Step() => calls.Add("Step");

    public void Damage(float amount) => calls.Add(FormattableString.Invariant($"Damage {amount}"));

    public void Spawn(int count) => calls.Add($"Spawn {count}");

    public void Say(string text) => calls.Add($"Say {text}");

    // Receivers that allocate nothing themselves, for measuring the animator's own allocations.
    public int ticks;
    public float total;

    public void Tick() => ticks++;

    public void Add(float amount) => total += amount;
}
