namespace CannonSquad.Config;

/// <summary>The base stats of a unit kind (a data asset).</summary>
public sealed class NPCProperty
{
    public enum NpcCamp
    {
        Friend = 0,
        Enemy = 1,
    }

    public NpcCamp type;
    public float health;
    public float speed;
    public float damage;

    public NPCProperty Copy() => (NPCProperty)MemberwiseClone();
}
