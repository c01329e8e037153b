using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// The castles of the home map (the children of its object, castle k as child k) and their battle icons
/// (the children of <see cref="battleIconTrans"/>, likewise): taken castles wear the blue look, the others the red,
/// and the castle being approached carries the battle icon.
/// </summary>
public sealed class HomeMapCastle : Behaviour
{
    public const string CastleNodeName = "Castle";
    private const string TakenLook = "Blue";
    private const string OpenLook = "Red";

    public Transform? battleIconTrans;
    [NonSerialized] public readonly List<Image> listCastleTrans = new();
    [NonSerialized] public readonly List<Transform> listBatIconTrans = new();

    protected override void Awake()
    {
        listCastleTrans.Clear();
        foreach (Transform child in Transform.Children)
            if (child.SceneObject.GetComponent<Image>() is { } image) listCastleTrans.Add(image);
        listBatIconTrans.Clear();
        if (battleIconTrans != null) listBatIconTrans.AddRange(battleIconTrans.Children);
    }

    /// <summary>Castles before <paramref name="approachedCastle"/> show as taken; only the approached one shows its battle icon.</summary>
    public void RefreshState(int approachedCastle)
    {
        for (int k = 0; k < listBatIconTrans.Count; k++)
            listBatIconTrans[k].SceneObject.SetActive(k == approachedCastle && TableConfig.Instance.GetUIMapCfgInfo(k) is { limitLv: > 0 });
        for (int k = 0; k < listCastleTrans.Count; k++)
        {
            if (TableConfig.Instance.GetUIMapCfgInfo(k) is not { } row) continue;
            string look = row.styleId + (k < approachedCastle ? TakenLook : OpenLook);
            if (SpriteManager.Instance.GetSprite(SpriteAtlasName.castleAtlas, look) is { } sprite) listCastleTrans[k].sprite = sprite;
        }
    }

    /// <summary>The castle's sprite name in "CastleAtlas" at level <paramref name="lv"/>: its style, then "Red" while still to be taken, else "Blue".</summary>
    public static string GetSpriteName(UIMapConfigInfo row, int lv) => row.styleId + (lv < row.limitLv ? OpenLook : TakenLook);

    /// <summary>Whether the marker's box overlaps the middle of a castle's sprite (four tenths of its size each way).</summary>
    public static bool IsIntersect(Vec3 spritePosition, Vec3 spriteSize, Vec3 markerPosition, Vec2 boxOffset, Vec2 boxSize) =>
        MathF.Abs(spritePosition.y - (markerPosition.y + boxOffset.y)) <= 0.4f * spriteSize.y + 0.5f * boxSize.y
        && MathF.Abs(spritePosition.x - (markerPosition.x + boxOffset.x)) <= 0.4f * spriteSize.x + 0.5f * boxSize.x;
}
