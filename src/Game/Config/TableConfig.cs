using CannonSquad.Engine;
using KorvoUtils;
using KorvoUtils.EasyCSV;

namespace CannonSquad.Config;

/// <summary>The game's tables, read once from "CSVRoot", with lookups by id.</summary>
public sealed class TableConfig : Singleton<TableConfig>
{
    public const string LastLevelKey = "LastLevel";
    public const string RandomLvIndexKey = "RandomLvIndex";
    public const string LevelTable = "TableLevelCfg";
    public const string EnemyCloneTable = "EnemyCloneCfg";
    public const string CannonTable = "TableCannonCfg";
    public const string SkinShopTable = "TableSkinShop";
    public const string SignTable = "TableSignCfg";

    /// <summary>
    /// The longest table text read, in characters (4 Mi). The game's tables are a few hundred bytes; a text far past
    /// this is a wrong file, and parsing one of 100 MB would take seconds and gigabytes at start.
    /// </summary>
    public const int MaxTableLength = 4 * 1024 * 1024;

    private const int FirstDataRow = 2;

    public readonly Dictionary<int, SkinInfo> dictSkinInfos = new();
    public readonly Dictionary<int, LevelConfigInfo> dictLevelCfgInfos = new();
    public readonly Dictionary<int, UIMapConfigInfo> dictUIMapConfigInfos = new();
    public readonly Dictionary<int, EnemyCloneCfg> dictEnemyCloneConfigInfos = new();
    public readonly Dictionary<int, CannonLevelInfo> dictCannonLevels = new();
    public readonly Dictionary<int, SkinPriceInfo> dictSkinPrices = new();

    // Tables refused whole (already reported), so that their emptiness is not reported again.
    private readonly HashSet<string> unreadTables = new(StringComparer.Ordinal);
    public readonly Dictionary<int, SignDayCfg> dictSignDayCfgs = new();

    public void Init()
    {
        unreadTables.Clear();
        CsvHelper.Init(',');
        CSVRoot? root = Resources.Load<CSVRoot>("CSVRoot");
        if (root == null) Log.Warning("CSVRoot is missing: the game starts without its tables");
        foreach (TextAsset asset in root?.textAssets ?? new List<TextAsset>())
        {
            if (CsvHelper.Contains(asset.Name)) continue;
            if (asset.Text.Length > MaxTableLength)
            {
                Log.Error($"Table {asset.Name} is {asset.Text.Length} characters long, more than the {MaxTableLength} a table may have; it is not read");
                continue;
            }
            CsvHelper.Create(asset.Name, asset.Text, true, true);
        }

        Fill(dictSkinInfos, "TableSkinProperty", (SkinInfo r) => r.id, r => r);
        Fill(dictLevelCfgInfos, LevelTable, (LevelConfigInfo r) => r.id, r => r);
        Fill(dictUIMapConfigInfos, "TableUIMapConfig", (TableUIMapConfigInfo r) => r.id, UIMapConfigInfo.From);
        Fill(dictEnemyCloneConfigInfos, EnemyCloneTable, (EnemyCloneCfg r) => r.types, r => r, WaveTimesBroken);
        Fill(dictCannonLevels, CannonTable, (CannonLevelInfo r) => r.lv, r => r);
        Fill(dictSkinPrices, SkinShopTable, (SkinPriceInfo r) => r.id, r => r);
        Fill(dictSignDayCfgs, SignTable, (SignDayCfg r) => r.id, r => r);
        CheckLevels();
        CheckEnemyClones();
        CheckSignDays();
    }

    // A table without a column its rows need is reported once, with the column, and none of its rows is read: every
    // row would lack the same value. A row with a cell that does not read, or that breaks the table's rule, is
    // reported and left out; so is the later of two rows with one id. The game still starts with the rest.
    private void Fill<TRow, TValue>(Dictionary<int, TValue> into, string table, Func<TRow, int> idOf, Func<TRow, TValue> convert,
        Func<TRow, string?>? ruleBroken = null)
        where TRow : new()
    {
        into.Clear();
        CsvTable? t = CsvHelper.Get(table);
        if (t == null) return;
        List<string> missing = CsvHelper.MissingColumns<TRow>(t);
        if (missing.Count > 0)
        {
            Log.Error($"Table {table} has no column {string.Join(", ", missing)}; none of its rows is read");
            unreadTables.Add(table);
            return;
        }
        for (int row = FirstDataRow; row < t.RowCount; row++)
        {
            if (t.Read(row, 0).Length == 0) continue;
            if (!CsvHelper.TryPaddingData(t, row, out TRow record))
            {
                Log.Error($"Table {table}, row {row}: a cell does not read; the row is left out");
                continue;
            }
            if (ruleBroken?.Invoke(record) is string rule)
            {
                Log.Error($"Table {table}, row {row}: {rule}; the row is left out");
                continue;
            }
            int id = idOf(record);
            if (!into.TryAdd(id, convert(record))) Log.Error($"Table {table}, row {row}: the id {id} is used twice; the row is skipped");
        }
    }

    // A wave's clock runs against these times: zero, negative or not a number would send waves without end.
    private static string? WaveTimesBroken(EnemyCloneCfg row)
    {
        if (!float.IsFinite(row.times) || row.times <= 0f) return $"times is {row.times}, not a number of seconds above 0";
        if (!float.IsFinite(row.intervalTimes) || row.intervalTimes < 0f) return $"intervalTimes is {row.intervalTimes}, not a number of seconds of 0 or more";
        return null;
    }

