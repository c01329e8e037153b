namespace CannonSquad.Engine;

/// <summary>
/// A named stretch of animation time with events. It moves nothing itself: the host draws a figure from
/// the animator's state name and normalised time.
/// </summary>
public sealed class AnimationClip : EngineObject
{
    internal readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0f) throw new ArgumentOutOfRangeException(nameof(length), $"Clip {name} cannot have a negative length ({length})");
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over when it reaches its end.</summary>
    public bool Loop { get; }

    /// <summary>The events, by time (events of equal time in the order added).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Adds an event, keeping the events ordered by time.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > animationEvent.Time) i--;
        events.Insert(i, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));
}
