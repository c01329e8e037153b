namespace CannonSquad.Engine;

/// <summary>What an effect does to its object once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,
    /// <summary>Deactivates the object (a pooled effect's usual end).</summary>
    Disable,
    Destroy,
    /// <summary>Sends <see cref="ParticleEffect.StoppedMessage"/> to the components of the object.</summary>
    Callback,
}
