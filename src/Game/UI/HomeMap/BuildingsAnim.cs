using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A looping move of a map building's part (a boat sailing, sails turning, a balloon bobbing): it goes through
/// <see cref="moveList"/>, each step over <see cref="finishTime"/> followed by a pause of <see cref="stopTime"/>, forever.
/// </summary>
public sealed class BuildingsAnim : Behaviour
{
    public List<Vec3> moveList = new();
    public DTAnimType animType = DTAnimType.None;
    public Ease dtEase = Ease.Linear;
    public RotateMode rotateMode = RotateMode.Fast;
    public Transform? animTarget;
    public float finishTime = 1f;
    public float stopTime = 1f;
    public float delayPlayTime;
    public bool isClockwise = true;

    protected override void Start()
    {
        if (animType != DTAnimType.None) Invoke(nameof(PlayAnim), delayPlayTime);
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    public void PlayAnim()
    {
        Transform target = animTarget ?? Transform;
        Tweens.Kill(this);
        Sequence loop = Tweens.Sequence().SetId(this);
        foreach (Vec3 v in moveList)
        {
            Tween step = animType switch
            {
                DTAnimType.BeforeAndAfter => target.DOLocalMoveZ(v.z, finishTime),
                DTAnimType.RightAndLeft => target.DOLocalMoveX(v.x, finishTime),
                DTAnimType.UpAndDown => target.DOLocalMoveY(v.y, finishTime),
                _ => target.DOLocalRotate(isClockwise ? v : -v, finishTime, rotateMode),
            };
            loop.Append(step.SetEase(dtEase));
            loop.AppendInterval(stopTime);
        }
        loop.SetLoops(-1);
    }
}
