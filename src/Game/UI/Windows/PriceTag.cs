using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.UI;

/// <summary>A price in the shop windows: in a warm brown while the player has the coins, red while not.</summary>
public static class PriceTag
{
    public static readonly Rgba Affordable = new(0.55f, 0.33f, 0.05f, 1f);
    public static readonly Rgba TooDear = new(0.85f, 0.12f, 0.1f, 1f);

    public static void Show(Text label, int price)
    {
        label.text = price.ToString();
        label.color = DataManager.Instance.coin >= price ? Affordable : TooDear;
    }
}
