using System.Globalization;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Battle;

/// <summary>
/// A block on the track that the two crowds push against each other. Every unit that touches it, or touches a unit
/// of its own camp that pushes it, joins its camp's pushers for good (the dead too). The larger side wins: the
/// block slides its way at <see cref="moveSpeed"/> plus a tenth per extra pusher and takes its colour; the counter
/// shows the difference. A sink line lowers it into the ground.
/// </summary>
public class MoveBlock : Behaviour
{
    /// <summary>How much faster the block slides per pusher of difference.</summary>
    public const float SpeedPerPusher = 0.1f;

    /// <summary>The world height a sinking block goes down to, and how long it takes.</summary>
    public const float SinkHeight = -2f;
    public const float SinkSeconds = 2f;

    public static readonly Rgba FriendColor = new(0f, 0f, 1f, 1f);
    public static readonly Rgba EnemyColor = new(1f, 0f, 0f, 1f);

    public TxtIcon? txtIconComponent;
    /// <summary>The friendly units pushing it, in the order they joined.</summary>
    [NonSerialized] public readonly List<BaseModel> otherFriendList = new();
    /// <summary>The enemy units pushing it, in the order they joined.</summary>
    [NonSerialized] public readonly List<BaseModel> otherEnemyList = new();
    public MeshRenderer? mesh;
    /// <summary>The base sliding speed, to which each pusher of difference adds <see cref="SpeedPerPusher"/>.</summary>
    public int moveSpeed = 1;
    /// <summary>Set once the block has begun to sink; it then moves no more.</summary>
    [NonSerialized] public bool isDownAnim;

    [NonSerialized] private int shownDifference = -1;
    [NonSerialized] private Material? material;

    protected override void Start()
    {
        material = mesh?.Material;
        ShowDifference(0);
    }

    /// <summary>Adds a unit to the block's pushers of its camp, once.</summary>
    public virtual void SetDrive(BaseModel unit)
    {
        List<BaseModel> pushers = unit.camp == Camp.Friend ? otherFriendList : otherEnemyList;
        if (!pushers.Contains(unit)) pushers.Add(unit);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        BaseModel? unit = collision.Collider.GetComponent<BaseModel>();
        if (unit == null || unit.IsReleased) return;
        unit.SetMoveResist(this);
        SetDrive(unit);
    }

    // After the frame's updates, so the block answers the pushers the physics found this frame.
    protected override void LateUpdate()
    {
        if (isDownAnim || GameManager.Instance.isPause) return;
        int friends = otherFriendList.Count;
        int enemies = otherEnemyList.Count;
        if (friends == 0 && enemies == 0) return;
        int difference = Math.Abs(friends - enemies);
        ShowDifference(difference);
        if (difference == 0) return;
        float speed = difference * SpeedPerPusher + moveSpeed;
        Vec3 forward = Transform.Forward;
        bool friendsWin = friends > enemies;
        Transform.Position += (friendsWin ? forward : -forward) * (Time.DeltaTime * speed);
        SetColor(friendsWin ? FriendColor : EnemyColor);
    }

    /// <summary>Starts the block's sinking: down to <see cref="SinkHeight"/> over <see cref="SinkSeconds"/>, then it is destroyed.</summary>
    public void SetDownAnim()
    {
        if (isDownAnim) return;
        isDownAnim = true;
        Transform.DOMoveY(SinkHeight, SinkSeconds).SetEase(Ease.Linear).OnComplete(() => Destroy(SceneObject));
    }

    // The counter changes only when the difference does, so a steady push writes no text.
    private void ShowDifference(int difference)
    {
        if (difference == shownDifference) return;
        shownDifference = difference;
        if (txtIconComponent != null) txtIconComponent.strTxt = difference.ToString(CultureInfo.InvariantCulture);
    }

    private void SetColor(Rgba color)
    {
        if (material != null && material.Color != color) material.Color = color;
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(Transform);
        // Pushers still alive may push another block once this one is gone.
        ForgetBlock(otherFriendList);
        ForgetBlock(otherEnemyList);
    }

    private void ForgetBlock(List<BaseModel> pushers)
    {
        for (int i = 0; i < pushers.Count; i++)
            if (pushers[i].IsValid() && pushers[i].GetMoveResist() == this) pushers[i].SetMoveResist(null);
    }
}
