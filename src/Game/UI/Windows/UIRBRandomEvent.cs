using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// The red-envelope event: mercenaries on the road ask for a toll. Its texts are fixed and it changes no
/// player data; "BtnDeduct" or "HelpTips" pops it out, then runs what its opener asked for (the pass reward
/// goes home).
/// </summary>
public sealed class UIRBRandomEvent : UIBase
{
    public const string DeductButton = "BtnDeduct";
    public const string HelpButton = "HelpTips";
    public const string ChatTips = "遇到了雇佣兵集团，像你索要拦路费";
    public const string DeductNumFormat = "红包减少<color=#009E1B>{0}</color>元";
    public const int DeductNum = 999;
    public const string HelpNum = "有意外红包";

    public Text? txtChatTips;
    public Text? txtDeductNum;
    public Text? txtHelpNum;

    [NonSerialized] private Action? afterClose;
    [NonSerialized] private bool closing;

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    public void Open() => Open(null);

    /// <summary>Pops in with its texts; <paramref name="onClosed"/> runs once it has popped out again.</summary>
    public void Open(Action? onClosed)
    {
        afterClose = onClosed;
        closing = false;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        AnimateEnter();
        SetUiInfo();
    }

    public void SetUiInfo()
    {
        if (txtChatTips != null) txtChatTips.text = ChatTips;
        if (txtDeductNum != null) txtDeductNum.text = string.Format(DeductNumFormat, DeductNum);
        if (txtHelpNum != null) txtHelpNum.text = HelpNum;
    }

    public void OnBtnClick(SceneObject node)
    {
        if (node.Name is DeductButton or HelpButton) Close();
    }

    /// <summary>Pop-out, then the opener's follow-up; taps while it pops out change nothing.</summary>
    public override void Close()
    {
        if (closing) return;
        closing = true;
        Action? then = afterClose;
        afterClose = null;
        if (GetComponent<UIPopAnimate>() is { } pop) pop.PopEnd(then);
        else
        {
            SceneObject.SetActive(false);
            then?.Invoke();
        }
    }
}
