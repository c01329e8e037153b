/*
 * Plays into battles through BattleEntry and checks when the UINewPlayer window opens. ShownHelp
 * and HandShown read the two visible signs, the open help and the hand that invites the first
 * shot; the hand may appear only after the help has closed. Closing it also clears isFirstGame,
 * which a restart of the level then relies on.
 */
using CannonSquad.Battle;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>The new player's help comes before the first shot of the first battle, once.</summary>
public sealed class FirstBattleTutorialTests : IDisposable
{
    private readonly TestHost host = new();

    public FirstBattleTutorialTests() => GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 7));

    public void Dispose() => host.Dispose();

    private void Enter(int lv, bool firstGame) => BattleEntry.Enter(host, lv, firstGame);

    /// <summary>
    /// Gives null both for a window that was never created and for one that exists but is hidden.
    /// </summary>
    private static UINewPlayer? ShownHelp() =>
        UIManager.Instance!.GetWindowComponent<UINewPlayer>() is { } help && help.SceneObject.ActiveSelf ? help : null;

    private static bool HandShown() => ActivateGameButton.Instance!.handIcon!.ActiveSelf;

    [Fact]
    public void TheFirstBattle_OpensTheHelp_AndNothingStartsUnderIt_UntilItCloses_ThenNeverAgain()
    {
        Enter(0, firstGame: true);
        UINewPlayer help = ShownHelp()!;
        Assert.False(HandShown());
        // Space would normally start the level, so the cannon staying locked shows that the open
        // help holds it back.
        InputScript.KeyDown(KeyCode.Space);
        host.Step();
        InputScript.KeyUp(KeyCode.Space);
        host.StepSeconds(1f);
        Assert.True(CannonControls.Instance!.isLockMoving);
        Assert.Same(help, ShownHelp());

        // One click per page; the click on the last page closes the help.
        for (int page = 0; page < help.PageCount; page++)
        {
            help.OnBtnClick(FindNext(help));
            host.StepSeconds(0.6f);
        }
        Assert.Null(ShownHelp());
        Assert.False(DataManager.Instance.isFirstGame);
        Assert.True(HandShown());

        // The same level again (a restart) is not the first battle any more.
        GameManager.Instance.LoadingGame();
        // Waits for both the cannon and the end of the loading window, since the reload replaces
        // the battle's objects.
        host.StepUntil(() => CannonControls.Instance.IsValid() && !UIManager.Instance!.IsWindowOpen<UIGameLoading>(), 60 * 5);
        host.StepSeconds(0.6f);
        Assert.Null(ShownHelp());
        Assert.True(HandShown());
    }

    /// <summary>
    /// The help needs level 0 and the first-game flag together; each row lacks one of them.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void OtherBattles_GoStraightToTheirStart(int lv, bool firstGame)
    {
        Enter(lv, firstGame);
        Assert.Null(ShownHelp());
    }

    private static SceneObject FindNext(UINewPlayer help)
    {
        foreach (Button button in help.GetComponentsInChildren<Button>())
            if (button.SceneObject.Name == UINewPlayer.NextButton) return button.SceneObject;
        throw new InvalidOperationException("the help has no next button");
    }
}
