using CannonSquad.Flow;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// The battle's coins: a burst flies from a fallen node or the struck house to the coin counter, and the player is
/// paid when the first coin of a paid burst lands, so the counter's roll starts as the coins arrive.
/// </summary>
public static class CoinFlight
{
    public const int CoinsPerBurst = 6;
    public const float Stagger = 0.08f;

    /// <summary>Sends <paramref name="count"/> coins from <paramref name="from"/>; <paramref name="amount"/> coins are paid on the first arrival.</summary>
    public static void Burst(Vec3 from, int amount, int count = CoinsPerBurst)
    {
        ModelManager? models = ModelManager.Instance;
        bool paid = amount <= 0;
        void Pay()
        {
            if (paid) return;
            paid = true;
            DataManager.Instance.AddCoin(amount);
        }
        int sent = 0;
        for (; sent < count && models != null; sent++)
        {
            CoinMove? coin = models.GetCoin();
            if (coin == null) break;
            coin.SetDefaultScale(from + new Vec3((sent % 3 - 1) * 0.6f, 0f, (sent / 3) * 0.6f));
            if (sent == 0) coin.PlayAnim(Pay);
            else CommonFun.DelayCallback(() => { if (coin.IsValid()) coin.PlayAnim(Pay); }, sent * Stagger);
        }
        // Without a coin to carry it (no pool), the pay still arrives.
        if (sent == 0) Pay();
    }
}
