using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.UI;

/// <summary>
/// The cannon window at home: the cannon's level, what it gives now and what the next level adds, and the button
/// that buys the next level at its price. Without the coins the price shows red and a tap says so.
/// </summary>
public sealed class UICannon : Behaviour
{
    public const string UpgradeButton = "BtnUpgrade";
    public const string LevelFormat = "Lv.{0}";
    public const string GivesFormat = "射速 +{0}%    生命 +{1}%";
    public const string NextFormat = "下一级：射速 +{0}%    生命 +{1}%";
    public const string TopLevelText = "已是最高等级";
    public const string UpgradedTip = "升级成功";

    public Text? txtLevel;
    public Text? txtNow;
    public Text? txtNext;
    public Text? txtPrice;
    public SceneObject? objPrice;

    protected override void Awake() => UIManager.AddBtnListener(SceneObject);

    /// <summary>Opens the cannon window of the current scene's window manager.</summary>
    public static UICannon? Show()
    {
        UICannon? window = UIManager.Instance?.GetWindow<UICannon>(true);
        window?.Open();
        return window;
    }

    public void Open()
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        GetComponent<UIPopAnimate>()?.PopStart();
        Refresh();
    }

    public void Close() => GetComponent<UIPopAnimate>()?.PopEnd();

    public void Refresh()
    {
        CannonLevelInfo now = CannonUpgrade.Current;
        if (txtLevel != null) txtLevel.text = string.Format(LevelFormat, CannonUpgrade.Level);
        if (txtNow != null) txtNow.text = string.Format(GivesFormat, now.shotSpeed, now.hp);
        bool rises = CannonUpgrade.CanRise;
        if (txtNext != null)
        {
            CannonLevelInfo next = CannonUpgrade.Next;
            txtNext.text = rises ? string.Format(NextFormat, next.shotSpeed, next.hp) : TopLevelText;
        }
        objPrice?.SetActive(rises);
        if (txtPrice != null) PriceTag.Show(txtPrice, CannonUpgrade.Price);
    }

    public void OnBtnClick(SceneObject node)
    {
        AudioManager.Instance.Play(AudioName.Click, 1f);
        switch (node.Name)
        {
            case UpgradeButton:
                if (CannonUpgrade.TryBuy()) UIManager.Instance?.GetWindow<UIMsgTip>(true)?.Open(UpgradedTip);
                Refresh();
                break;
            case "BtnClose":
            case "Mask":
                Close();
                break;
        }
    }
}
