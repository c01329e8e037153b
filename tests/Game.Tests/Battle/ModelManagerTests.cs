/*
 * Checks the manager that owns the battle's object pools and chooses the model for friendly units.
 * The pools are made up front in a fixed order, others on first request. InitSkinModel reads the
 * try-out skin and its count from DataManager, picks the model and stats, and refills the friendly
 * model pool, so units taken afterwards follow that choice. Tests that involve a skin must
 * therefore write the table rows and the try-out before calling it. The last test uses the shipped
 * tables in place of rows made by hand.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Game.Tests.Battle;

public sealed class ModelManagerTests : IDisposable
{
    private readonly BattleFixture battle = new();

    public void Dispose() => battle.Dispose();

    private ModelManager Models => battle.Models;

    [Fact]
    public void ThePools_AreMadeInTableOrder_WithTheirAdvanceCopies()
    {
        // The order matters here: it is compared with the order of the pool holders below the
        // manager's transform.
        var expected = new (string Name, int Copies)[]
        {
            (PoolConfig.enemyGeneralNpcName, 20), (PoolConfig.friendAgent, 20), (PoolConfig.enemyAgent, 20),
            (PoolConfig.friendHurtEffect, 3), (PoolConfig.friendBigHurtEffect, 3), (PoolConfig.friendGeneralNpcName, 20),
        };
        Transform holder = Models.Transform;
        Assert.Equal(expected.Select(e => e.Name), Enumerable.Range(0, holder.ChildCount).Select(i => holder.GetChild(i).Name));
        foreach (var (name, copies) in expected) Assert.Equal(copies, Models.pool!.pools[name].stack.Count);

        // The coin pool is not in the list above. The first request makes it with three copies and
        // hands one out, which leaves two.
        CoinMove? coin = Models.GetCoin();
        Assert.NotNull(coin);
        Assert.Equal(2, Models.pool!.pools[PoolConfig.coinEffect].stack.Count);
    }

    [Fact]
    public void CreatingAPoolTwice_LogsAndKeepsTheFirst()
    {
        var first = Models.pool!.pools[PoolConfig.friendAgent];
        var again = Models.pool.CreatePool(PoolConfig.friendAgent, Models.modelTable!.EnemyAgent, 5);
        // The other template and the count of 5 are ignored, as the existing pool is returned with
        // its 20 copies.
        Assert.Same(first, again);
        Assert.True(battle.Host.Logs.Contains("FriendAgent 对象池已生成，请勿重复创建"));
        Assert.Equal(20, first.stack.Count);
    }

    /// <summary>
    /// A level counts while the number is still 10 or less: 10 becomes 11 and the skin is worn. At
    /// 11 the try-out is used up, so the standard model returns and the count stays. The skin's own
    /// stats apply at 5 but no longer at 11. An id of -1 means no try-out.
    /// </summary>
    [Theory]
    [InlineData(1, 10, "SkinKnight", 1, 11, false)]
    [InlineData(1, 4, "SkinKnight", 1, 5, true)]
    [InlineData(2, 11, FigureSkins.FriendModel, 0, 11, false)]
    [InlineData(-1, 3, FigureSkins.FriendModel, 0, 3, false)]
    public void InitSkinModel_CountsATryOutLevel_AndTheUnitsFollowTheCount(int skinId, int countBefore, string model, int currentSkin,
        int countAfter, bool skinStats)
    {
        BattleFixture.AddSkinRow(1, "SkinKnight");
        // Both skins are in the table, so the row for skin 2 falls back because of its count and
        // not because the skin is unknown.
        BattleFixture.AddSkinRow(2, "SkinNinja");
        BattleFixture.SetTryOut(skinId, countBefore);
        // Cleared after the setup, so that only InitSkinModel can raise it. It must do so just
        // when the count changes and needs saving.
        DataManager.Instance.mIsDirty = false;

        Models.InitSkinModel();
        Assert.Equal(countAfter, DataManager.Instance.tryOutSkinNum);
        Assert.Equal(countAfter != countBefore, DataManager.Instance.mIsDirty);
        Assert.Equal(currentSkin, Models.currentSkinId);
        Assert.Equal(20, Models.pool!.pools[PoolConfig.friendGeneralNpcName].stack.Count);

        FriendAgentControls unit = battle.Friend(Vec3.Zero);
        // Compares the start of the name only, so anything appended to a pooled copy's name does
        // no harm.
        Assert.StartsWith(model, unit.model!.Name);
        Assert.Same(skinStats ? battle.SkinGeneral : battle.GeneralLv, unit.projectileType);
    }

    /// <summary>
    /// A count of 3 would still allow the try-out, so the missing table row is the only reason for
    /// the fallback. The stored id is reset to -1.
    /// </summary>
    [Fact]
    public void ATryOutSkinNotInTheTable_IsDropped_AndTheLevelPlaysWithTheStandardModelAndStats()
    {
        BattleFixture.AddSkinRow(1, "SkinKnight");
        BattleFixture.SetTryOut(9, 3);

        Models.InitSkinModel();
        Assert.Equal(-1, DataManager.Instance.tryOutSkinId);
        Assert.Equal(0, Models.currentSkinId);
        Assert.True(battle.Host.Logs.Contains("the try-out is dropped", LogLevel.Warning));
        FriendAgentControls unit = battle.Friend(Vec3.Zero);
        Assert.StartsWith(FigureSkins.FriendModel, unit.model!.Name);
        Assert.Same(battle.GeneralLv, unit.projectileType);
    }

    [Fact]
    public void ClearModel_EmptiesTheFriendlyModelPool_ButKeepsIt()
    {
        var pool = Models.pool!.pools[PoolConfig.friendGeneralNpcName];
        Models.ClearModel();
        battle.Host.Step();
        Assert.Empty(pool.stack);
        Assert.True(pool.IsValid());
        Assert.Same(pool, Models.pool.pools[PoolConfig.friendGeneralNpcName]);
        // The emptied pool must still be able to supply a model, or no friendly unit could be made
        // after a clear.
        Assert.NotNull(battle.Friend(Vec3.Zero).model);
    }

    [Fact]
    public void AUnitWhoseModelPoolCannotBeMade_IsNotHandedOut_AndItsAgentGoesBack()
    {
        Assert.Null(Models.GetModel("NoSuchModel", NPCType.General, Camp.Friend, PoolConfig.friendAgent));
        Assert.True(battle.Host.Logs.Contains("NoSuchModel 对象池创建失败，不存在路径:/NoSuchModel", LogLevel.Warning));
        // A full stack of 20 shows that no agent was lost to the failed request, and the empty
        // list that no half-made unit was registered.
        Assert.Equal(20, Models.pool!.pools[PoolConfig.friendAgent].stack.Count);
        Assert.Empty(battle.Spawns.recordNPCList);
    }

    [Fact]
    public void EverySkinOfTheShippedTable_HasAFigureModel_InAColourOfItsOwn()
    {
        // The asset folder is added before the tables are initialised, so that the skins come from
        // the shipped table.
        Resources.AddFolder(AssetsFolder());
        DataAssets.Register();
        TableConfig.Instance.Init();
        Dictionary<int, SkinInfo> skins = TableConfig.Instance.GetDictSkin();
        Assert.NotEmpty(skins);
        ModelAllTable table = Models.modelTable!;
        var schemes = new HashSet<int>();
        foreach (SkinInfo skin in skins.Values)
        {
            SceneObject? model = table.GetModel(skin.modelName);
            Assert.True(model != null, $"no figure model for skin {skin.id} ({skin.modelName})");
            // Not reached with null, as the assertion above has already thrown. It is there for
            // the null checks on the lines that follow.
            if (model == null) continue;
            Material material = model.GetComponent<MeshRenderer>()!.SharedMaterial!;
            Assert.Equal(ShaderKind.VertexAnimated, material.Shader);
            // HashSet.Add returns false for a value it already holds, so two skins with the same
            // scheme fail here.
            Assert.True(schemes.Add(model.GetComponent<MeshRenderer>()!.figure.colorScheme), $"{skin.modelName} shares a colour");
        }
        Assert.Same(table.GetModel(FigureSkins.FriendModel), table.GetFriend());
        Assert.Equal(1, table.GetEnemy()!.GetComponent<MeshRenderer>()!.figure.colorScheme);
    }

    /// <summary>
    /// Climbs from the test's output folder until it finds an assets folder that contains Tables.
    /// Testing for Tables keeps an unrelated folder of the same name from being taken. Past the
    /// root the parent is null, and the method throws.
    /// </summary>
    private static string AssetsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "Tables"))) return assets;
        }
        throw new DirectoryNotFoundException("assets/Tables not found above " + AppContext.BaseDirectory);
    }
}
