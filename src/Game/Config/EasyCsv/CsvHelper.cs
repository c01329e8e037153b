using System.Collections.Immutable;
using System.Reflection;
using System.Text;
using CannonSquad.Engine;

namespace KorvoUtils.EasyCSV;

/// <summary>The registry of parsed tables and the filling of typed records from their rows by column name.</summary>
public static class CsvHelper
{
    private static readonly WorldLocal<Dictionary<string, CsvTable>> tableDictPerWorld = new(() => new(StringComparer.Ordinal));
    private static Dictionary<string, CsvTable> tableDict => tableDictPerWorld.Value;

    private static readonly WorldLocal<Action<FieldInfo, object, string>?> onConvertFieldValuePerWorld = new();
    /// <summary>Called for field types the converter does not know.</summary>
    public static Action<FieldInfo, object, string>? onConvertFieldValue { get => onConvertFieldValuePerWorld.Value; set => onConvertFieldValuePerWorld.Value = value; }

    public static void Init(char separator = CsvTable.DEFAULT_SEPARATOR)
    {
        CsvTable.Init(separator);
    }

    public static CsvTable Create(string name, string text, bool resolveColumnName = true, bool firstColumnIsID = true)
    {
        var table = new CsvTable(name, text, resolveColumnName, firstColumnIsID);
        tableDict[name] = table;
        return table;
    }

    public static bool Contains(string name) => tableDict.ContainsKey(name);

    public static CsvTable? Get(string name) => tableDict.TryGetValue(name, out CsvTable? t) ? t : null;

    public static void Clear() => tableDict.Clear();

    /// <summary>Records by row id for every row from <paramref name="startRow"/> whose id is not empty; a repeated id throws.</summary>
    public static Dictionary<string, T> ConvertToDictionary<T>(CsvTable? table, int startRow = 1) where T : new()
    {
        var result = new Dictionary<string, T>(StringComparer.Ordinal);
        if (table == null) return result;
        for (int r = Math.Max(startRow, 0); r < table.RowCount; r++)
        {
            string id = table.Read(r, 0);
            if (id.Length == 0) continue;
            result.Add(id, PaddingData<T>(table, r));
        }
        return result;
    }

    public static Dictionary<string, T> ConvertToDictionary<T>(string name, int startRow = 1) where T : new() =>
        ConvertToDictionary<T>(Get(name), startRow);

    public static List<T> ConvertToList<T>(CsvTable? table, int startRow = 1) where T : new()
    {
        var result = new List<T>();
        if (table == null) return result;
        for (int r = Math.Max(startRow, 0); r < table.RowCount; r++)
            if (table.Read(r, 0).Length > 0) result.Add(PaddingData<T>(table, r));
        return result;
    }

    public static List<T> ConvertToList<T>(string name, int startRow = 1) where T : new() => ConvertToList<T>(Get(name), startRow);

    /// <summary>One record from one row; a cell that does not convert is logged and its field keeps its default.</summary>
    public static T PaddingData<T>(CsvTable? table, int row) where T : new()
    {
        TryPaddingData(table, row, out T record);
        return record;
    }

    /// <summary>
    /// As <see cref="PaddingData{T}(CsvTable?, int)"/>; false when a cell did not convert in full (each one logged with
    /// the table, the row and the column), so a caller can leave such a row out.
    /// </summary>
    public static bool TryPaddingData<T>(CsvTable? table, int row, out T record) where T : new()
    {
        record = new T();
        if (table == null || row < 0 || row > table.RowCount) return true;
        object boxed = record;
        bool clean = true;
        CsvField[] fields = CsvField.Of(typeof(T));
        int[] columns = table.ColumnsOf(fields);
        // Read once a record: the hook belongs to the world, and a look-up per cell is most of a small table's time.
        Action<FieldInfo, object, string>? hook = onConvertFieldValue;
        for (int f = 0; f < fields.Length; f++)
        {
            string text = table.Read(row, columns[f]);
            if (text.Length == 0) continue;
            string? problem;
            try
            {
                problem = CsvFieldConverter.Convert(fields[f], boxed, text, hook);
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidCastException)
            {
                problem = $"\"{text}\": {e.Message}";
            }
            if (problem == null) continue;
            clean = false;
            Log.Error(string.Format("Csv padding data error! {0} At ", fields[f].Name + ": " + problem) + table.Name + ", row:" + row);
        }
        record = (T)boxed;
        return clean;
    }

    /// <summary>The public fields of <typeparamref name="T"/> that have no column in the table's header.</summary>
    public static List<string> MissingColumns<T>(CsvTable table) =>
        CsvField.Of(typeof(T)).Where(f => table.GetColumnByColumnName(f.Name) < 0).Select(f => f.Name).ToList();

    public static T PaddingData<T>(string name, int row) where T : new() => PaddingData<T>(Get(name), row);

    public static T PaddingData<T>(CsvTable? table, string id) where T : new() => PaddingData<T>(table, table?.GetRowByID(id) ?? -1);

    /// <summary>Fills one record from a vertical table: each field from column "value" of the row whose id is its name.</summary>
    public static void ConvertToObject<T>(CsvTable? table, ref T record, int startRow = 1) where T : notnull
    {
        if (table == null) return;
        object boxed = record;
        foreach (CsvField field in CsvField.Of(typeof(T)))
        {
            int row = table.GetRowByID(field.Name);
            if (row < startRow) continue;
            string text = table.Read(row, "value");
            if (text.Length == 0) continue;
            try
            {
                CsvFieldConverter.Convert(field, boxed, text, onConvertFieldValue);
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException or InvalidCastException)
            {
                Log.Error("Filed Error:" + field.Name + " param:" + text);
                Log.Error(string.Format("Csv padding data error! {0}", e.Message));
            }
        }
        record = (T)boxed;
    }

    public static void ConvertFieldValue(FieldInfo field, object record, string text) =>
        _ = CsvFieldConverter.Convert(field, record, text, onConvertFieldValue);

    private static readonly ImmutableArray<string> CheckedTypes = ["Int32", "Int64", "Single", "String", "Int32[]", "Int64[]", "Single[]", "String[]"];

    /// <summary>A quick check that a text has data rows and a header naming every plain field of the record type.</summary>
    public static bool IsCsvStringValid(Type type, string text, out string reason)
    {
        string[] parts = text.Split('\r');
        if (parts.Length < 3)
        {
            reason = "数据数量不够";
            return false;
        }
        foreach (CsvField f in CsvField.Of(type))
        {
            if (!CheckedTypes.Contains(f.Info.FieldType.Name)) continue;
            if (!parts[0].Contains(f.Name, StringComparison.Ordinal))
            {
                reason = "缺少字段" + f.Name;
                return false;
            }
        }
        reason = "";
        return true;
    }
}