    // Lookups never throw; what they will fall back on is said here, once.
    private void CheckLevels()
    {
        if (!CsvHelper.Contains(LevelTable) || unreadTables.Contains(LevelTable)) return;
        if (dictLevelCfgInfos.Count == 0)
        {
            Log.Error($"Table {LevelTable} has no levels");
            return;
        }
        string gaps = TableIdGaps.Describe(dictLevelCfgInfos.Keys, 0);
        if (gaps.Length > 0) Log.Error($"Table {LevelTable} has no level {gaps}; such a level plays the nearest lower one");
    }

    private void CheckEnemyClones()
    {
        if (!CsvHelper.Contains(EnemyCloneTable) || unreadTables.Contains(EnemyCloneTable)) return;
        if (dictEnemyCloneConfigInfos.Count == 0) Log.Error($"Table {EnemyCloneTable} has no rows");
        else if (!dictEnemyCloneConfigInfos.ContainsKey(0))
            Log.Error($"Table {EnemyCloneTable} has no row of type 0; an unknown type uses the first row (type {FirstEnemyClone()!.types})");
    }

    /// <summary>What the cannon at <paramref name="lv"/> adds; a level the table lacks adds nothing.</summary>
    public CannonLevelInfo GetCannonLevel(int lv) =>
        dictCannonLevels.TryGetValue(lv, out CannonLevelInfo? level) ? level : new CannonLevelInfo { lv = lv };

    /// <summary>The highest level the cannon can be raised to: the table's last level.</summary>
    public int MaxCannonLevel => dictCannonLevels.Count == 0 ? 0 : dictCannonLevels.Keys.Max();
    // A day without its row, or with a negative amount, pays nothing: its tile shows no coins, its claim says so.
    private void CheckSignDays()
    {
        if (!CsvHelper.Contains(SignTable)) return;
        var missing = new List<int>();
        for (int day = 1; day <= SignDayCfg.DayCount; day++)
        {
            if (!dictSignDayCfgs.TryGetValue(day, out SignDayCfg? cfg)) missing.Add(day);
            else if (cfg.coin < 0) Log.Error($"Table {SignTable}: day {day} pays {cfg.coin} coins; it pays none");
        }
        if (missing.Count > 0) Log.Error($"Table {SignTable} has no reward for day {string.Join(", ", missing)}; such a day pays nothing");
    }

    /// <summary>The skin; an id the table lacks is an error.</summary>
    public SkinInfo GetSkinInfo(int id) =>
        dictSkinInfos.TryGetValue(id, out SkinInfo? skin) ? skin : throw new KeyNotFoundException($"No skin with id {id} in TableSkinProperty");

    public Dictionary<int, SkinInfo> GetDictSkin() => dictSkinInfos;

    /// <summary>
    /// The level for a level number; numbers past the authored levels replay a random one of them (kept on retries).
    /// A number that falls in a gap of the ids plays the nearest lower level; with no levels at all, a blank one.
    /// </summary>
    public LevelConfigInfo GetLevelCfg(int lv)
    {
        if (dictLevelCfgInfos.TryGetValue(lv, out LevelConfigInfo? level)) return level;
        if (dictLevelCfgInfos.Count == 0) return new LevelConfigInfo();
        if (lv < HighestLevelId()) return NearestLevelAtOrBelow(lv);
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
        return NearestLevelAtOrBelow(index);
    }

    private int HighestLevelId()
    {
        int highest = int.MinValue;
        foreach (int id in dictLevelCfgInfos.Keys) highest = Math.Max(highest, id);
        return highest;
    }

    // The level with the highest id not above the given one; below every id, the lowest.
    private LevelConfigInfo NearestLevelAtOrBelow(int id)
    {
        LevelConfigInfo? below = null, lowest = null;
        foreach (LevelConfigInfo level in dictLevelCfgInfos.Values)
        {
            if (level.id <= id && (below == null || level.id > below.id)) below = level;
            if (lowest == null || level.id < lowest.id) lowest = level;
        }
        return below ?? lowest!;
    }

    public Dictionary<int, LevelConfigInfo> GetLevelConfig() => dictLevelCfgInfos;

    public UIMapConfigInfo? GetUIMapCfgInfo(int id) => dictUIMapConfigInfos.TryGetValue(id, out UIMapConfigInfo? info) ? info : null;

    public Dictionary<int, UIMapConfigInfo> GetDictUIMapCfg() => dictUIMapConfigInfos;

    /// <summary>The reward of sign-in day <paramref name="day"/> (1 to 7), or none when the table has no row for it.</summary>
    public SignDayCfg? GetSignDayCfg(int day) => dictSignDayCfgs.TryGetValue(day, out SignDayCfg? cfg) ? cfg : null;

    /// <summary>The row for <paramref name="types"/>, else the type-0 row, else the table's first row, else a blank one.</summary>
    public EnemyCloneCfg GetEnemyCloneInfo(int types)
    {
        if (dictEnemyCloneConfigInfos.TryGetValue(types, out EnemyCloneCfg? cfg)) return cfg;
        if (dictEnemyCloneConfigInfos.TryGetValue(0, out cfg)) return cfg;
        return FirstEnemyClone() ?? new EnemyCloneCfg();
    }

    private EnemyCloneCfg? FirstEnemyClone()
    {
        foreach (EnemyCloneCfg cfg in dictEnemyCloneConfigInfos.Values) return cfg;
        return null;
    }
}
