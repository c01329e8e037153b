namespace CannonSquad.Content.Meshes;

/// <summary>Which faces of a box to emit; faces hidden inside another part are left out to save vertices.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    PositiveX = 1,
    NegativeX = 2,
    Top = 4,
    Bottom = 8,
    Front = 16,
    Back = 32,
    Sides = PositiveX | NegativeX | Front | Back,
    All = Sides | Top | Bottom,
    NoBottom = All & ~Bottom,
    NoTop = All & ~Top,
}
