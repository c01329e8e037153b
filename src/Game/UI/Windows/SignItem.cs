using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>One day's tile of the sign-in window and the parts that show its state and its reward.</summary>
public sealed class SignItem
{
    public const string SelectName = "Select";
    public const string DayTextName = "TxtDay";
    public const string EffectName = "MagicDust";
    public const string TakenMaskName = "AMask";
    public const string IconName = "ImgIcon";
    public const string RewardTextName = "TxtReward";

    public SceneObject item;
    public SceneObject? objSelect;
    public Text? txtDay;
    public SceneObject? effect;
    public SceneObject? aMask;

    /// <summary>The coin picture of the day's reward, hidden on a day without one.</summary>
    public SceneObject? imgIcon;

    /// <summary>The day's coins, as a number.</summary>
    public Text? txtReward;

    public SignItem(SceneObject item)
    {
        this.item = item;
        objSelect = item.Transform.Find(SelectName)?.SceneObject;
        txtDay = item.Transform.Find(DayTextName)?.SceneObject.GetComponent<Text>();
        effect = item.Transform.Find(EffectName)?.SceneObject;
        aMask = item.Transform.Find(TakenMaskName)?.SceneObject;
        imgIcon = item.Transform.Find(IconName)?.SceneObject;
        txtReward = item.Transform.Find(RewardTextName)?.SceneObject.GetComponent<Text>();
    }
}
