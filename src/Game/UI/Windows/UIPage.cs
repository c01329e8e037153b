using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A page to read inside the game (the user agreement, the privacy policy): a title over a text that scrolls by
/// drag or wheel. It opens above every other window, the settings and the boot screen included; the close button
/// or a tap beside the panel ("Mask") pops it out.
/// </summary>
public sealed class UIPage : Behaviour
{
    public const string MaskName = "Mask";
    public const string CloseName = "BtnClose";

    /// <summary>Room above the text's first line and under its last, in canvas units.</summary>
    public const float Margin = 40f;

    public Text? txtTitle;

    /// <summary>The text, at the top of the scroll view's content, whose height it sets: how far the page scrolls.</summary>
    public Text? txtBody;
    public ScrollRect? scroll;

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    /// <summary>Opens the page window of the current scene's window manager with a title and a text.</summary>
    public static UIPage? Show(string title, string text)
    {
        UIPage? page = UIManager.Instance?.GetWindow<UIPage>(true);
        page?.Open(title, text);
        return page;
    }

    public void Open(string title, string text)
    {
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        if (txtTitle != null) txtTitle.text = title;
        if (txtBody != null)
        {
            txtBody.text = text;
            RectTransform body = txtBody.rectTransform;
            body.sizeDelta = new Vec2(body.sizeDelta.x, txtBody.preferredHeight);
            if (scroll?.content is { } content) content.sizeDelta = new Vec2(content.sizeDelta.x, body.sizeDelta.y + 2f * Margin);
        }
        // Every opening starts at the top of the page.
        scroll?.StopMovement();
        if (scroll != null) scroll.verticalNormalizedPosition = 1f;
        GetComponent<UIPopAnimate>()?.PopStart();
    }

    public void Close() => GetComponent<UIPopAnimate>()?.PopEnd();

    public void OnBtnClick(SceneObject node)
    {
        AudioManager.Instance.Play(AudioName.Click, 1f);
        if (node.Name is MaskName or CloseName) Close();
    }
}
