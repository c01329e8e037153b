namespace CannonSquad.Engine;

/// <summary>What a path in the data folder is.</summary>
public enum DataFileKind
{
    Missing,
    File,
    Folder,

    /// <summary>A pipe, socket or device: opening one to read could wait forever.</summary>
    Special,
}
