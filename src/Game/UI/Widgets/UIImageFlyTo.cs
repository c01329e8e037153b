/*
 * Each Emit overload stores its settings in fields and ends in EmitRoutine, which takes icons one
 * by one from the BhvEasyPool on the same object. Fly then gives each icon a tween sequence that
 * returns it to the pool at the end. The start and target positions are read per icon, so an Emit
 * during a running burst also redirects icons not yet launched.
 */
using System.Collections;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>A burst of pooled icons (coins to a counter, say) that spread out and fly to a target.</summary>
public sealed class UIImageFlyTo : Behaviour
{
    public enum SpawnType
    {
        Liner = 0,
        Explode = 1,
        Drop = 2,
    }

    public enum MoveType
    {
        Liner = 0,
        JumpTo = 1,
    }

    public Transform? targetObject;
    public int emitCount = 10;
    public float emitTime = 0.05f;
    public float duration = 1f;
    public float moveDelayTime = 0.3f;
    public float radiusMin = 80f;
    public float radiusMax = 100f;
    public bool burstMode = true;
    [NonSerialized] public Action<SceneObject, int, int>? onParticleEmit;
    public SpawnType spawnType = SpawnType.Liner;
    public MoveType moveType = MoveType.JumpTo;
    public Vec3 startPosition;
    public Vec3 targetPosition;

    private BhvEasyPool? Pool => GetComponent<BhvEasyPool>();

    /// <summary>
    /// Zero for n or flight means emitCount or duration. The icons leave from whatever
    /// startPosition holds, and an inactive object only stores the target.
    /// </summary>
    public void Emit(Vec3 target, int n = 0, float flight = 0f)
    {
        targetPosition = target;
        if (IsActiveAndEnabled) StartRoutine(EmitRoutine(n, flight));
    }

    public void Emit(int n = 0, float flight = 0f)
    {
        startPosition = Transform.Position;
        Emit(targetObject?.Position ?? Vec3.Zero, n, flight);
    }

    public void Emit(Vec3 start, Vec3 target, int n, float flight, Action<SceneObject, int, int>? callback)
    {
        onParticleEmit = callback;
        // These overwrite the defaults, so later calls that pass 0 reuse them; passing n as 0 here
        // emits nothing.
        emitCount = n;
        duration = flight;
        startPosition = start;
        Emit(target, n, flight);
    }

    private IEnumerator EmitRoutine(int n, float flight)
    {
        BhvEasyPool? pool = Pool;
        if (pool == null) yield break;
        if (n == 0) n = emitCount;
        if (flight == 0f) flight = duration;
        for (int i = 0; i < n; i++)
        {
            SceneObject icon = pool.Get();
            icon.Transform.Position = startPosition;
            onParticleEmit?.Invoke(icon, i, n);
            // Read after the callback, so a size set there is kept; the icon then stays at zero
            // scale until Fly shows it.
            Vec3 scale = icon.Transform.LocalScale;
            icon.Transform.LocalScale = Vec3.Zero;
            icon.Transform.SetAsLastSibling();
            if (emitTime > 0f) yield return new WaitForSeconds(emitTime);
            Fly(pool, icon, scale, i, n, flight);
        }
    }

    private void Fly(BhvEasyPool pool, SceneObject icon, Vec3 scale, int i, int n, float flight)
    {
        Transform t = icon.Transform;
        float r = MyRandom.Range(radiusMin, radiusMax);
        Sequence s = Tweens.Sequence();
        if (spawnType == SpawnType.Liner)
        {
            t.LocalScale = scale;
        }
        else
        {
            // Drop fans the icons over a quarter circle, Explode over a full one: with n = 4 the
            // steps are 22.5 and 90 degrees.
            float step = spawnType == SpawnType.Drop ? MathF.PI / 2f / n : 2f * MathF.PI / n;
            var offset = new Vec3(r * MathF.Cos(i * step), r * MathF.Sin(i * step), 0f);
            float spread = 0.3f + MyRandom.Range(-0.2f, 0.2f);
            if (spawnType == SpawnType.Drop)
            {
                t.DOScale(1f, spread).SetEase(Ease.OutBack);
                s.Append(t.DOJump(startPosition + offset, 300f, 1, spread).SetEase(Ease.OutBounce));
            }
            else
            {
                t.DOScale(scale, spread).SetEase(Ease.OutBack);
                s.Append(t.DOMove(startPosition + offset, spread));
            }
        }
        s.AppendInterval(moveDelayTime);
        s.Append(moveType == MoveType.JumpTo
            ? t.DOJump(targetPosition, MyRandom.Range(-300, 300), 1, flight)
            : t.DOMove(targetPosition, flight));
        // Timed from the start of the sequence, without the spread: by default the shrink starts
        // at 1.6 s, which is 0.3 s after a Liner spawn lands, while the other spawns land between
        // 1.4 and 1.8 s.
        s.Insert(flight + moveDelayTime + 0.3f, t.DOScale(0f, 0.3f));
        s.OnComplete(() =>
        {
            Tweens.Kill(t);
            // The shrink leaves the icon at zero, and EmitRoutine reads an icon's scale when it is
            // taken out again, so it is restored before going back.
            t.LocalScale = scale;
            pool.Put(icon);
        });
    }
}
