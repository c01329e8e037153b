/*
 * Starts the real game at its second level and checks the upgrade window that the pop-up queue
 * brings before play. The constructor stops early in the opening, so a test first steps past it
 * when it wants the window to react. Taps then go through input, and the results are read from the
 * level's boost percentages, the tip, the window's queue command and a count of property-change
 * events. Closing with or without a boost has to complete the command and raise one such event.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.Game.Tests.UI.Widgets;
using CannonSquad.UI;
using KorvoEvents;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The upgrade offer before the second level: its opening, its three boosts, its backdrop and the start area.</summary>
public sealed class UpgradeWindowTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly UIUpProperty window;
    /// <summary>
    /// The listener is added once the window is up, so changes raised while the level loads are not
    /// counted.
    /// </summary>
    private int propertyChanges;

    public UpgradeWindowTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 3));
        GameManager.Instance.Init();
        // Set before the scene loads, because the level decides which offer comes. Lv counts from
        // 0, so 1 is the second level.
        DataManager.Instance.Lv = 1;
        SceneManager.LoadSceneNow(GameScene.Name);
        // Enough for the queue to bring up the window, yet short enough that its opening is still
        // running.
        host.StepSeconds(0.6f);
        host.Step(2);
        // Shown gives null when the window is not up; the first test checks this field for that
        // case.
        window = UIUpProperty.Shown()!;
        GlobalEvent.Addlistener(GameEvents.OnPropertyChange, () => propertyChanges++);
    }

    public void Dispose() => host.Dispose();

    private GameAddUpProperty Taken => LevelManager.Instance!.gameAddUpProperty;

    private Transform Node(string path) => window.Transform.Find(path)!;

    private void Tap(string path)
    {
        if (path != "Mask")
        {
            WidgetKit.Tap(host, Node(path));
            return;
        }
        // The backdrop shows around the panel: below it, at the screen's bottom edge.
        var below = new Vec2(Screen.Width / 2f, Screen.Height * 0.04f);
        InputScript.PointerDown(below);
        host.Step();
        InputScript.PointerUp(below);
        host.Step(2);
    }

    /// <summary>
    /// Null until a tip has been shown, which the tests use to prove that a closing was silent.
    /// </summary>
    private UIMsgTip? Tip => UIManager.Instance!.GetWindowComponent<UIMsgTip>();

    /// <summary>
    /// Calls the handler directly, so the press reaches the start area even with the window's
    /// backdrop in front.
    /// </summary>
    private void PressStartArea() => ActivateGameButton.Instance!.OnPointerDown(new PointerEventData());

    [Fact]
    public void TheWindowOpens_FromThePopUpQueue_WithTheThreeFreeBoostsSpelledOut_AndTheHandHintBehindIt()
    {
        Assert.NotNull(window);
        // isClose is false during the opening and turns true once the window may be closed.
        Assert.False(window.isClose);
        Assert.Equal("增加射速20%", window.txtShotSpeedLv!.text);
        Assert.Equal("减少充能20%", window.txtChargeLv!.text);
        Assert.Equal("增加移速20%", window.txtMoveSpeedLv!.text);
        Assert.Equal(UpgradeWindowTemplate.FreeText, window.txtConsumeNum!.text);
        Assert.Equal(0f, window.objCostsTips!.alpha);
        Assert.True(ActivateGameButton.Instance!.handIcon!.ActiveSelf);
        Assert.False(window.checkCmd!.isComplete);

        // By 1.25 seconds the boosts have reached their scale of 0.8 and the window can be closed;
        // the cost text is fully visible only by 1.8.
        host.StepSeconds(1.25f);
        Assert.True(window.isClose);
        Assert.Equal(0.8f, window.objShotSpeed!.Transform.LocalScale.x, 3);
        Assert.Equal(0.8f, window.objMoveSpeed!.Transform.LocalScale.x, 3);
        host.StepSeconds(0.55f);
        Assert.Equal(1f, window.objCostsTips.alpha, 3);
    }

    [Theory]
    [InlineData("BtnUpShotSpeed", 0.2f, 0f, 0f)]
    [InlineData("BtnUpChargeNum", 0f, 0.2f, 0f)]
    [InlineData("BtnUpMoveSpeed", 0f, 0f, 0.2f)]
    public void EachBoost_SetsOnlyItsOwnPercent_SaysSo_AndClosesTheWindow(string button, float shot, float charge, float move)
    {
        // Kept before the tap, so the later check does not depend on the window still holding its
        // command.
        var command = window.checkCmd!;
        float baseSpeed = LevelManager.Instance!.baseGeneralProperty.speed;
        host.StepSeconds(1.3f);
        Tap("Panel/Single/" + button);

        // Comparing the three values together shows that the other two boosts stayed at 0.
        Assert.Equal((shot, charge, move), (Taken.shotSpeedPercent, Taken.chargePercent, Taken.moveSpeedPercent));
        Assert.Equal(UIUpProperty.UpgradedTip, Tip!.txtInfo!.text);
        Assert.True(command.isComplete);
        Assert.Equal(1, propertyChanges);
        // The move boost of 0.2 gives 1.2 times the base speed; the other two cases have move 0
        // and must leave the speed as it was.
        Assert.Equal(baseSpeed * (1f + move), LevelManager.Instance.generalLvProperty.speed, 3);
        host.StepSeconds(0.6f);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Panel/Single/BtnUpMoveSpeed")]
    [InlineData("Mask")]
    public void DuringTheOpening_TapsAndTheStartAreaDoNothing_ThenTheStartAreaClosesItWithoutABoost(string tapped)
    {
        // Still inside the opening, where a boost, the backdrop and the start area must all be
        // ignored.
        host.StepSeconds(0.3f);
        Tap(tapped);
        PressStartArea();
        host.Step();
        Assert.Same(window, UIUpProperty.Shown());
        Assert.True(CannonControls.Instance!.isLockMoving);
        Assert.Equal(0f, Taken.moveSpeedPercent);
        Assert.Equal(0, propertyChanges);

        // Brings the total past 1.3 seconds, when the same press on the start area closes the
        // window and frees the cannon.
        host.StepSeconds(1f);
        PressStartArea();
        host.Step();
        Assert.Null(UIUpProperty.Shown());
        Assert.False(CannonControls.Instance.isLockMoving);
        Assert.Equal((0f, 0f, 0f), (Taken.shotSpeedPercent, Taken.chargePercent, Taken.moveSpeedPercent));
        Assert.Null(Tip);
        // The event is raised once even though no boost was taken, so its listeners hear of a
        // plain closing too.
        Assert.Equal(1, propertyChanges);
    }

    [Fact]
    public void TheBackdrop_ClosesTheWindowSilently_AndTheQueueGoesOn()
    {
        var command = window.checkCmd!;
        host.StepSeconds(1.3f);
        Tap("Mask");
        Assert.Null(UIUpProperty.Shown());
        Assert.Null(Tip);
        Assert.Equal((0f, 0f, 0f), (Taken.shotSpeedPercent, Taken.chargePercent, Taken.moveSpeedPercent));
        // The completed command is what lets the pop-up queue go on.
        Assert.True(command.isComplete);
        Assert.Equal(1, propertyChanges);
        Assert.True(ActivateGameButton.Instance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AReopening_ForgetsTheLastBoost_AndReplaysTheOpening()
    {
        host.StepSeconds(1.3f);
        Tap("Panel/Single/BtnUpChargeNum");
        host.StepSeconds(0.6f);
        Assert.Equal(0.2f, Taken.chargePercent);

        // Runs the pop-up queue again in the same level. The window object is reused, so its state
        // and the boost taken before have to be reset.
        LevelManager.Instance!.StartGamePopUp();
        host.Step(2);
        Assert.Same(window, UIUpProperty.Shown());
        Assert.False(window.isClose);
        Assert.Equal(0f, Taken.chargePercent);
        // A scale of 0 shows that the entrance starts over instead of keeping the final 0.8.
        Assert.Equal(0f, window.objChargeNum!.Transform.LocalScale.x, 3);
    }

    [Fact]
    public void TheBuiltInPlayer_TakesTheShotSpeedBoost_ThenStartsTheBattle()
    {
        CannonSquad.Bot.BotPlayer.Begin(1f, 1);
        // Waiting for the boost first and for the freed cannon second checks the order of the
        // player's two steps; each wait has a limit, so a stuck player cannot hang the test.
        host.StepUntil(() => Taken.shotSpeedPercent > 0f, 60 * 5);
        host.StepUntil(() => !CannonControls.Instance!.isLockMoving, 60 * 5);
        Assert.Null(UIUpProperty.Shown());
    }
}
