using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>The loading screen: its dots cycle every three seconds while it shows.</summary>
public sealed class UIGameLoading : Behaviour
{
    public Text? txtLoading;
    public RawImage? m_RawImg;
    [NonSerialized] public float showTime;

    public void Open()
    {
        showTime = 0f;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        UpdateText();
    }

    public void Close() => SceneObject.SetActive(false);

    protected override void Update()
    {
        showTime += Time.DeltaTime;
        if (showTime > 3f)
        {
            showTime = 0f;
            return;
        }
        UpdateText();
    }

    private void UpdateText()
    {
        if (txtLoading == null) return;
        txtLoading.text = showTime <= 1f ? "加载中." : showTime <= 2f ? "加载中.." : "加载中...";
    }
}
