using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>One day's tile of the sign-in window and the parts that show its state.</summary>
public sealed class SignItem
{
    public const string SelectName = "Select";
    public const string DayTextName = "TxtDay";
    public const string EffectName = "MagicDust";
    public const string TakenMaskName = "AMask";

    public SceneObject item;
    public SceneObject? objSelect;
    public Text? txtDay;
    public SceneObject? effect;
    public SceneObject? aMask;

    public SignItem(SceneObject item)
    {
        this.item = item;
        objSelect = item.Transform.Find(SelectName)?.SceneObject;
        txtDay = item.Transform.Find(DayTextName)?.SceneObject.GetComponent<Text>();
        effect = item.Transform.Find(EffectName)?.SceneObject;
        aMask = item.Transform.Find(TakenMaskName)?.SceneObject;
    }
}
