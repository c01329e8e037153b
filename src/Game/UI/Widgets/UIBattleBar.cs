using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.UI;

/// <summary>
/// The battle's top bar: "第N关" and one pip per castle node, cleared, current or still to come, so the player
/// always knows how far the level has gone.
/// </summary>
public sealed class UIBattleBar : Behaviour
{
    public static string LevelFormat => GameText.Get("level.number");
    public static readonly Rgba ClearedPip = new(0.35f, 0.85f, 0.35f, 1f);
    public static readonly Rgba CurrentPip = new(1f, 0.82f, 0.2f, 1f);
    public static readonly Rgba ComingPip = new(1f, 1f, 1f, 0.45f);
    public const float PipSpacing = 76f;

    public Text? txtLevel;
    /// <summary>The row the pips are laid out in, centred.</summary>
    public RectTransform? pipRow;
    /// <summary>A hidden pip that the others are copied from.</summary>
    public Image? pipTemplate;

    [NonSerialized] public readonly List<Image> pips = new();
    [NonSerialized] private int shownLevel = -1, shownNodes = -1, shownIndex = -1;
    [NonSerialized] private string shownLanguage = "";

    // The bar reads the battle as it stands each frame; the few comparisons cost nothing beside a redraw.
    protected override void LateUpdate()
    {
        int level = (LevelManager.LevelToPlay ?? DataManager.Instance.Lv) + 1;
        CastleControl? castle = CastleControl.Instance;
        int nodes = castle.IsValid() ? castle.listNodeRecordObj.Count : 0;
        int index = castle.IsValid() ? castle.index : 0;
        string language = GameText.Language;
        if ((level != shownLevel || language != shownLanguage) && txtLevel != null) txtLevel.text = string.Format(LevelFormat, level);
        if (nodes != shownNodes) LayOut(nodes);
        if (nodes != shownNodes || index != shownIndex) Colour(index);
        (shownLevel, shownNodes, shownIndex, shownLanguage) = (level, nodes, index, language);
    }

    private void LayOut(int nodes)
    {
        if (pipTemplate == null || pipRow == null) return;
        while (pips.Count < nodes)
        {
            SceneObject copy = Instantiate(pipTemplate.SceneObject, pipRow);
            copy.Name = "Pip" + pips.Count;
            pips.Add(copy.GetComponent<Image>()!);
        }
        for (int i = 0; i < pips.Count; i++)
        {
            pips[i].SceneObject.SetActive(i < nodes);
            ((RectTransform)pips[i].Transform).anchoredPosition = new Vec2((i - (nodes - 1) * 0.5f) * PipSpacing, 0f);
        }
    }

    private void Colour(int index)
    {
        for (int i = 0; i < pips.Count; i++)
        {
            pips[i].color = i < index ? ClearedPip : i == index ? CurrentPip : ComingPip;
            pips[i].Transform.LocalScale = Vec3.One * (i == index ? 1.3f : 1f);
        }
    }
}
