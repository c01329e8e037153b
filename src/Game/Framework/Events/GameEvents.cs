namespace KorvoEvents;

/// <summary>Battle events.</summary>
public static class GameEvents
{
    /// <summary>int: the cannon's charge count.</summary>
    public const string OnEnergyChange = "OnEnergyChange";

    /// <summary>No arguments: unit properties changed (upgrade or try-out window closed).</summary>
    public const string OnPropertyChange = "OnPropertyChange";

    /// <summary>int: seconds left of the big house's countdown; -1 when the time is up.</summary>
    public const string OnAttackBaseTime = "OnAttackBaseTime";

    /// <summary>bool: the end line's warning came on (an enemy near the line) or went off.</summary>
    public const string OnEndLineWarning = "OnEndLineWarning";

    /// <summary>SceneObject: a friendly unit went back to its pool.</summary>
    public const string OnPutNpcPool = "OnPutNpcPool";
}
