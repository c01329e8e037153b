namespace CannonSquad.Content.Meshes;

/// <summary>The names under which <see cref="MeshLibrary"/> keeps the generated meshes; the game and the host both use these.</summary>
public static class MeshNames
{
    public const string Track = "Track";
    public const string Terrain = "Terrain";
    public const string TerrainSand = "TerrainSand";
    public const string TerrainWater = "TerrainWater";
    /// <summary>The scenery beside the tracks of each style (see <see cref="GroundDecor"/>).</summary>
    public const string GroundDecorGrass = "GroundDecorGrass";
    public const string GroundDecorSand = "GroundDecorSand";
    public const string GroundDecorWater = "GroundDecorWater";
    /// <summary>Posts under a road over water.</summary>
    public const string BridgePosts = "BridgePosts";
    public const string EndLine = "EndLine";
    public const string Gate = "Gate";
    public const string GatePanel = "GatePanel";
    public const string Door = "Door";
    public const string DoorPanel = "DoorPanel";
    public const string Block = "Block";
    public const string SinkLine = "SinkLine";
    public const string Lever = "Lever";
    public const string SpeedPlatform = "SpeedPlatform";
    public const string Portal = "Portal";
    public const string BoxRed = "BoxRed";
    public const string BoxBlue = "BoxBlue";
    public const string Box = "Box";
    public const string Spawner = "Spawner";
    public const string BigHouse = "BigHouse";
    public const string Shield = "Shield";
    public const string Cannon = "Cannon";
    public const string Coin = "Coin";
    /// <summary>A chunk of broken masonry flying from a fallen spawner or the house.</summary>
    public const string Debris = "Debris";
    /// <summary>Cracks opening in the battered house's walls.</summary>
    public const string Cracks = "Cracks";
    public const string BlobShadow = "BlobShadow";
    public const string Humanoid = "Humanoid";
    public const string HumanoidFar = "HumanoidFar";
}
