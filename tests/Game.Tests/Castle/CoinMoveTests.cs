/*
 * Checks that CoinMove.SetDefaultScale puts a coin one unit above the given point, gives it its
 * default scale and leaves it spinning in place.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Castle;

public sealed class CoinMoveTests : IDisposable
{
    private readonly CastleWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void SetDefaultScale_PlacesTheCoinAboveThePoint_AtItsScale_Spinning()
    {
        CastlePieces.Register();
        CoinMove coin = EngineObject.Instantiate(Resources.Load<CoinMove>(PoolConfig.coinEffect)!);
        coin.defaultScale = new Vec3(2f, 2f, 2f);
        // Differs from the default scale, so the later check passes only if the call really writes
        // the scale.
        coin.Transform.LocalScale = new Vec3(0.2f, 0.2f, 0.2f);

        coin.SetDefaultScale(new Vec3(1f, 0f, 5f));
        world.host.StepSeconds(0.25f);

        Assert.Equal(new Vec3(1f, 1f, 5f), coin.startPos);
        Assert.Equal(coin.startPos, coin.Transform.Position);
        Assert.Equal(new Vec3(2f, 2f, 2f), coin.Transform.LocalScale);
        // About one turn a second: 0.25 s gives 90 degrees. A 0.02 s frame turns about 7 degrees,
        // which the range absorbs.
        Assert.InRange(coin.Transform.LocalEulerAngles.y, 80f, 100f);
    }
}
