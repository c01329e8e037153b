namespace CannonSquad.Engine;

/// <summary>What an interface event carries; a handler may mark it used.</summary>
public class BaseEventData
{
    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used;

    public void Use() => used = true;

    /// <summary>Clears <see cref="used"/> before the event goes out again.</summary>
    public void Reset() => used = false;
}
