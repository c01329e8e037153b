using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;
using CannonSquad.UI;

namespace CannonSquad.Bot;

/// <summary>
/// How the bot spends its coins at home, as a player would: the cheapest purchase it can afford (the cannon's
/// next level, or a skin it does not own), bought through the windows' buttons, one window at a time; then the
/// window is closed. The prices it goes by are the ones those windows show.
/// </summary>
public sealed class BotShopping
{
    private enum Buy { Nothing, Cannon, Skin }

    /// <summary>The button to press next for shopping, or null when nothing more is worth buying now.</summary>
    public RectTransform? NextButton()
    {
        if (SceneManager.ActiveScene.Name != GameManager.HomeScene) return null;
        (Buy buy, int skinId) = Cheapest();
        if (Window<UICannon>() is { } cannon)
            return BotEyes.Find(cannon.Transform, buy == Buy.Cannon ? UICannon.UpgradeButton : "BtnClose");
        if (Window<UISkins>() is { } skins)
        {
            if (buy != Buy.Skin) return BotEyes.Find(skins.Transform, "BtnClose");
            return BotEyes.Find(skins.Transform, skins.Shown?.id == skinId ? UISkins.ActionButton : "BtnRight");
        }
        return buy switch
        {
            Buy.Cannon => BotEyes.FindShown("BtnCannon"),
            Buy.Skin => BotEyes.FindShown("BtnSkins"),
            _ => null,
        };
    }

    // The window of that kind when it is open and not on its way out.
    private static T? Window<T>() where T : Behaviour =>
        UIManager.Instance?.GetWindowComponent<T>() is { } window && window.SceneObject.ActiveSelf && window.GetComponent<CanvasGroup>() is not { alpha: < 0.99f }
            ? window
            : null;

    private static (Buy, int) Cheapest()
    {
        int coins = DataManager.Instance.coin;
        int best = int.MaxValue;
        (Buy, int) choice = (Buy.Nothing, 0);
        if (CannonUpgrade.CanRise && CannonUpgrade.Price <= coins)
        {
            best = CannonUpgrade.Price;
            choice = (Buy.Cannon, 0);
        }
        foreach (SkinInfo skin in UISkins.Rows())
            if (!SkinShop.Owns(skin.id) && SkinShop.Price(skin.id) is { } price && price <= coins && price < best)
            {
                best = price;
                choice = (Buy.Skin, skin.id);
            }
        return choice;
    }
}
