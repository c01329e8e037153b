/*
 * Checks segment files and level rows in two directions: the shipped ones load without a complaint
 * and refer only to segments that exist, and ones with a planted mistake are reported once and
 * left out. Segment mistakes are written to a scratch folder and loaded by
 * SegmentLibrary.Register; level mistakes are appended to the shipped level table and loaded by
 * GameManager.Init. Both end in Resources or TableConfig, which are shared between tests, so the
 * parsed tables are cleared before a reload and a changed table is put back.
 */
using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils.EasyCSV;

namespace CannonSquad.Game.Tests.Content;

public sealed class SegmentFileTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Each test instance gets its own folder, which Dispose deletes with everything in it.
    /// </summary>
    private readonly string scratch = Directory.CreateTempSubdirectory("segments").FullName;

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(scratch, true);
    }

    [Fact]
    public void EveryShippedSegmentLoads_AndEveryLevelNamesSegmentsThatExist()
    {
        // The full startup registration has to finish without an error or a warning before the
        // details are looked at.
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path));
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
        Assert.Empty(host.Logs.Messages(LogLevel.Warning));

        // Registering again returns the list of segment paths, which the level check below
        // compares against.
        List<string> registered = SegmentLibrary.Register(RepoAssets.Path);
        Assert.NotEmpty(registered);
        foreach (string path in registered)
        {
            SceneObject? template = Resources.Load<SceneObject>(path);
            Assert.NotNull(template);
            NodeRecordObj node = template!.GetComponent<NodeRecordObj>()!;
            Assert.NotNull(node.m_CannonPoint);
            Assert.NotNull(node.m_JoinPoints);
            // A big house belongs to end nodes alone: an end node must have one and a game node
            // must not.
            Assert.Equal(path.StartsWith("EndNode/"), node.m_BigHouse != null);
        }

        // Drops tables that are already parsed, so that Init reads the registered text again.
        CsvHelper.Clear();
        TableConfig.Instance.Init();
        Assert.Empty(LevelTableCheck.Run(TableConfig.Instance));
        Assert.Equal(50, TableConfig.Instance.dictLevelCfgInfos.Count);
        // The ids must run from 0 to 49 without a gap, since a missing level would silently play
        // its lower neighbour.
        Assert.Equal(Enumerable.Range(0, 50), TableConfig.Instance.dictLevelCfgInfos.Keys.Order());
        foreach (LevelConfigInfo level in TableConfig.Instance.dictLevelCfgInfos.Values)
        {
            // A level needs at least one node and can have no more than Map1 has entries.
            Assert.InRange(level.nodeNameAry.Length, 1, TbGameNodeInfo.Map1.Count);
            string folder = CannonSquad.Flow.LevelManager.StyleOf(level.gameStyle).Folder;
            for (int i = 0; i < level.nodeNameAry.Length; i++)
            {
                // The last name of a level is looked up among the end nodes and the ones before it
                // among the game nodes. In style 1 the names Grass01,GrassCastle01 become
                // GameNode/Grass/Grass01 and EndNode/Grass/GrassCastle01.
                string kind = i == level.nodeNameAry.Length - 1 ? "EndNode/" : "GameNode/";
                Assert.Contains(kind + folder + level.nodeNameAry[i], registered);
            }
            Assert.Equal(level.nodeNameAry.Length, level.houseHp.Length);
        }
        Assert.Empty(host.Logs.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Each entry holds a path, a file text with one mistake, and a piece of text the error must
    /// contain. Keep it to one mistake per entry, because the test accepts exactly one error. The
    /// Broken entry stops in the middle of the JSON, so it is recognised by its file name; NoHouse
    /// is wrong only because it lies under EndNode, and Stray only because of its folder. ManyGates
    /// is one prop over the limit, while HundredThousand, at about 59 characters a prop, must
    /// already fail on file size.
    /// </summary>
    public static TheoryData<string, string, string> Mistakes => new()
    {
        { "GameNode/Grass/NoSpawner", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "spawners": [] }""", "spawners" },
        { "GameNode/Grass/ShortPoint", """{ "cannonPoint": [0,0], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ] }""", "cannonPoint" },
        { "GameNode/Grass/NoJoin", """{ "cannonPoint": [0,0,-12], "spawners": [ { "position": [0,0,27] } ] }""", "joinPoint" },
        { "GameNode/Grass/WideBound", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "bound": 40, "spawners": [ { "position": [0,0,27] } ] }""", "bound" },
        { "GameNode/Grass/OddProp", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ], "props": [ { "kind": "Trampoline", "position": [0,0,5] } ] }""", "props[0].kind" },
        { "GameNode/Grass/BigGate", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ], "props": [ { "kind": "Multiplier", "position": [0,0,5], "factor": 40 } ] }""", "props[0].factor" },
        { "GameNode/Grass/Typo", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ], "bonud": 5 }""", "bonud" },
        { "GameNode/Grass/Broken", """{ "cannonPoint": [0,0,-12], """, "Broken" },
        { "EndNode/Grass/NoHouse", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ] }""", "bigHouse" },
        { "GameNode/Grass/FarSize", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "trackEnd": 1e30, "spawners": [ { "position": [0,0,27] } ] }""", "trackEnd: 1E+30 lies beyond" },
        { "GameNode/Grass/FarPoint", """{ "cannonPoint": [0,0,-1e30], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ] }""", "cannonPoint: holds a number beyond" },
        { "GameNode/Grass/FarProp", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ], "props": [ { "kind": "Multiplier", "position": [1e30,0,5] } ] }""", "props[0].position: holds a number beyond" },
        { "GameNode/Grass/WideTrack", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "trackWidth": 1e30, "spawners": [ { "position": [0,0,27] } ] }""", "trackWidth" },
        { "EndNode/Grass/HugeShield", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ], "bigHouse": { "position": [0,0,30] }, "shield": { "position": [0,0,20], "size": [1e30,1,1] } }""", "shield.size" },
        { "GameNode/Grass/ManyGates", ManyProps(SegmentFormat.MaxProps + 1), $"props: {SegmentFormat.MaxProps + 1} props, more than the {SegmentFormat.MaxProps}" },
        { "GameNode/Grass/HundredThousand", ManyProps(100_000), "more than the 1048576 a segment file may have" },
        { "Elsewhere/Grass/Stray", """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ] }""", "path" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void ASegmentWithAMistake_IsReportedOnceWithItsFileAndField_AndNotRegistered(string path, string json, string field)
    {
        // Mirrors the layout of the assets folder, so that Register finds the file and derives the
        // same path from it.
        string file = System.IO.Path.Combine(scratch, SegmentLibrary.Folder, path + ".json");
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);

        List<string> registered = SegmentLibrary.Register(scratch);

        Assert.Empty(registered);
        // Single proves that one mistake does not set off further errors.
        string error = Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.Contains(file, error);
        Assert.Contains(field, error);
        // The returned list is not enough: a rejected segment must not be loadable from Resources
        // either.
        Assert.Null(Resources.Load<SceneObject>(path));
    }

    // Overlapping x2 gates, as many as asked for.
    private static string ManyProps(int count) =>
        """{ "cannonPoint": [0,0,-12], "joinPoint": [0,0,34], "spawners": [ { "position": [0,0,27] } ], "props": [""" +
        string.Join(",", Enumerable.Repeat("""{ "kind": "Multiplier", "position": [0,0,5], "factor": 2 }""", count)) + "] }";

    // The first id past the shipped levels, so the row adds a level instead of repeating one.
    private const int BadLevelId = 50;

    // A level row as the table writes it: the arrays in quoted cells.
    private static string Row(string nodes, int style, string hp, string first, string later) =>
        $"{BadLevelId},\"{nodes}\",{style},\"{hp}\",\"{first}\",\"{later}\"";

    /// <summary>
    /// Each row breaks one rule for a level of two nodes: an end node that does not exist, a style
    /// outside the known ones, one house value for two nodes, one first wave for two nodes, and a
    /// wave row number that is not in the table.
    /// </summary>
    public static TheoryData<string, string> BadLevels => new()
    {
        { Row("Grass01,Nowhere", 1, "20,30", "0,0", "0,0"), "nodeNameAry[1]: there is no segment EndNode/Grass/Nowhere" },
        { Row("Grass01,GrassCastle01", 4, "20,30", "0,0", "0,0"), "gameStyle" },
        { Row("Grass01,GrassCastle01", 1, "20", "0,0", "0,0"), "houseHp" },
        { Row("Grass01,GrassCastle01", 1, "20,30", "0", "0,0"), "sonCloneCfg1" },
        { Row("Grass01,GrassCastle01", 1, "20,30", "0,0", "0,77"), "no wave row 77" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void ALevelWithAMistake_IsReportedOnceAndLeftOut_AndTheOthersStay(string row, string reason)
    {
        // Loads the shipped assets first, so the added row is the only thing wrong.
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path));
        string shipped = File.ReadAllText(System.IO.Path.Combine(RepoAssets.Path, "Tables", "TableLevelCfg.csv"));
        // Resources outlive the test's world, so the shipped table is put back afterwards.
        Resources.RegisterText("Tables/TableLevelCfg", shipped.TrimEnd() + "\n" + row + "\n");
        // The changed text is only seen if the table is parsed again.
        CsvHelper.Clear();
        try
        {
            // Init reads the tables and also checks the levels, which is where the bad row is
            // reported and removed.
            CannonSquad.Flow.GameManager.Instance.Init();
        }
        finally
        {
            Resources.RegisterText("Tables/TableLevelCfg", shipped);
        }

        string error = Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.Contains($"Level {BadLevelId} of TableLevelCfg", error);
        Assert.Contains(reason, error);
        Assert.False(TableConfig.Instance.dictLevelCfgInfos.ContainsKey(BadLevelId));
        // Level 0 stands for the untouched rows: one bad level must not take the table with it.
        Assert.True(TableConfig.Instance.dictLevelCfgInfos.ContainsKey(0));
    }
}
