/*
 * Turns the text of one named table into a list of game records, in row order. Read picks a filler
 * method by table name, then runs it on each data row. The fillers fetch cells through small typed
 * helpers, which look up the column by its header name and supply a default for a blank cell. List
 * cells pass through Texts, which the number lists build on.
 */
using System.Globalization;
using CannonSquad.Config;
using CsvHelper;

namespace CannonSquad.Bench;

/// <summary>
/// Reads a table with CsvHelper into the game's record types. CsvHelper maps only types it generates code for,
/// so each record is filled here by hand, by column name, with the game's rules: an empty cell keeps the
/// field's default and list cells split at commas.
/// </summary>
internal static class PeerTableReader
{
    /// <summary>
    /// The separator is also the comma that splits lists, so a list cell has to be quoted in the
    /// table to stay one cell.
    /// </summary>
    private static readonly CsvReaderOptions Options = new()
    {
        Separator = ',',
        FormatProvider = CultureInfo.InvariantCulture,
    };

    public static List<object> Read(string table, string text)
    {
        // The filler is chosen before any text is parsed, so an unknown table name throws at once.
        // The method groups convert to a delegate returning object only because the record types
        // are classes.
        Func<CsvReader, object> record = table switch
        {
            "TableSkinProperty" => Skin,
            "TableLevelCfg" => Level,
            "TableUIMapConfig" => MapCastle,
            "EnemyCloneCfg" => EnemyWave,
            "TableCannonCfg" => CannonLevel,
            "TableSkinShop" => SkinPrice,
            "TableSignCfg" => SignDay,
            _ => throw new ArgumentException($"The tables benchmark has no record type for {table}; add it to both readers"),
        };
        var rows = new List<object>();
        using CsvReader reader = CsvReader.FromText(text, Options);
        // The first record under the header describes the columns for the designers.
        bool described = false;
        while (reader.Read())
        {
            if (!described)
            {
                described = true;
                continue;
            }
            // A row with an empty first cell yields no record, even if its other cells are filled.
            if (!reader.IsEmpty(0)) rows.Add(record(reader));
        }
        return rows;
    }

    /// <summary>
    /// The quoted names are matched to the header, so the order of columns in the table does not
    /// matter.
    /// </summary>
    private static SkinInfo Skin(CsvReader r) => new()
    {
        id = Int(r, "id"),
        speed = Int(r, "speed"),
        hp = Int(r, "hp"),
        hurt = Int(r, "hurt"),
        modelName = Text(r, "modelName", ""),
        name = Text(r, "name", ""),
    };

    private static LevelConfigInfo Level(CsvReader r) => new()
    {
        id = Int(r, "id"),
        nodeNameAry = Texts(r, "nodeNameAry"),
        gameStyle = Int(r, "gameStyle"),
        houseHp = Ints(r, "houseHp"),
        sonCloneCfg1 = Ints(r, "sonCloneCfg1"),
        sonCloneCfg2 = Ints(r, "sonCloneCfg2"),
    };

    private static TableUIMapConfigInfo MapCastle(CsvReader r) => new()
    {
        id = Int(r, "id"),
        upId = Int(r, "upId"),
        styleId = Int(r, "styleId"),
        limitLv = Int(r, "limitLv"),
        castlePoint = Floats(r, "castlePoint"),
        pathPoint = Floats(r, "pathPoint"),
    };

    private static EnemyCloneCfg EnemyWave(CsvReader r) => new()
    {
        types = Int(r, "types"),
        little = Ints(r, "little"),
        many = Ints(r, "many"),
        greatMany = Ints(r, "greatMany"),
        times = Float(r, "times"),
        intervalTimes = Float(r, "intervalTimes"),
        cloneRule1 = Ints(r, "cloneRule1"),
        cloneRule2 = Ints(r, "cloneRule2"),
    };

    private static CannonLevelInfo CannonLevel(CsvReader r) => new() { lv = Int(r, "lv"), shotSpeed = Int(r, "shotSpeed"), hp = Int(r, "hp") };

    private static SkinPriceInfo SkinPrice(CsvReader r) => new() { id = Int(r, "id"), price = Int(r, "price") };

    private static SignDayCfg SignDay(CsvReader r) => new() { id = Int(r, "id"), coin = Int(r, "coin"), skinId = Int(r, "skinId") };

    /// <summary>
    /// A blank cell gives 0, and the filler assigns that 0 over whatever value the record's field
    /// started with.
    /// </summary>
    private static int Int(CsvReader r, string column)
    {
        int i = r.GetFieldIndex(column);
        return r.IsEmpty(i) ? 0 : r.Parse<int>(i);
    }

    private static float Float(CsvReader r, string column)
    {
        int i = r.GetFieldIndex(column);
        return r.IsEmpty(i) ? 0f : r.Parse<float>(i);
    }

    private static string Text(CsvReader r, string column, string empty)
    {
        int i = r.GetFieldIndex(column);
        return r.IsEmpty(i) ? empty : r.GetString(i);
    }

    private static string[] Texts(CsvReader r, string column)
    {
        string text = Text(r, column, "");
        // Splitting an empty string would give one empty element, which Ints and Floats would turn
        // into a single 0; a blank cell must give an empty array instead.
        return text.Length == 0 ? Array.Empty<string>() : text.Split(',');
    }

    /// <summary>
    /// An element that does not parse becomes 0 and keeps its place, so later elements do not
    /// shift: "3,,x" gives 3, 0, 0.
    /// </summary>
    private static int[] Ints(CsvReader r, string column) =>
        Array.ConvertAll(Texts(r, column), p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0);

    /// <summary>
    /// The invariant culture makes the point the decimal mark on any machine: "1.5,-2" gives 1.5
    /// and -2.
    /// </summary>
    private static float[] Floats(CsvReader r, string column) =>
        Array.ConvertAll(Texts(r, column), p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0f);
}
