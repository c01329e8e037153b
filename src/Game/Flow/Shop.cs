using CannonSquad.Audio;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Flow;

/// <summary>
/// Spending coins at home: a purchase takes its price from the player's coins (the counter rolls down, the record
/// is saved on the next frame) with the purchase sound, or says "金币不足" and takes nothing.
/// </summary>
public static class Shop
{
    public static string TooFewCoinsTip => GameText.Get("tip.tooFewCoins");

    private static readonly WorldLocal<int> coinsSpentPerWorld = new();
    /// <summary>Coins spent in this run, for the run summary.</summary>
    public static int CoinsSpent { get => coinsSpentPerWorld.Value; private set => coinsSpentPerWorld.Value = value; }

    /// <summary>Takes <paramref name="price"/> coins when the player has them; whether it did.</summary>
    public static bool Spend(int price)
    {
        DataManager data = DataManager.Instance;
        if (price < 0 || data.coin < price)
        {
            UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(TooFewCoinsTip);
            return false;
        }
        data.coin -= price;
        CoinsSpent += price;
        AudioManager.Instance.Play(AudioName.BuySkill);
        return true;
    }
}
