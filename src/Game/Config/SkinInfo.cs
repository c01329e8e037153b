namespace CannonSquad.Config;

/// <summary>One skin of "TableSkinProperty": percent bonuses and the model it shows.</summary>
public sealed class SkinInfo
{
    public int id;
    public int speed;
    public int hp;
    public int hurt;
    public string modelName = "";
    public string name = "";
}
