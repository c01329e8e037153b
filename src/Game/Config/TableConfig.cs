using CannonSquad.Engine;
using KorvoUtils;
using KorvoUtils.EasyCSV;

namespace CannonSquad.Config;

/// <summary>The game's tables, read once from "CSVRoot", with lookups by id.</summary>
public sealed class TableConfig : Singleton<TableConfig>
{
    public const string LastLevelKey = "LastLevel";
    public const string RandomLvIndexKey = "RandomLvIndex";
    private const int FirstDataRow = 2;

    public readonly Dictionary<int, SkinInfo> dictSkinInfos = new();
    public readonly Dictionary<int, LevelConfigInfo> dictLevelCfgInfos = new();
    public readonly Dictionary<int, UIMapConfigInfo> dictUIMapConfigInfos = new();
    public readonly Dictionary<int, EnemyCloneCfg> dictEnemyCloneConfigInfos = new();

    public void Init()
    {
        CsvHelper.Init(',');
        CSVRoot? root = Resources.Load<CSVRoot>("CSVRoot");
        if (root == null) Log.Warning("CSVRoot is missing: the game starts without its tables");
        foreach (TextAsset asset in root?.textAssets ?? new List<TextAsset>())
            if (!CsvHelper.Contains(asset.Name)) CsvHelper.Create(asset.Name, asset.Text, true, true);

        Fill(dictSkinInfos, "TableSkinProperty", (SkinInfo r) => r.id, r => r);
        Fill(dictLevelCfgInfos, "TableLevelCfg", (LevelConfigInfo r) => r.id, r => r);
        Fill(dictUIMapConfigInfos, "TableUIMapConfig", (TableUIMapConfigInfo r) => r.id, UIMapConfigInfo.From);
        Fill(dictEnemyCloneConfigInfos, "EnemyCloneCfg", (EnemyCloneCfg r) => r.types, r => r);
    }

    // A repeated id is reported with the table's name and the later row is dropped, so the game still starts.
    private static void Fill<TRow, TValue>(Dictionary<int, TValue> into, string table, Func<TRow, int> idOf, Func<TRow, TValue> convert)
        where TRow : new()
    {
        into.Clear();
        CsvTable? t = CsvHelper.Get(table);
        if (t == null) return;
        for (int row = FirstDataRow; row < t.RowCount; row++)
        {
            if (t.Read(row, 0).Length == 0) continue;
            TRow record = CsvHelper.PaddingData<TRow>(t, row);
            int id = idOf(record);
            if (!into.TryAdd(id, convert(record))) Log.Error($"Table {table}, row {row}: the id {id} is used twice; the row is skipped");
        }
    }

    /// <summary>The skin; an id the table lacks is an error.</summary>
    public SkinInfo GetSkinInfo(int id) =>
        dictSkinInfos.TryGetValue(id, out SkinInfo? skin) ? skin : throw new KeyNotFoundException($"No skin with id {id} in TableSkinProperty");

    public Dictionary<int, SkinInfo> GetDictSkin() => dictSkinInfos;

    /// <summary>The level for a level number; numbers past the authored levels replay a random one of them (kept on retries).</summary>
    public LevelConfigInfo GetLevelCfg(int lv)
    {
        if (dictLevelCfgInfos.TryGetValue(lv, out LevelConfigInfo? level)) return level;
        KeyValueStore store = KeyValueStore.Shared;
        int index;
        if (lv == store.GetInt(LastLevelKey, 0))
        {
            index = store.GetInt(RandomLvIndexKey, 0);
        }
        else
        {
            // With fewer than three levels there is nothing past the first two to pick from, so any level will do.
            index = dictLevelCfgInfos.Count > 2 ? MyRandom.Range(2, dictLevelCfgInfos.Count) : MyRandom.Range(0, dictLevelCfgInfos.Count);
            store.SetInt(RandomLvIndexKey, index);
            store.SetInt(LastLevelKey, lv);
        }
        return dictLevelCfgInfos[index];
    }

    public Dictionary<int, LevelConfigInfo> GetLevelConfig() => dictLevelCfgInfos;

    public UIMapConfigInfo? GetUIMapCfgInfo(int id) => dictUIMapConfigInfos.TryGetValue(id, out UIMapConfigInfo? info) ? info : null;

    public Dictionary<int, UIMapConfigInfo> GetDictUIMapCfg() => dictUIMapConfigInfos;

    public EnemyCloneCfg GetEnemyCloneInfo(int types) =>
        dictEnemyCloneConfigInfos.TryGetValue(types, out EnemyCloneCfg? cfg) ? cfg : dictEnemyCloneConfigInfos[0];
}
