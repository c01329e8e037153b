using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Bench;

/// <summary>A unit's recycle hook, resetting a little state as the game's units do when they leave and enter the pool.</summary>
internal sealed class PoolBenchHook : Behaviour, BhvEasyPool.IPoolRecycle
{
    public int lives;
    public float hp;

    public void OnRecycleGet()
    {
        lives++;
        hp = 10f;
    }

    public void OnRecyclePut() => hp = 0f;
}
