using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>The battle's small bar that stays on screen: its gear opens the settings, which pause the battle (Esc does too).</summary>
public sealed class UIResident : Behaviour
{
    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    protected override void Update()
    {
        if (UISetting.ToggleKeyDown()) UISetting.Toggle();
    }

    public void OnBtnClick(SceneObject node)
    {
        if (node.Name == "BtnSetting") UIManager.Instance?.GetWindow<UISetting>(true)?.Open();
    }
}
