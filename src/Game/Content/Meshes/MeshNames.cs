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
    /// <summary>What lines the roads of each style (see <see cref="TrackEdging"/>).</summary>
    public const string EdgingGrass = "EdgingGrass";
    public const string EdgingSand = "EdgingSand";
    public const string EdgingWater = "EdgingWater";
    public const string JoinEdgingGrass = "JoinEdgingGrass";
    public const string JoinEdgingSand = "JoinEdgingSand";
    public const string JoinEdgingWater = "JoinEdgingWater";
    /// <summary>The cannon's platform at the track's near end, and its pier over water (see <see cref="PlatformMeshes"/>).</summary>
    public const string CannonPlatform = "CannonPlatform";
    public const string CannonPier = "CannonPier";
    /// <summary>The round of road where a join meets a segment at an angle.</summary>
    public const string TrackBend = "TrackBend";
    /// <summary>Posts under a road over water.</summary>
    public const string BridgePosts = "BridgePosts";
    public const string EndLine = "EndLine";

    /// <summary>The short, plain edging of a scenery style that lines the joins between segments.</summary>
    public static string JoinEdging(TerrainStyle style) => style switch
    {
        TerrainStyle.Sand => JoinEdgingSand,
        TerrainStyle.Water => JoinEdgingWater,
        _ => JoinEdgingGrass,
    };

    /// <summary>The edging mesh of a scenery style.</summary>
    public static string Edging(TerrainStyle style) => style switch
    {
        TerrainStyle.Sand => EdgingSand,
        TerrainStyle.Water => EdgingWater,
        _ => EdgingGrass,
    };

    public const string Gate = "Gate";
    public const string GatePanel = "GatePanel";
    public const string Door = "Door";
    public const string DoorPanel = "DoorPanel";
    public const string Block = "Block";
    public const string SinkLine = "SinkLine";
    public const string Lever = "Lever";
    public const string SpeedPlatform = "SpeedPlatform";
    public const string Portal = "Portal";
    /// <summary>A portal's turning inner ring and its swirl, and one chevron of a speed pad, each animated on its own.</summary>
    public const string PortalRing = "PortalRing";
    public const string PortalSwirl = "PortalSwirl";
    public const string SpeedArrow = "SpeedArrow";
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
