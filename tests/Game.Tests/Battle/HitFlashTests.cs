/*
 * Checks the white flash a unit shows when hurt, and that a unit released in the middle of its
 * effects comes back from the pool without them. The flash is read as the colour of the unit's
 * material, which rises above 1 during the flash and returns to exact white. The pool test starts
 * a leap, a flash and a shove together, releases the unit, and draws units until the same instance
 * returns.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Battle;

public sealed class HitFlashTests : IDisposable
{
    private readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Ordinary white has a red of 1, so a value above 1 can only come from the flash.
    /// </summary>
    private static Rgba ColourOf(BaseModel unit) => unit.mesh!.SharedMaterial!.Color;

    /// <summary>
    /// Four frames are 0.08 s and six are 0.12 s. Five would fall right on the tenth of a second,
    /// where rounding could decide the result, so no row uses it.
    /// </summary>
    [Theory]
    // Frames of 0.02 s: lit through the first tenth of a second, plain white from then on.
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(6, false)]
    [InlineData(20, false)]
    public void ABlow_FlashesTheUnitWhite_ForATenthOfASecond_ThenItIsExactlyWhiteAgain(int frames, bool lit)
    {
        FriendAgentControls unit = battle.Friend(Vec3.Zero);
        EnemyAgentControls enemy = battle.Enemy(new Vec3(5f, 0f, 0f));

        unit.Hurt(enemy, null);
        // Checked before any frame has run: Hurt itself must change the colour.
        Assert.True(ColourOf(unit).r > 1f);
        battle.Host.Step(frames);

        Assert.Equal(lit, unit.Impact!.IsFlashing);
        if (lit) Assert.True(ColourOf(unit).r > 1f);
        else Assert.Equal(Rgba.White, ColourOf(unit));
    }

    [Fact]
    public void AUnitReleasedMidFlash_ComesBackFromThePoolWhite_OnTheGround_AndUnshoved()
    {
        FriendAgentControls giant = battle.Friend(Vec3.Zero, NPCType.Giant);
        EnemyAgentControls enemy = battle.Enemy(new Vec3(5f, 0f, 0f));
        giant.FastStart(true);
        giant.Hurt(enemy, null);
        giant.Shove(new Vec3(5f, 0f, 0f), 1f);
        battle.Host.Step(2);
        // Held in a local so that the same renderer can be read after the unit has been released.
        MeshRenderer figure = giant.mesh!;
        Assert.True(figure.figure.lift > 0f);

        giant.PutBack(true);
        // The lift must be gone as soon as PutBack returns, with no frame in between.
        Assert.Equal(0f, figure.figure.lift);
        // It has to be the same instance. Another unit from the pool was never hurt and would pass
        // the checks below without proving anything.
        FriendAgentControls again = TakeAgain(giant);

        Assert.False(again.Impact!.IsFlashing);
        Assert.False(again.Impact.IsShoved);
        Assert.False(again.Impact.IsLeaping);
        Assert.Equal(Rgba.White, ColourOf(again));
        Assert.Equal(0f, again.mesh!.figure.lift);
        Vec3 before = again.Transform.Position;
        // Five frames are 0.1 s, so a leftover shove would move the unit about 0.5, ten times the
        // limit.
        battle.Host.Step(5);
        // A set-up unit only creeps by its body's token velocity; a shove of 5 a second would carry it far.
        Assert.InRange((again.Transform.Position - before).Magnitude, 0f, 0.05f);
    }

    // Units from the pool until the released one comes back.
    private FriendAgentControls TakeAgain(FriendAgentControls released)
    {
        // The units are set 3 apart in a row, from x = -90 to 87, so that they do not touch while
        // the pool is drawn down. After 60 tries the helper throws and does not hand back a wrong
        // unit.
        for (int i = 0; i < 60; i++)
        {
            FriendAgentControls unit = battle.Friend(new Vec3(-90f + 3f * i, 0f, 30f));
            if (unit == released) return unit;
        }
        throw new InvalidOperationException("the pool never gave the unit back");
    }
}
