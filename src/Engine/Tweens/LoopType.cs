namespace CannonSquad.Engine;

/// <summary>What a tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backwards, then forwards again: back and forth.</summary>
    Yoyo,

    /// <summary>Plays again from where the last loop ended, adding the same change each time.</summary>
    Incremental,
}
