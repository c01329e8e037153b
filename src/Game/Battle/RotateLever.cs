using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// A lever that turns about the vertical without end, one full turn every <see cref="TurnSeconds"/>, carrying its
/// two targets round while keeping them upright.
/// </summary>
public sealed class RotateLever : Behaviour
{
    public const float TurnSeconds = 6f;

    public SceneObject? target1;
    public SceneObject? target2;

    protected override void Start()
    {
        Transform.DORotate(new Vec3(0f, 360f, 0f), TurnSeconds, RotateMode.WorldAxisAdd)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental)
            .SetId(this);
    }

    protected override void FixedUpdate() => KeepTargetsUpright();

    // The turn advances with the frame's tweens; straightening again afterwards keeps the targets upright when drawn.
    protected override void LateUpdate() => KeepTargetsUpright();

    private void KeepTargetsUpright()
    {
        if (target1 != null) target1.Transform.Rotation = Quat.Identity;
        if (target2 != null) target2.Transform.Rotation = Quat.Identity;
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
