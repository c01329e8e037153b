namespace CannonSquad.Config;

/// <summary>What a skin of "TableSkinProperty" costs to keep for good, in "TableSkinShop".</summary>
public sealed class SkinPriceInfo
{
    public int id;
    public int price;
}
