/*
 * Tests how the cannon turns presses and the fire animation's shots into small or giant
 * projectiles, and how its charge icons, tip and sounds follow. Most tests script a finger through
 * CannonWorld and let the animation fire; one theory calls StartFire, StopFire and SpawnProjectile
 * directly to pin the order of events. Shots holds one flag per projectile, true for a giant.
 * Spawner.spawnScore is the charge: small shots raise it, 14 fills it and a giant returns it to
 * zero.
 */
using CannonSquad.Audio;
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.Cannon;

public sealed class CannonFireTests
{
    private static Vec2 Centre => CannonWorld.Centre;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TouchBeganOverTheInterface_Moves_ButFiresOnlyOnTheStartButton(bool startButton)
    {
        using var w = new CannonWorld();
        Canvas canvas = UiBuilder.Canvas("Canvas");
        Image panel = UiBuilder.Image(canvas.Transform, "Panel", null, new Vec2(1080, 1920));
        if (startButton)
        {
            UiBuilder.Rect(panel.Transform, "HandIcon", new Vec2(100, 100));
            UiBuilder.Rect(panel.Transform, "TxtTips", new Vec2(100, 100));
            panel.SceneObject.AddComponent<Button>();
            panel.SceneObject.AddComponent<ActivateGameButton>();
        }
        w.Host.Step();

        w.Press(Centre);
        w.DragTo(Centre, Centre + new Vec2(60, 0), 6);
        w.Hold(0.5f);

        // Movement is expected in both cases. Firing, seen in the animator flag and in the shots,
        // needs the start button under the finger.
        Assert.True(w.CannonX > 0.5f, $"the drag moved the cannon to x {w.CannonX}");
        Assert.Equal(startButton, w.Cannon.animator!.GetBool(CannonControls.FireParameter));
        Assert.Equal(startButton, w.Shots.Count > 0);
    }

    [Fact]
    public void HoldingFires_AboutSixShotsASecond()
    {
        using var w = new CannonWorld();
        w.Press(Centre);
        w.Hold(3f);
        // Three seconds at six shots a second make 18, with one either way for frame timing.
        Assert.InRange(w.Shots.Count, 17, 19);
        // The charge keeps counting past the 14 that fill it.
        Assert.Equal(w.Shots.Count, w.Spawner.spawnScore);
        Assert.DoesNotContain(true, w.Shots);
        Assert.Equal(w.Shots.Count, w.Played(AudioName.ShootLittle));
    }

    [Fact]
    public void TheFourteenthShotFillsTheCharge_AndTheShotAfterTheReleaseIsAGiant()
    {
        using var w = new CannonWorld();
        Transform bar = w.Cannon.chargeIcon!.Transform;
        // The full width is read from the template because the live bar has already been shrunk to
        // zero.
        float fullWidth = Resources.Load<SceneObject>(CannonTemplate.Path)!.Transform.Find("ChargeBar/chargeIcon")!.LocalScale.x;
        Assert.Equal(0f, bar.LocalScale.x);
        w.Press(Centre);
        w.HoldUntilShots(7);
        // 7 of 14 shots is half the charge, hence half the width.
        Assert.Equal(fullWidth * 0.5f, bar.LocalScale.x, 4);

        w.HoldUntilShots(13);
        Assert.True(w.Cannon.chargeIcon.SceneObject.ActiveSelf);
        Assert.False(w.Cannon.finishChargeIcon!.SceneObject.ActiveSelf);
        w.HoldUntilShots(14);
        Assert.False(w.Cannon.chargeIcon.SceneObject.ActiveSelf);
        Assert.True(w.Cannon.finishChargeIcon.SceneObject.ActiveSelf);
        Assert.True(w.Cannon.maxLight!.IsPlaying);
        Assert.DoesNotContain(true, w.Shots);

        // Letting go does not stop the animation at once: one more shot follows, the fifteenth at
        // index 14, and it is the giant that spends the charge.
        w.Release();
        w.Hold(0.5f);
        Assert.Equal(15, w.Shots.Count);
        Assert.True(w.Shots[14]);
        Assert.Equal(0, w.Spawner.spawnScore);
        Assert.Equal(1, w.Played(AudioName.ShootBig));
        Assert.True(w.Cannon.chargeIcon.SceneObject.ActiveSelf);
        Assert.False(w.Cannon.maxLight.IsPlaying);
    }

