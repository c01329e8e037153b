/*
 * Drives the tutorial window in the battle scene with simulated taps and stepped time. The
 * constructor registers the game, initialises the manager, loads the scene and steps 0.6 s, so a
 * test begins with the battle scene running. A test sets the level and the first-game flag in
 * DataManager before it opens the window, because both decide the last button's label and what
 * closing records. Taps go through InputScript, and the results are read from the window's pages,
 * dots and label, from the command and from DataManager.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Game.Tests.UI;

/// <summary>The new player's tutorial in the battle scene: its pages, the first-battle rule, and real-time animation.</summary>
public sealed class NewPlayerTests : IDisposable
{
    private readonly TestHost host = new();

    /// <summary>
    /// The host field is initialised before this body runs, so registration and loading already
    /// have a host to work on.
    /// </summary>
    public NewPlayerTests()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 1));
        GameManager.Instance.Init();
        SceneManager.LoadSceneNow(GameScene.Name);
        host.StepSeconds(0.6f);
    }

    public void Dispose() => host.Dispose();

    private static UINewPlayer Help => UIManager.Instance!.GetWindow<UINewPlayer>(true)!;

    private void Tap(Transform node) => Tap(new Vec2(node.Position.x, node.Position.y));

    // The mask fills the screen behind the panel: a tap near a corner reaches it.
    private void TapMask() => Tap(new Vec2(Screen.Width * 0.05f, Screen.Height * 0.05f));

    /// <summary>
    /// Press and release each get a frame of their own at the same point, so the game sees a
    /// complete tap.
    /// </summary>
    private void Tap(Vec2 at)
    {
        InputScript.PointerDown(at);
        host.Step();
        InputScript.PointerUp(at);
        host.Step();
    }

    private static void SetPlayer(int lv, bool isFirstGame)
    {
        DataManager.Instance.Lv = lv;
        DataManager.Instance.isFirstGame = isFirstGame;
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(4, false, false)]
    public void TheFirstBattle_IsLevelZero_BeforeTheTutorialWasSeen(int lv, bool isFirstGame, bool expected)
    {
        SetPlayer(lv, isFirstGame);
        Assert.Equal(expected, UINewPlayer.IsFirstBattle());
    }

    [Theory]
    // Opened for the first battle: read to the end, or skipped on the backdrop, it is seen and not shown again.
    [InlineData(0, true, false, "开始战斗", false)]
    [InlineData(0, true, true, "开始战斗", false)]
    // Opened from the pause window in a later battle: the record is left as it is.
    [InlineData(2, true, false, "知道了", true)]
    [InlineData(0, false, false, "知道了", false)]
    public void ThePages_TurnOneByOne_AndClosingCompletesTheCommand(int lv, bool isFirstGame, bool skip, string lastLabel, bool firstGameAfter)
    {
        SetPlayer(lv, isFirstGame);
        var cmd = new CheckCommand(CommandQueue.Get(UIManager.Instance!), null);
        UINewPlayer help = Help;
        help.Open(cmd);
        host.StepSeconds(0.6f);
        Transform next = help.Transform.Find("Content/" + UINewPlayer.NextButton)!;
        Assert.Equal(5, help.PageCount);

        // A skipped run checks pages 0 and 1 and then taps the mask; a full run goes through the
        // five pages. The loop leaves out the tap on its last page, so the closing tap comes after
        // it.
        int pages = skip ? 2 : help.PageCount;
        for (int page = 0; page < pages; page++)
        {
            Assert.Equal(page, help.pageIndex);
            // Comparing the list of active pages with a single index also catches two pages
            // showing at once. It is read right after the tap's two frames, so the old page must
            // be hidden by then.
            Assert.Equal(new[] { page }, Enumerable.Range(0, help.PageCount).Where(i => help.pages!.GetChild(i).SceneObject.ActiveSelf));
            Assert.Equal(UINewPlayer.DotOn, help.dots!.GetChild(page).GetComponent<Image>()!.color);
            // The remainder wraps past the end: on page 4 of 5 the dot checked is (4 + 1) % 5 = 0.
            Assert.Equal(UINewPlayer.DotOff, help.dots.GetChild((page + 1) % help.PageCount).GetComponent<Image>()!.color);
            Assert.Equal(page < help.PageCount - 1 ? UINewPlayer.NextLabel : lastLabel, help.txtNext!.text);
            Assert.False(cmd.isComplete);
            if (page < pages - 1) Tap(next);
        }
        if (skip) TapMask();
        else Tap(next);

        // Checked before the pop-out is waited for: the command and the record must be settled by
        // the closing tap itself.
        Assert.True(cmd.isComplete);
        Assert.Equal(firstGameAfter, DataManager.Instance.isFirstGame);
        host.StepSeconds(0.6f);
        Assert.False(help.SceneObject.ActiveSelf);
        Assert.False(UINewPlayer.IsFirstBattle());
    }

    [Fact]
    public void WhileTheGamesTimeStandsStill_TheWindowPopsInTurnsItsPagesAndPopsOut_AndATipComesAndGoes()
    {
        // StepSeconds goes on while the game clock stands still, so an animation run on game time
        // would stay at its start and fail the checks below.
        Time.TimeScale = 0f;
        float gameTime = Time.GameTime;
        UINewPlayer help = Help;
        help.Open();
        host.StepSeconds(0.6f);
        Assert.Equal(1f, help.GetComponent<CanvasGroup>()!.alpha, 3);
        Assert.Equal(1f, help.Transform.Find("Content")!.LocalScale.x, 3);

        Tap(help.Transform.Find("Content/" + UINewPlayer.NextButton)!);
        host.StepSeconds(0.3f);
        Transform page = help.pages!.GetChild(1);
        Assert.Equal(0f, page.LocalPosition.x, 3);
        Assert.Equal(1f, page.GetComponent<CanvasGroup>()!.alpha, 3);

        UIMsgTip tip = UIManager.Instance!.GetWindow<UIMsgTip>(true)!;
        tip.Open("tip");
        host.StepSeconds(1.2f);
        Assert.Equal(200f, tip.Transform.LocalPosition.y, 1);
        host.StepSeconds(0.8f);
        Assert.False(tip.SceneObject.ActiveSelf);

        TapMask();
        host.StepSeconds(0.6f);
        Assert.False(help.SceneObject.ActiveSelf);
        // Compared without a tolerance: not even one step may have added to the game clock.
        Assert.Equal(gameTime, Time.GameTime);
    }
}
