using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.UI;

/// <summary>
/// The player's marker on the home map: a small running figure ("BlueModel") standing on the path to the castle
/// being approached, as far along as the player is through that castle's levels. After a level was won or skipped
/// it walks from where it stood to its new point, the map camera following.
/// </summary>
public sealed class PlayerModel : Behaviour
{
    public const string FigureNodeName = "BlueModel";

    /// <summary>The marker's box on the map (offset from its position, size), in map units.</summary>
    public Vec2 boxOffset = new(0f, 0.5f);
    public Vec2 boxSize = new(0.8f, 1f);
    public float zDistance;
    public float moveTime = 0.5f;
    public HomeMapCamera? mapCamera;
    [NonSerialized] public readonly List<Vec3> listMovePoint = new();
    [NonSerialized] public Transform? model;
    [NonSerialized] public HomeMapCastle? _homeMapCastle;
    [NonSerialized] public UIFrameAnimate? animator;
    [NonSerialized] public bool isMove;

    protected override void Awake()
    {
        model = Transform.Find(FigureNodeName);
        animator = model?.SceneObject.GetComponent<UIFrameAnimate>();
        _homeMapCastle = Transform.Parent?.Find(HomeMapCastle.CastleNodeName)?.SceneObject.GetComponent<HomeMapCastle>();
        isMove = false;
    }

    protected override void Start()
    {
        if (GameManager.Instance.isChangeLv) Move();
        else FirstInit();
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    public void FirstInit()
    {
        SaveMoveRecord(out int pathIndex, out int castleIndex, true);
        MoveIdle(castleIndex, pathIndex);
    }

    /// <summary>The marker's castle and point for the stored level; with every castle taken, the walk record's.</summary>
    public static void SaveMoveRecord(out int pathIndex, out int castleIndex, bool isSave)
    {
        TableConfig tables = TableConfig.Instance;
        if (MapWalk.Locate(tables.GetDictUIMapCfg().Values, tables.GetUIMapCfgInfo, DataManager.Instance.Lv, out pathIndex, out castleIndex))
        {
            if (!isSave) return;
            UIMapConfigInfo row = tables.GetUIMapCfgInfo(castleIndex)!;
            if (row.upId >= 0) KeyValueStore.Shared.SetInt(MapWalk.RemainPathIndexKey, pathIndex);
            KeyValueStore.Shared.SetInt(MapWalk.RemainCastleKey, castleIndex);
            return;
        }
        pathIndex = KeyValueStore.Shared.GetInt(MapWalk.RemainPathIndexKey, 0);
        castleIndex = KeyValueStore.Shared.GetInt(MapWalk.RemainCastleKey, 0);
    }

    /// <summary>Stands at the point, facing the way on, running on the spot; the castles and the camera catch up.</summary>
    public void MoveIdle(int castleIndex, int pathIndex)
    {
        TableConfig tables = TableConfig.Instance;
        if (tables.GetUIMapCfgInfo(castleIndex) is not { } row) return;
        UIMapConfigInfo? next = tables.GetUIMapCfgInfo(castleIndex + 1);
        PlaceAt(MapWalk.PointOf(row, pathIndex));
        Vec3 facing = Vec3.Zero;
        if (next != null)
            facing = pathIndex + 1 < row.pathPos.Count ? row.pathPos[pathIndex + 1] : MapWalk.PointOf(next, 0);
        SetModelRotate(facing);
        animator?.SetAnimation(AnimName.Run);
        _homeMapCastle?.RefreshState(castleIndex);
        mapCamera?.SetTarget(this);
    }

    /// <summary>Walks from the walk record's point to the point of the stored level (one move of <see cref="moveTime"/> per path point), then stands there.</summary>
    public void Move()
    {
        KeyValueStore store = KeyValueStore.Shared;
        int c0 = store.GetInt(MapWalk.RemainCastleKey, 0), p0 = store.GetInt(MapWalk.RemainPathIndexKey, 0);
        SaveMoveRecord(out int p1, out int c1, true);
        GameManager.Instance.isChangeLv = false;
        TableConfig tables = TableConfig.Instance;
        if ((c1 == c0 && p1 == p0) || tables.GetUIMapCfgInfo(c0) is not { } from || tables.GetUIMapCfgInfo(c1) is not { } to)
        {
            MoveIdle(c1, p1);
            return;
        }
        MapWalk.Collect(from, p0, to, p1, listMovePoint);
        if (listMovePoint.Count < 2)
        {
            MoveIdle(c1, p1);
            return;
        }

        _homeMapCastle?.RefreshState(c0);
        animator?.SetAnimation(AnimName.Run);
        PlaceAt(listMovePoint[0]);
        mapCamera?.SetTarget(this);
        isMove = true;
        Tweens.Kill(this);
        Sequence walk = Tweens.Sequence().SetId(this);
        for (int i = 1; i < listMovePoint.Count; i++)
        {
            Vec3 p = listMovePoint[i];
            Tweener<Vec3> step = Transform.DOLocalMove(new Vec3(p.x, p.y, zDistance), moveTime).SetEase(Ease.Linear);
            if (i + 1 < listMovePoint.Count)
            {
                Vec3 after = listMovePoint[i + 1];
                step.OnComplete(() => SetModelRotate(after));
            }
            walk.Append(step);
        }
        walk.AppendCallback(() =>
        {
            isMove = false;
            MoveIdle(c1, p1);
        });
        SetModelRotate(listMovePoint[1]);
    }

    /// <summary>Turns the figure to look left or right toward <paramref name="point"/> (the map is flat, so it is mirrored).</summary>
    public void SetModelRotate(Vec3 point)
    {
        Log.Info("设置朝向");
        if (model == null) return;
        float side = point.x < Transform.LocalPosition.x ? -1f : 1f;
        Vec3 scale = model.LocalScale;
        model.LocalScale = new Vec3(side * MathF.Abs(scale.x), scale.y, scale.z);
    }

    private void PlaceAt(Vec3 p) => Transform.LocalPosition = new Vec3(p.x, p.y, zDistance);
}
