using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A drop-down panel: its button opens <see cref="contentArea"/> from <see cref="minSize"/> high to its full
/// height over 0.4 s, and closes it again. Clicks while it moves are ignored.
/// </summary>
public sealed class UIDropList : Behaviour
{
    public const string ClickSound = AudioName.BtnClick;
    public const float MoveSeconds = 0.4f;

    /// <summary>The layout of the panel's items (left to the screen that fills it).</summary>
    public LayoutGroup? contentLayout;

    /// <summary>The rectangle that opens and closes.</summary>
    public RectTransform? contentArea;

    public Button? m_Button;

    /// <summary>Raised with the open state from before each click's change.</summary>
    public UIEvent<bool> onChangeDisplay = new();

    [NonSerialized] public Vec2 _dropListSize;
    [NonSerialized] public bool isShow;
    [NonSerialized] public bool isMoving;
    public float minSize = 128f;

    protected override void Awake()
    {
        if (contentArea != null)
        {
            _dropListSize = contentArea.sizeDelta;
            contentArea.sizeDelta = _dropListSize with { y = minSize };
        }
        m_Button?.onClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    /// <summary>Opens the panel when closed, closes it when open; nothing while it moves.</summary>
    public void OnClick()
    {
        if (isMoving) return;
        AudioManager.Instance.Play(ClickSound);
        onChangeDisplay.Invoke(isShow);
        if (contentArea == null) return;
        isMoving = true;
        float height = isShow ? minSize : _dropListSize.y;
        contentArea.DOSizeDelta(contentArea.sizeDelta with { y = height }, MoveSeconds).SetId(this).OnComplete(() =>
        {
            isShow = !isShow;
            isMoving = false;
        });
    }
}
