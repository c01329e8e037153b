namespace CannonSquad.Engine;

/// <summary>One entry of a sequence's timeline: a tween or a callback placed at <see cref="Start"/> seconds.</summary>
internal readonly record struct SequenceItem(float Start, Tween? Tween, Action? Callback)
{
    /// <summary>Where the tween begins to play: its place plus its own delay.</summary>
    public float Begin => Tween == null ? Start : Start + Tween.delay;
}
