using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// The new player's help: how to aim, fire and win. A tap on the backdrop ("Mask") pops it out. Nothing opens
/// it by itself; the flow may, through <see cref="Open"/>.
/// </summary>
public sealed class UINewPlayer : UIBase
{
    public const string MaskButton = "Mask";

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    public void Open()
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        AnimateEnter();
    }

    public void OnBtnClick(SceneObject node)
    {
        if (node.Name == MaskButton) Close();
    }
}
