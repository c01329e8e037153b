using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// Sends clouds across the map now and then: each comes from the pool on this object, at a random height, size and
/// see-through, drifts from one side of <see cref="_bounds"/> to the other in 30 to 50 seconds and goes back.
/// </summary>
public sealed class CloudRandom : Behaviour
{
    public Bounds _bounds;
    public float limtTime = 1f;

    /// <summary>Clouds already on their way when the map opens, so it never starts with an empty sky.</summary>
    public int prewarmCount;

    [NonSerialized] public BhvEasyPool? _bhvEasyPool;
    [NonSerialized] public float time;

    protected override void Awake() => _bhvEasyPool = GetComponent<BhvEasyPool>();

    protected override void Start()
    {
        for (int i = 0; i < prewarmCount; i++) Send(MyRandom.Range(0f, 1f));
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time <= limtTime) return;
        limtTime = MyRandom.Range(1, 4);
        time = 0f;
        Send(0f);
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        _bhvEasyPool?.ClearAll();
    }

    // A cloud that starts `progress` (0..1) of the way across, for the time left of its crossing.
    private void Send(float progress)
    {
        if (_bhvEasyPool == null) return;
        bool fromLeft = MyRandom.Bool();
        SceneObject cloud = _bhvEasyPool.Get();
        Transform t = cloud.Transform;
        t.LocalScale = Vec3.One * MyRandom.Range(0.2f, 1f);
        Vec3 min = _bounds.Min, max = _bounds.Max;
        float from = fromLeft ? min.x : max.x, to = fromLeft ? max.x : min.x;
        t.LocalPosition = new Vec3(from + (to - from) * progress, MyRandom.Range(min.y, max.y), 0f);
        if (cloud.GetComponent<Image>() is { } image) image.color = new Rgba(1f, 1f, 1f, MyRandom.Range(0.5f, 1f));
        float seconds = MyRandom.Range(30, 50) * (1f - progress);
        t.DOLocalMoveX(to, seconds).SetEase(Ease.Linear).SetId(this).OnComplete(() => _bhvEasyPool.Put(cloud));
    }
}
