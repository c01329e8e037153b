/*
 * Feeds small hand-built CSV tables to TableConfig and checks the typed values, the fallbacks of
 * its lookups and the errors it logs. A test registers a CSVRoot holding its tables in Resources,
 * calls Init on the shared TableConfig.Instance, and then reads the getters and the host's log.
 * Registration has to come before Init, since Init is what reads the tables. The parsed tables,
 * the random seed and the stored level pick are shared static state, so the constructor creates
 * the host first and then clears the tables and fixes the seed.
 */
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils;
using KorvoUtils.EasyCSV;

namespace CannonSquad.Game.Tests.Config;

public sealed class TableConfigTests : IDisposable
{
    private readonly TestHost host = new();

    public TableConfigTests()
    {
        // CsvHelper is static, so without this a table parsed by an earlier test could answer in
        // place of the one registered here.
        CsvHelper.Clear();
        // A fixed seed makes the random level draws the same on each run.
        MyRandom.SetSeed(3);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a table as the reader expects it: a header, a description line that is not read as
    /// data, then the rows. Row numbers in the logged errors count from zero, so the first data row
    /// is row 2 and the second is row 3.
    /// </summary>
    private static TextAsset Table(string name, string header, IEnumerable<string> rows) =>
        new(name, header + "\n" + "说明\n" + string.Join("\n", rows) + "\n");

    private static void RegisterTables(int levels)
    {
        var root = new CSVRoot();
        // Cells that hold a list are quoted, because the list uses the same comma as the columns.
        // Level 3 gets the nodes Start and End3.
        root.textAssets.Add(Table("TableLevelCfg", "id,nodeNameAry,gameStyle,houseHp,sonCloneCfg1,sonCloneCfg2",
            Enumerable.Range(0, levels).Select(i => $"{i},\"Start,End{i}\",1,\"10,20\",\"0,1\",\"1\"")));
        // Id 1 appears twice on purpose. The second use sits on row 4, counted from zero, and the
        // first one, Knight, is the one the lookup keeps.
        root.textAssets.Add(Table("TableSkinProperty", "id,speed,hp,hurt,modelName,name", new[] { "0,0,0,0,Friend,蓝", "1,10,20,30,Knight,骑士", "1,1,1,1,Dup,重复" }));
        // The path cell is a flat list of x,y pairs: four numbers give two points with z at 0,
        // while the single pair of row 0 is expected to give an empty path.
        root.textAssets.Add(Table("TableUIMapConfig", "id,upId,styleId,limitLv,castlePoint,pathPoint",
            new[] { "0,0,1,2,\"1,2\",\"9,9\"", "1,0,2,5,\"3,4\",\"1.005,2.115,3,4\"" }));
        root.textAssets.Add(Table("EnemyCloneCfg", "types,little,many,greatMany,times,intervalTimes,cloneRule1,cloneRule2",
            new[] { "0,\"3,0\",\"5,1\",\"8,2\",4,1.5,\"1,2\",\"2,3\"", "4,\"1,0\",\"2,0\",\"3,1\",2,1,\"1\",\"1\"" }));
        Resources.Register("CSVRoot", root);
    }

    [Fact]
    public void Tables_AreReadFromTheThirdRow_WithTheirTypes()
    {
        RegisterTables(5);
        TableConfig.Instance.Init();
        TableConfig t = TableConfig.Instance;
        Assert.Equal(5, t.GetLevelConfig().Count);
        Assert.Equal(new[] { "Start", "End3" }, t.GetLevelCfg(3).nodeNameAry);
        Assert.Equal(new[] { 10, 20 }, t.GetLevelCfg(3).houseHp);
        Assert.Equal("骑士", t.GetSkinInfo(1).name);
        Assert.True(host.Logs.Contains("Table TableSkinProperty, row 4: the id 1 is used twice", LogLevel.Error));
        // An unknown skin id throws, whereas an unknown enemy type further down falls back to type
        // 0.
        Assert.Throws<KeyNotFoundException>(() => t.GetSkinInfo(9));
        Assert.Empty(t.GetUIMapCfgInfo(0)!.pathPos);
        // Coordinates come back rounded to two decimals: 1.005 reads as 1 and 2.115 as 2.12.
        Assert.Equal(new[] { new Vec3(1f, 2.12f, 0f), new Vec3(3, 4, 0) }, t.GetUIMapCfgInfo(1)!.pathPos);
        Assert.Equal(new Vec3(3, 4, 0), t.GetUIMapCfgInfo(1)!.castlePoint);
        Assert.Equal(4, t.GetEnemyCloneInfo(4).types);
        Assert.Equal(0, t.GetEnemyCloneInfo(99).types);
        Assert.Equal(1.5f, t.GetEnemyCloneInfo(0).intervalTimes);
    }

    [Fact]
    public void LevelsPastTheAuthoredOnes_ReplayARandomOne_KeptWhileRetrying()
    {
        // Twenty rows give the ids 0 to 19, so level 20 is the first one past the table.
        RegisterTables(20);
        TableConfig.Instance.Init();
        TableConfig t = TableConfig.Instance;
        int first = t.GetLevelCfg(20).id;
        // The replayed level comes from 2 to 19; levels 0 and 1 are not accepted as a replay.
        Assert.InRange(first, 2, 19);
        // Asking for the same level again must not draw again. The level last asked for is stored
        // under LastLevelKey, which is how a retry is told from a new level.
        for (int i = 0; i < 5; i++) Assert.Equal(first, t.GetLevelCfg(20).id);
        Assert.Equal(20, KeyValueStore.Shared.GetInt(TableConfig.LastLevelKey));
        // Level 21 differs from the stored 20, so the first call draws and the other nineteen
        // repeat that draw, leaving one distinct id.
        var later = Enumerable.Range(0, 20).Select(_ => t.GetLevelCfg(21).id).Distinct().ToList();
        Assert.Single(later);
        Assert.Equal(21, KeyValueStore.Shared.GetInt(TableConfig.LastLevelKey));
    }

    private const string LevelHeader = "id,nodeNameAry,gameStyle,houseHp,sonCloneCfg1,sonCloneCfg2";
    private const string CloneHeader = "types,little,many,greatMany,times,intervalTimes,cloneRule1,cloneRule2";

    private static string LevelRow(int id) => $"{id},\"Start,End{id}\",1,\"10,20\",\"0,1\",\"1\"";

    private static string CloneRow(int types) => $"{types},\"1,0\",\"2,0\",\"3,1\",2,1,\"1\",\"1\"";

    /// <summary>
    /// Registers just the tables given, so a test controls which ones are absent as well as what
    /// they hold.
    /// </summary>
    private static void RegisterRoot(params TextAsset[] tables)
    {
        var root = new CSVRoot();
        root.textAssets.AddRange(tables);
        Resources.Register("CSVRoot", root);
    }

    [Fact]
    public void ALastRowEndingInAnEmptyCell_WithoutALineBreak_IsKept()
    {
        // The last cell is empty and no line break follows, so the text ends right after a comma.
        // The row must still be closed and kept, with id 5 in the dictionary.
        RegisterRoot(new TextAsset("TableSkinProperty", "id,speed,hp,hurt,modelName,name\n说明\n0,0,0,0,Friend,蓝\n5,20,20,20,SkinKing,"));
        TableConfig.Instance.Init();
        Assert.Equal(new[] { 0, 5 }, TableConfig.Instance.GetDictSkin().Keys);
        Assert.Equal("SkinKing", TableConfig.Instance.GetSkinInfo(5).modelName);
    }

    [Fact]
    public void GapsInTheLevelIds_AreReportedAtLoad_AndPlayTheNearestLowerLevel()
    {
        int[] ids = { 0, 1, 2, 3, 7, 8, 9 };
        RegisterRoot(Table("TableLevelCfg", LevelHeader, ids.Select(LevelRow)));
        TableConfig.Instance.Init();
        TableConfig t = TableConfig.Instance;
        Assert.True(host.Logs.Contains("Table TableLevelCfg has no level 4 to 6; such a level plays the nearest lower one", LogLevel.Error));
        // Levels 4, 5 and 6 fall to 3, while 7 has a row of its own.
        Assert.Equal(new[] { 3, 3, 3, 7 }, new[] { 4, 5, 6, 7 }.Select(lv => t.GetLevelCfg(lv).id));
        // Nothing lies below -1, so the lowest level is used instead.
        Assert.Equal(0, t.GetLevelCfg(-1).id);

        // Past the last level a random one replays, kept on retries; a draw that lands in the gap plays its lower neighbour.
        for (int lv = 10; lv < 60; lv++)
        {
            int played = t.GetLevelCfg(lv).id;
            // The seven rows fit a draw from 2 to 6, in which 4, 5 and 6 all fall to 3; that
            // leaves 2 and 3 as the accepted results.
            Assert.Contains(played, new[] { 2, 3 });
            Assert.Equal(played, t.GetLevelCfg(lv).id);
        }

        // A stored pick that the table no longer has (an older table, a hand-edited store) does not throw either.
        KeyValueStore.Shared.SetInt(TableConfig.LastLevelKey, 99);
        // The stored last level equals the level asked for, so this pick is reused instead of a
        // new draw. 50 falls to the highest id, 9, and the -5 below has nothing under it and gives
        // 0.
        KeyValueStore.Shared.SetInt(TableConfig.RandomLvIndexKey, 50);
        Assert.Equal(9, t.GetLevelCfg(99).id);
        KeyValueStore.Shared.SetInt(TableConfig.RandomLvIndexKey, -5);
        Assert.Equal(0, t.GetLevelCfg(99).id);
    }

    /// <summary>
    /// With types 3 and 4 the unknown type 99 gets the first row, type 3. With no rows at all the
    /// lookup still returns an object, whose type is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4 }, "has no row of type 0; an unknown type uses the first row (type 3)", 3)]
    [InlineData(new int[0], "Table EnemyCloneCfg has no rows", 0)]
    public void AnEnemyCloneTableWithoutTypeZero_IsReportedAtLoad_AndLookupsFallBack(int[] types, string report, int fallback)
    {
        RegisterRoot(Table("EnemyCloneCfg", CloneHeader, types.Select(CloneRow)), Table("TableLevelCfg", LevelHeader, Array.Empty<string>()));
        TableConfig.Instance.Init();
        Assert.True(host.Logs.Contains(report, LogLevel.Error));
        Assert.True(host.Logs.Contains("Table TableLevelCfg has no levels", LogLevel.Error));
        Assert.Equal(fallback, TableConfig.Instance.GetEnemyCloneInfo(99).types);
        // An empty level table yields a level with an empty node list rather than null.
        Assert.Empty(TableConfig.Instance.GetLevelCfg(1).nodeNameAry);
    }

    /// <summary>
    /// A missing column costs the whole table, so no row is kept, while a bad cell costs only its
    /// own row and leaves the good row of type 0.
    /// </summary>
    [Theory]
    [InlineData("types,little,many,greatMany,intervalTimes,cloneRule1,cloneRule2", "4,\"1,0\",\"2,0\",\"3,1\",1,\"1\",\"1\"",
        "Table EnemyCloneCfg has no column times; none of its rows is read", 0)]
    [InlineData(CloneHeader, "4,\"1,0\",\"2,0\",\"3,1\",fast,1,\"1\",\"1\"", "times: \"fast\"", 1)]
    [InlineData(CloneHeader, "4,\"1,0\",\"2,0\",\"3,1\",NaN,1,\"1\",\"1\"", "Table EnemyCloneCfg, row 3: times is NaN", 1)]
    [InlineData(CloneHeader, "4,\"1,0\",\"2,0\",\"3,1\",0,1,\"1\",\"1\"", "Table EnemyCloneCfg, row 3: times is 0", 1)]
    [InlineData(CloneHeader, "4,\"1,0\",\"2,0\",\"3,1\",2,-Infinity,\"1\",\"1\"", "intervalTimes is -Infinity", 1)]
    [InlineData(CloneHeader, "4,\"1,0\",\"q,1\",\"3,1\",2,1,\"1\",\"1\"", "many: \"q\" of \"q,1\"", 1)]
    public void AWaveRowThatDoesNotRead_IsReportedAndLeftOut_TheOthersStay(string header, string badRow, string report, int rowsKept)
    {
        RegisterRoot(Table("EnemyCloneCfg", header, new[] { CloneRow(0), badRow }));
        TableConfig.Instance.Init();
        Assert.True(host.Logs.Contains(report, LogLevel.Error));
        Assert.Equal(rowsKept, TableConfig.Instance.dictEnemyCloneConfigInfos.Count);
        Assert.False(TableConfig.Instance.dictEnemyCloneConfigInfos.ContainsKey(4));
        // Holds in both situations: either the remaining row of type 0 answers, or the table is
        // empty and the default has type 0.
        Assert.Equal(0, TableConfig.Instance.GetEnemyCloneInfo(4).types);
    }

    [Fact]
    public void ALevelTableWithoutAColumn_IsReportedOnce_WithTableAndColumn()
    {
        string header = LevelHeader.Replace(",houseHp", "", StringComparison.Ordinal);
        RegisterRoot(Table("TableLevelCfg", header, Enumerable.Range(0, 20).Select(i => $"{i},\"Start,End\",1,\"0\",\"1\"")));
        TableConfig.Instance.Init();
        // Twenty rows lack the column, yet one error is logged for the table. The other tables are
        // absent from the root and must not log an error either.
        string error = Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.Equal("Table TableLevelCfg has no column houseHp; none of its rows is read", error);
        Assert.Empty(TableConfig.Instance.GetLevelConfig());
    }

    [Fact]
    public void ALevelRowWithAListCellThatDoesNotRead_IsReportedWithRowAndCell_AndLeftOut()
    {
        // The bad row is the second data row, hence row 3 in the message. Although the message
        // says the cell reads as 0, the row itself is dropped.
        RegisterRoot(Table("TableLevelCfg", LevelHeader, new[] { LevelRow(0), "1,\"Start,End\",1,\"10,20\",\"q,1\",\"1\"", LevelRow(2) }));
        TableConfig.Instance.Init();
        Assert.True(host.Logs.Contains("Csv padding data error! sonCloneCfg1: \"q\" of \"q,1\" is not a number and reads as 0 At TableLevelCfg, row:3", LogLevel.Error));
        Assert.Equal(new[] { 0, 2 }, TableConfig.Instance.GetLevelConfig().Keys.Order());
    }

    [Fact]
    public void AnOversizedTable_IsRefusedWithItsSize_AndTheOthersStillLoad()
    {
        // The header and its line break come on top of MaxTableLength characters, so the text is
        // over the limit.
        string huge = LevelHeader + "\n" + new string('x', TableConfig.MaxTableLength);
        RegisterRoot(new TextAsset("TableLevelCfg", huge), Table("EnemyCloneCfg", CloneHeader, new[] { CloneRow(0) }));
        TableConfig.Instance.Init();
        Assert.True(host.Logs.Contains($"Table TableLevelCfg is {huge.Length} characters long, more than the {TableConfig.MaxTableLength} a table may have", LogLevel.Error));
        // The refused text must not reach the parsed tables, where later lookups would find it.
        Assert.False(CsvHelper.Contains("TableLevelCfg"));
        Assert.Empty(TableConfig.Instance.GetLevelConfig());
        Assert.Single(TableConfig.Instance.dictEnemyCloneConfigInfos);
    }

    [Fact]
    public void MissingRoot_LeavesEmptyTables()
    {
        // This test registers no root. Init is expected to warn rather than throw, and the skin
        // dictionary is empty, not null.
        TableConfig.Instance.Init();
        Assert.Empty(TableConfig.Instance.GetDictSkin());
        Assert.True(host.Logs.Contains("CSVRoot is missing", LogLevel.Warning));
    }
}
