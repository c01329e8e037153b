namespace CannonSquad.Bot;

/// <summary>How the bot plays a battle.</summary>
public enum BotStyle
{
    /// <summary>Aims: sweeps across the gates leaning toward the spawners, and turns on enemies near the line.</summary>
    Aim,

    /// <summary>A new player: holds fire and drags slowly from edge to edge, never aiming or reacting.</summary>
    Sweep,
}
