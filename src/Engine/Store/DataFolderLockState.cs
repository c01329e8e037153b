namespace CannonSquad.Engine;

public enum DataFolderLockState
{
    /// <summary>This process holds the data folder.</summary>
    Held,

    /// <summary>Another copy of the game runs on the same data folder.</summary>
    HeldByAnother,

    /// <summary>The folder cannot be made or written, so nothing can be saved in it.</summary>
    Unavailable,
}
