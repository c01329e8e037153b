namespace CannonSquad.Content;

/// <summary>The big house of an end segment, with the hit counts at which its smoke and sparks show.</summary>
public sealed class BigHouseData
{
    public float[]? position { get; set; }
    public float yaw { get; set; }
    public List<int>? showParticleCfg { get; set; }
}
