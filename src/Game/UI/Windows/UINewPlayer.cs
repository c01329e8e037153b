using CannonSquad.Audio;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoUtils;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The new player's help: a few pages, one move of the game each with its picture, turned by the button under
/// them; the last page's button, or a tap on the backdrop ("Mask"), pops it out. It opens before the first shot of
/// the first battle and from the pause window. Its tweens run on real time, since the battle is paused meanwhile.
/// </summary>
public sealed class UINewPlayer : UIBase
{
    public const string MaskButton = "Mask";
    public const string NextButton = "BtnNext";

    public static string NextLabel => GameText.Get("help.next");
    public static string StartLabel => GameText.Get("help.start");
    public static string DoneLabel => GameText.Get("help.done");

    /// <summary>The colours of the page dots: the page shown, and the others.</summary>
    public static readonly Rgba DotOn = new(0.23f, 0.58f, 1f);
    public static readonly Rgba DotOff = new(0.78f, 0.72f, 0.64f);

    /// <summary>The node whose children are the pages, in order.</summary>
    public Transform? pages;
    /// <summary>The node whose children are the page dots, one an image per page.</summary>
    public Transform? dots;
    public Text? txtNext;

    [NonSerialized] public int pageIndex;
    [NonSerialized] public CheckCommand? checkCmd;
    // Opened before the first battle: closing it then means the tutorial has been seen.
    [NonSerialized] private bool forFirstBattle;
    [NonSerialized] private bool isOpen;

    public int PageCount => pages?.ChildCount ?? 0;

    /// <summary>Whether the coming battle is the player's first: level 0 and the tutorial not yet seen.</summary>
    public static bool IsFirstBattle() => DataManager.Instance.Lv == 0 && DataManager.Instance.isFirstGame;

    // Open while the player changes the language: its words are written again at once.
    private readonly GlobalDelegate onLanguageChange;

    public UINewPlayer() => onLanguageChange = ShowLabel;

    protected override void Start() => UIManager.AddBtnListener(SceneObject);

    protected override void OnEnable() => GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onLanguageChange);

    protected override void OnDisable() => GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onLanguageChange);

    public void Open() => Open(null);

    /// <summary>Opens at the first page; <paramref name="cmd"/> completes when the window closes.</summary>
    public void Open(CheckCommand? cmd)
    {
        checkCmd = cmd;
        forFirstBattle = IsFirstBattle();
        isOpen = true;
        SceneObject.SetActive(true);
        Transform.SetAsLastSibling();
        ShowPage(0);
        AnimateEnter();
    }

    /// <summary>Shows page <paramref name="index"/> (clamped): its dot lit, the button's label for what comes next.</summary>
    public void ShowPage(int index)
    {
        int count = PageCount;
        pageIndex = Math.Clamp(index, 0, Math.Max(count - 1, 0));
        for (int i = 0; i < count; i++) pages!.GetChild(i).SceneObject.SetActive(i == pageIndex);
        if (dots != null)
            for (int i = 0; i < dots.ChildCount; i++)
                if (dots.GetChild(i).SceneObject.TryGetComponent(out Image dot)) dot.color = i == pageIndex ? DotOn : DotOff;
        ShowLabel();
        if (count > 0) SlideIn(pages!.GetChild(pageIndex));
    }

    // The button says what it does next: turn the page, start the first battle, or close.
    private void ShowLabel()
    {
        if (txtNext != null) txtNext.text = pageIndex < PageCount - 1 ? NextLabel : forFirstBattle ? StartLabel : DoneLabel;
    }

    // The new page slides in a little from the right and fades up.
    private static void SlideIn(Transform page)
    {
        Tweens.Kill(page);
        page.LocalPosition = new Vec3(80f, page.LocalPosition.y, 0f);
        page.DOLocalMoveX(0f, 0.25f).SetEase(Ease.OutQuad).SetUpdate(true);
        CanvasGroup group = page.GetComponent<CanvasGroup>() ?? page.SceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.DOFade(1f, 0.25f).SetTarget(page).SetUpdate(true);
    }

    public void OnBtnClick(SceneObject node)
    {
        if (node.Name == NextButton) AudioManager.Instance.Play(AudioName.Click, 1f);
        switch (node.Name)
        {
            case NextButton when pageIndex < PageCount - 1:
                ShowPage(pageIndex + 1);
                break;
            case NextButton:
            case MaskButton:
                Close();
                break;
        }
    }

    public override void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        if (forFirstBattle) DataManager.Instance.isFirstGame = false;
        CheckCommand? cmd = checkCmd;
        checkCmd = null;
        cmd?.Complete();
        base.Close();
    }
}
