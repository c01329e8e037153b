using CannonSquad.Battle;
using CannonSquad.Config;
using CannonSquad.Engine;
using CannonSquad.Flow;

namespace CannonSquad.Content;

/// <summary>
/// Checks every level of the level table against the segments that exist, once, when the tables are loaded: a
/// level with a mistake is reported with the table, the level, the field and the reason, and left out, so the
/// game goes on with the others.
/// </summary>
public static class LevelTableCheck
{
    public const string Table = "TableLevelCfg";

    /// <summary>Leaves out every level with a mistake; returns the ids left out.</summary>
    public static List<int> Run(TableConfig tables)
    {
        var dropped = new List<int>();
        if (tables.dictEnemyCloneConfigInfos.Count == 0 && tables.dictLevelCfgInfos.Count > 0)
        {
            // Every level needs wave rows; one report says why none is left, instead of one for each level.
            Log.Error($"No level of {Table} can be played: EnemyCloneCfg has no wave rows; every level is left out");
            dropped.AddRange(tables.dictLevelCfgInfos.Keys.Order());
            tables.dictLevelCfgInfos.Clear();
            return dropped;
        }
        foreach (LevelConfigInfo level in tables.dictLevelCfgInfos.Values.OrderBy(l => l.id).ToList())
        {
            List<string> problems = Check(level, tables);
            if (problems.Count == 0) continue;
            Log.Error($"Level {level.id} of {Table}: " + string.Join("; ", problems) + "; the level is left out");
            tables.dictLevelCfgInfos.Remove(level.id);
            dropped.Add(level.id);
        }
        return dropped;
    }

    /// <summary>Everything wrong with one level; empty when it can be played.</summary>
    public static List<string> Check(LevelConfigInfo level, TableConfig tables)
    {
        var problems = new List<string>();
        if (level.gameStyle is < 1 or > 3) problems.Add($"gameStyle: {level.gameStyle} is not 1 (grass), 2 (sand) or 3 (water)");
        int nodes = level.nodeNameAry.Length;
        if (nodes is < 1 or > 3) problems.Add($"nodeNameAry: a level has one to three segments, not {nodes}");
        if (level.houseHp.Length < nodes) problems.Add($"houseHp: {level.houseHp.Length} values for {nodes} segments");
        if (level.houseHp.Any(hp => hp < 1)) problems.Add("houseHp: every spawner needs 1 or more hits");

        string folder = LevelManager.StyleOf(level.gameStyle).Folder;
        for (int i = 0; i < nodes && i < TbGameNodeInfo.Map1.Count; i++)
        {
            bool last = i == nodes - 1;
            string path = (last ? "EndNode/" : "GameNode/") + folder + level.nodeNameAry[i];
            NodeRecordObj? node = Resources.Load<SceneObject>(path)?.GetComponent<NodeRecordObj>();
            if (node == null)
            {
                problems.Add($"nodeNameAry[{i}]: there is no segment {path}");
                continue;
            }
            int spawners = node.GetComponentsInChildren<EnemySpawner>(true).Length;
            int[] waves = i == 0 ? level.sonCloneCfg1 : level.sonCloneCfg2;
            string field = i == 0 ? "sonCloneCfg1" : "sonCloneCfg2";
            if (waves.Length < spawners) problems.Add($"{field}: {waves.Length} wave rows for the {spawners} spawners of {path}");
        }
        foreach (int types in level.sonCloneCfg1.Concat(level.sonCloneCfg2).Distinct())
            if (!tables.dictEnemyCloneConfigInfos.ContainsKey(types)) problems.Add($"sonCloneCfg: there is no wave row {types} in EnemyCloneCfg");
        return problems;
    }
}
