namespace CannonSquad.Flow;

/// <summary>A random event with its pick weight.</summary>
public sealed class GameRandomEvent
{
    public GameRandomEvent(RandomEvent events, int randomProb)
    {
        this.events = events;
        this.randomProb = randomProb;
    }

    public RandomEvent events;
    public int randomProb;
}
