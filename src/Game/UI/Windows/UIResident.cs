using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.UI;

/// <summary>
/// The battle's small bar that stays on screen: its gear opens the settings (Esc does too). The battle also
/// pauses while the game's window has lost the focus, and goes on when it comes back unless the settings are open.
/// </summary>
public sealed class UIResident : Behaviour
{
    private readonly Action<bool> onFocusChanged;

    public UIResident() => onFocusChanged = OnFocusChanged;

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    // A battle begins paused when the window is already without the focus (nothing else carries a pause over).
    protected override void OnEnable()
    {
        Application.FocusChanged += onFocusChanged;
        GameManager.Instance.isPause = !Application.IsFocused;
    }

    protected override void OnDisable() => Application.FocusChanged -= onFocusChanged;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) UISetting.Toggle();
    }

    public void OnBtnClick(SceneObject node)
    {
        if (node.Name == "BtnSetting") UIManager.Instance?.GetWindow<UISetting>(true)?.Open();
    }

    private void OnFocusChanged(bool focused) => GameManager.Instance.isPause = !focused || UISetting.Shown() != null;
}
