using CannonSquad.Audio;
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Battle;

/// <summary>A coin that spins over the castle, then flies to the coin counter and returns to its pool.</summary>
public sealed class CoinMove : Behaviour
{
    /// <summary>How far in front of the camera the coin ends, under the counter's icon.</summary>
    private const float TargetDepth = 5f;

    public Vec3 defaultScale = Vec3.One;
    [NonSerialized] public Vec3 startPos;
    public AudioSourceCtrl? audioCtrl;

    [NonSerialized] private Tween? spin;

    /// <summary>Places the coin one unit above <paramref name="pos"/>, at its own scale, spinning once a second.</summary>
    public void SetDefaultScale(Vec3 pos)
    {
        Tweens.Kill(Transform);
        startPos = pos + Vec3.Up;
        Transform.LocalScale = defaultScale;
        spin = Transform.DOLocalRotate(new Vec3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
        Transform.Position = startPos;
    }

    /// <summary>Flies to the coin counter in one second, calls back on arrival, shrinks meanwhile and goes back to the pool.</summary>
    public void PlayAnim(Action? callback)
    {
        Vec3? target = CounterPoint();
        if (target == null)
        {
            callback?.Invoke();
            ReturnToPool();
            return;
        }
        Vec3 rise = startPos + new Vec3(0f, 2f, 0f);
        Vec3 middle = (rise + target.Value) * 0.5f
            + new Vec3(MyRandom.Range(0, 1), MyRandom.Range(0, 3), MyRandom.Range(-2, -1));
        (audioCtrl ??= GetComponent<AudioSourceCtrl>())?.Play(AudioName.Coin);
        Transform.DOPath(new[] { rise, middle, target.Value }, 1f, PathType.Linear, 10).OnComplete(callback);
        Transform.DOScale(0.2f, 1f).OnComplete(ReturnToPool);
    }

    // The world point 5 in front of the camera under the coin counter's icon; none without the counter or a camera.
    private static Vec3? CounterPoint()
    {
        RectTransform? icon = UIManager.Instance?.GetWindow<UIGameRes>(true)?.coinIcon;
        if (icon == null || Camera.Main == null) return null;
        Vec2 screen = PositionConvert.UIPointToScreenPoint(icon.Position);
        return PositionConvert.ScreenPointToWorldPoint(screen, TargetDepth);
    }

    private void ReturnToPool()
    {
        // Only the endless spin; the flight may still owe its arrival call in this same frame.
        spin?.Kill();
        spin = null;
        if (ModelManager.Instance != null) ModelManager.Instance.PutPool(SceneObject, PoolConfig.coinEffect);
        else SceneObject.SetActive(false);
    }
}