    // p: finger down, r: finger up, sN: N shots of the fire animation. Expected: lN small shots, B a giant.
    [Theory]
    [InlineData("p s14 r s s", "l14 B l")]
    [InlineData("p s5 r s s", "l7")]
    [InlineData("p s13 r s", "l13 B")]
    [InlineData("p s14 r p s s", "l16")]
    [InlineData("p s14 r s p s14 r s", "l14 B l14 B")]
    public void AGiant_IsTheFirstShotAfterAReleaseWithAFullCharge(string script, string expected)
    {
        // In "p s5 r s s" the charge is too low, so all 7 shots are small. In "p s13 r s" the shot
        // after the release is itself the fourteenth and is already a giant. In "p s14 r p s s"
        // the new press comes before any shot and cancels the giant.
        using var w = new CannonWorld();
        foreach (string step in script.Split(' '))
        {
            // The cannon is called directly with no host steps between, so animation timing cannot
            // add or drop a shot.
            if (step == "p") w.Cannon.StartFire();
            else if (step == "r") w.Cannon.StopFire();
            else for (int i = 0; i < Count(step); i++) w.Cannon.SpawnProjectile();
        }
        Assert.Equal(Expand(expected), string.Concat(w.Shots.Select(big => big ? "B" : "l")));
    }

    [Fact]
    public void TheChargeSound_PlaysOnceEachTimeTheChargeFills()
    {
        using var w = new CannonWorld();
        w.Press(Centre);
        // 30 shots run far past the fourteenth, but the charge fills only once until a giant
        // empties it.
        w.HoldUntilShots(30);
        Assert.Equal(1, w.Played(AudioName.Charge));
        w.Release();
        w.Hold(0.5f);
        Assert.True(w.Shots[^1]);

        w.Press(Centre);
        // HoldUntilShots takes a running total, so the shots so far are added. Thirteen new ones
        // stay silent and the fourteenth plays the sound again.
        w.HoldUntilShots(w.Shots.Count + 13);
        Assert.Equal(1, w.Played(AudioName.Charge));
        w.HoldUntilShots(w.Shots.Count + 1);
        Assert.Equal(2, w.Played(AudioName.Charge));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHoldTip_ShowsAfterMoreThanOneAndAHalfSecondsWithAFullCharge_AndGoesWithinAFifthOfASecond(bool charged)
    {
        using var w = new CannonWorld();
        SceneObject tip = w.Cannon.fireTips!.SceneObject;
        // Sets the charge directly. The uncharged case fires only about 10 shots in 1.6 s, so it
        // cannot fill up during the hold.
        w.Spawner.spawnScore = charged ? 14 : 0;
        w.Press(Centre);
        // 1.4 s and then 1.6 s bracket the 1.5 s limit.
        w.Hold(1.4f);
        Assert.False(tip.ActiveSelf);
        w.Hold(0.2f);
        Assert.Equal(charged, tip.ActiveSelf);
        if (charged) Assert.Equal(new Vec3(0.5f, 0f, 1.8f), tip.Transform.LocalPosition);

        w.Release();
        w.Hold(0.2f);
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void ALockedCannon_NeitherFiresNorMoves()
    {
        using var w = new CannonWorld();
        w.Cannon.LockCannon();
        w.Press(Centre);
        w.DragTo(Centre, Centre + new Vec2(100, 0), 10);
        // An unlocked cannon would fire about six times in this second.
        w.Hold(1f);
        Assert.Empty(w.Shots);
        Assert.Equal(0f, w.CannonX);
    }

    /// <summary>
    /// Reads the number after the letter: "s14" gives 14, a bare "s" or "B" gives 1. Scripts and
    /// expected strings share it.
    /// </summary>
    private static int Count(string step) => step.Length > 1 ? int.Parse(step[1..]) : 1;

    /// <summary>
    /// Writes the short form out, so "l14 B l" becomes 14 times l, then B, then l, one character
    /// per shot.
    /// </summary>
    private static string Expand(string expected) =>
        string.Concat(expected.Split(' ').Select(t => new string(t[0], Count(t))));
}
