using CannonSquad.Config;
using KorvoUtils.EasyCSV;
using OurCsv = KorvoUtils.EasyCSV.CsvHelper;

namespace CannonSquad.Bench;

/// <summary>Reads a table as the game does: our CSV reader, then one record per row filled by column name.</summary>
internal static class OurTableReader
{
    // Row 0 names the columns, row 1 describes them for the designers.
    private const int FirstDataRow = 2;

    public static List<object> Read(string table, string text)
    {
        var t = new CsvTable(table, text);
        return table switch
        {
            "TableSkinProperty" => Rows<SkinInfo>(t),
            "TableLevelCfg" => Rows<LevelConfigInfo>(t),
            "TableUIMapConfig" => Rows<TableUIMapConfigInfo>(t),
            "EnemyCloneCfg" => Rows<EnemyCloneCfg>(t),
            "TableCannonCfg" => Rows<CannonLevelInfo>(t),
            "TableSkinShop" => Rows<SkinPriceInfo>(t),
            "TableSignCfg" => Rows<SignDayCfg>(t),
            _ => throw new ArgumentException($"The tables benchmark has no record type for {table}; add it to both readers"),
        };
    }

    private static List<object> Rows<T>(CsvTable t) where T : new()
    {
        var rows = new List<object>();
        for (int row = FirstDataRow; row < t.RowCount; row++)
            if (t.Read(row, 0).Length > 0) rows.Add(OurCsv.PaddingData<T>(t, row)!);
        return rows;
    }
}
