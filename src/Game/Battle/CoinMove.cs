using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>A coin that spins over the castle, then flies to the coin counter and returns to its pool.</summary>
public sealed class CoinMove : Behaviour
{
    public Vec3 defaultScale = Vec3.One;
    [NonSerialized] public Vec3 startPos;
    public AudioSourceCtrl? audioCtrl;

    public void SetDefaultScale(Vec3 pos) { }

    public void PlayAnim(Action? callback) { }
}
