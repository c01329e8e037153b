namespace CannonSquad.Content.Meshes;

/// <summary>Colour slots of the humanoid; a colour scheme gives one colour per slot.</summary>
public enum FigureSlot
{
    Skin = 0,
    Shirt = 1,
    Pants = 2,
    Hair = 3,
    Eyes = 4,
    Boots = 5,
}
