/*
 * Drives the battle scene on the shipped levels and checks the state that building, starting,
 * retrying and moving on to the next level leave behind. Each test runs on its own TestHost with
 * the startup registered under seed 3, so it begins in a new world. Time passes only when a test
 * steps the host; it then reads results from singletons such as LevelManager, CastleControl and
 * SpawnManager. Some tests go in through Enter, while the first loads the scene by hand to see the
 * frame before the cannon exists. Values the level flow reads on its way in, such as stored keys,
 * have to be set before entering.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>The battle scene's level flow, on the shipped levels.</summary>
public sealed class LevelFlowTests : IDisposable
{
    private readonly TestHost host = new();

    public LevelFlowTests() => GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 3));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reads the singleton only after BattleEntry has finished, so the manager returned belongs to
    /// the scene just entered.
    /// </summary>
    private LevelManager Enter(int lv = 0)
    {
        BattleEntry.Enter(host, lv);
        return LevelManager.Instance!;
    }

    [Fact]
    public void TheLevelIsBuilt_FromItsRow_ThenTheCastleAndTheCannonHalfASecondLater()
    {
        GameManager.Instance.Init();
        // A player past the first battle's help, which would cover the start area.
        DataManager.Instance.isFirstGame = false;
        SceneManager.LoadSceneNow(GameScene.Name);
        // A single step builds the map but leaves the loading window open and the cannon missing,
        // which the checks below rely on.
        host.Step();
        LevelManager level = LevelManager.Instance!;
        LevelConfigInfo row = TableConfig.Instance.GetLevelCfg(0);
        Assert.Same(row, level.levelCfg);
        Assert.NotNull(SceneObject.Find("Map/Node0"));
        // Nodes count from zero, so a row with three node names gives Node0 to Node2.
        Assert.NotNull(SceneObject.Find("Map/Node" + (row.nodeNameAry.Length - 1)));
        Assert.True(UIManager.Instance!.IsWindowOpen<UIGameLoading>());
        Assert.Null(CannonControls.Instance);

        // Just over the half second after which the castle and the cannon appear; a shorter wait
        // would find both instances null.
        host.StepSeconds(0.55f);
        CannonControls cannon = CannonControls.Instance!;
        CastleControl castle = CastleControl.Instance!;
        Assert.Equal(row.nodeNameAry.Length, castle.listNodeRecordObj.Count);
        Assert.Equal(castle.GetCannonPoint()!.Transform.Position, cannon.Transform.Position);
        Assert.True(cannon.isLockMoving);
        Assert.False(UIManager.Instance.IsWindowOpen<UIGameLoading>());
        // houseHp runs parallel to the node list: all spawners of node i start with houseHp[i],
        // however many the node has.
        for (int i = 0; i < castle.listNodeRecordObj.Count; i++)
            foreach (EnemySpawner spawner in castle.listNodeRecordObj[i].m_EnemySpawner)
                Assert.Equal(row.houseHp[i], spawner.Health);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheStartArea_StartsTheBattle_AndTheSameTouchFires()
    {
        Enter();
        Assert.True(ActivateGameButton.Instance!.SceneObject.ActiveSelf);
        // The press is never released, so one touch both starts the battle in the next frame and
        // keeps the cannon firing during the second that follows.
        InputScript.PointerDown(new Vec2(Screen.Width / 2f, Screen.Height * 0.3f));
        host.Step();
        Assert.False(ActivateGameButton.Instance.SceneObject.ActiveSelf);
        Assert.False(CannonControls.Instance!.isLockMoving);
        Assert.True(CastleControl.Instance!.GetIsActiveSpawner());
        host.StepSeconds(1f);
        Assert.InRange(SpawnManager.Instance!.GetNpcCount(Camp.Friend), 4, 8);
    }

    /// <summary>
    /// In these rows the try-out comes exactly when lv minus lastShown equals rd. Level 5 last
    /// shown at 2 is three levels on: a gap of 3 offers it, while a gap of 2 does not, although
    /// more than two levels have passed.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, false, true)]
    [InlineData(1, 2, 0, false, false)]
    [InlineData(2, 2, 0, true, false)]
    [InlineData(5, 3, 2, true, false)]
    [InlineData(5, 2, 2, false, false)]
    public void BeforePlay_TheTryOutComesEveryFewLevels_TheHandHintOnTheFirst(int lv, int rd, int lastShown, bool tryOut, bool handAtOnce)
    {
        // Both keys go into the store before Enter, because the choice is made while the level is
        // being entered.
        KeyValueStore.Shared.SetInt(LevelManager.ShowSkinRdKey, rd);
        KeyValueStore.Shared.SetInt(LevelManager.LastShowSkinIndexKey, lastShown);
        Enter(lv);
        host.Step();

        if (tryOut)
        {
            // An offer moves the last shown index to this level and draws the next gap, 2 or 3;
            // without an offer both keys stay as stored.
            Assert.Equal(lv, KeyValueStore.Shared.GetInt(LevelManager.LastShowSkinIndexKey, -1));
            Assert.InRange(KeyValueStore.Shared.GetInt(LevelManager.ShowSkinRdKey, -1), 2, 3);
        }
        else
        {
            Assert.Equal(lastShown, KeyValueStore.Shared.GetInt(LevelManager.LastShowSkinIndexKey, -1));
            Assert.Equal(rd, KeyValueStore.Shared.GetInt(LevelManager.ShowSkinRdKey, -1));
        }
        // The first level shows the hand at once; the others after the (future) window's command ran.
        if (handAtOnce) Assert.True(ActivateGameButton.Instance!.handIcon!.ActiveSelf);
    }

    [Fact]
    public void ATryOutSkin_CountsOnePerLevel_NotOnePerCastleNode()
    {
        GameManager.Instance.Init();
        // A player past the first battle's help, which would cover the start area.
        DataManager.Instance.isFirstGame = false;
        int skinId = TableConfig.Instance.dictSkinInfos.Keys.First(id => id > 0);
        DataManager.Instance.tryOutSkinId = skinId;
        DataManager.Instance.tryOutSkinNum = 3;
        KeyValueStore.Shared.SetInt(LevelManager.ShowSkinRdKey, 3);
        LevelManager level = Enter(1);
        // Entering the level counted once, from 3 to 4.
        Assert.Equal(4, DataManager.Instance.tryOutSkinNum);

        // Puts the castle on its second node and runs the pop-up step again, as within one level;
        // the count must stay at 4 and the skin must still be worn.
        CastleControl.Instance!.index = 1;
        level.StartGamePopUp();

        Assert.Equal(4, DataManager.Instance.tryOutSkinNum);
        Assert.Equal(skinId, ModelManager.Instance!.currentSkinId);
    }

    /// <summary>
    /// Skin percents apply first and the move upgrade multiplies the result. In the second row
    /// speed 6 with 100 percent becomes 12, and an upgrade of 0.5 makes it 18. Damage is 4 with 50
    /// percent in both rows, so 6.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0f, 15f, 6f)]
    [InlineData(0, 100, 0.5f, 10f, 18f)]
    public void ATryOutSkin_AddsItsPercentsToTheBaseStats_ThenTheMoveUpgrade(int hp, int speed, float moveUp, float health, float runSpeed)
    {
        LevelManager level = Enter();
        // Replaces the level's own base with round figures after entering; InitProperty below then
        // has to run again to work from them.
        level.baseGeneralProperty = new NPCProperty { health = 10f, speed = 6f, damage = 4f };
        int skinId = TableConfig.Instance.dictSkinInfos.Keys.First(id => id > 0);
        // The table's own row is changed in place, so InitProperty meets these percents when it
        // looks the skin up by its id.
        SkinInfo skin = TableConfig.Instance.dictSkinInfos[skinId];
        (skin.hp, skin.speed, skin.hurt) = (hp, speed, 50);
        DataManager.Instance.tryOutSkinId = skinId;
        level.gameAddUpProperty = new GameAddUpProperty(0f, 0f, moveUp);

        level.InitProperty();

        Assert.Equal(health, level.skinTypeSO.health, 3);
        Assert.Equal(runSpeed, level.skinTypeSO.speed, 3);
        Assert.Equal(6f, level.skinTypeSO.damage, 3);
        // The general property takes the move upgrade but no skin percents: with 0.5 its speed is
        // 9, not 18, and its health stays 10.
        Assert.Equal(6f + 6f * moveUp, level.generalLvProperty.speed, 3);
        Assert.Equal(10f, level.generalLvProperty.health, 3);
    }

    [Fact]
    public void ARetry_KeepsTheLevelAndItsRow_AndForgetsTheUpgrades()
    {
        LevelManager level = Enter(1);
        LevelConfigInfo row = level.levelCfg!;
        // Upgrades above zero, so that the zero read after the retry proves a reset.
        level.gameAddUpProperty = new GameAddUpProperty(0.2f, 0.3f, 0.1f);
        level.GameStart();
        host.StepSeconds(2f);

        level.RetryLevel();
        // The retry builds the castle and the cannon anew, which again takes half a second.
        host.StepSeconds(0.6f);

        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Same(row, level.levelCfg);
        Assert.Equal(0f, level.gameAddUpProperty.chargePercent);
        Assert.Empty(SpawnManager.Instance!.recordNPCList);
        Assert.Equal(0, CastleControl.Instance!.index);
        Assert.True(ActivateGameButton.Instance!.SceneObject.ActiveSelf);
        // Exactly one cannon: the one from before the retry must be gone, not merely replaced as
        // the instance.
        Assert.Single(EngineObject.FindObjectsOfType<CannonControls>());
        Assert.Equal(row.nodeNameAry.Length, CastleControl.Instance.listNodeRecordObj.Count);
        Assert.Equal(level.defauleCameraPosition, Camera.Main!.Transform.Position);
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheNextLevel_RaisesTheLevel_AndBuildsItsRow()
    {
        LevelManager level = Enter(0);
        level.NextLevel();
        // Long enough for the next level's castle and cannon to stand; the cannon is then locked
        // until the battle is started.
        host.StepSeconds(0.6f);
        Assert.Equal(1, DataManager.Instance.Lv);
        Assert.Same(TableConfig.Instance.GetLevelCfg(1), level.levelCfg);
        Assert.True(CannonControls.Instance!.isLockMoving);
    }
}
