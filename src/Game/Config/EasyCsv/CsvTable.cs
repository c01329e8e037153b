using System.Text;
using CannonSquad.Engine;

namespace KorvoUtils.EasyCSV;

/// <summary>A grid of text cells with an optional header row (names to columns) and ids in column 0 (ids to rows).</summary>
public sealed class CsvTable
{
    public const int DEFAULT_ROW_COUNT = 999;
    public const int DEFAULT_COLUMN_COUNT = 50;
    public const char DEFAULT_SEPARATOR = ',';
    public const char ESCAPE_CHAR = '"';
    public const char CR = '\r';
    public const char LF = '\n';
    public const string CRLF = "\r\n";

    private static readonly WorldLocal<char> s_SeparatorPerWorld = new(() => DEFAULT_SEPARATOR);
    public static char s_Separator { get => s_SeparatorPerWorld.Value; set => s_SeparatorPerWorld.Value = value; }

    public static readonly IReadOnlyDictionary<LineBreak, string> lineBreakDict = new Dictionary<LineBreak, string>
    {
        [LineBreak.None] = "",
        [LineBreak.CRLF] = CRLF,
        [LineBreak.LF] = "\n",
        [LineBreak.CR] = "\r",
    };

    // The grid and its maps grow to what the text holds: the game's tables are a few dozen rows, and room for 999
    // rows and a 50,000-character buffer in every table cost far more than reading them.
    private readonly string m_Name;
    private readonly List<List<string>> m_RawDataList = new();
    private readonly Dictionary<string, int> columnNameDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> rowIdDict = new(StringComparer.Ordinal);
    private readonly bool m_FirstColumnIsID;
    private readonly bool m_ResolveColumnName;
    private LineBreak m_LineBreak = LineBreak.None;

    // One parsing buffer per thread, shared by every table parsed on it.
    [ThreadStatic] private static StringBuilder? stringBuilder;

    // The columns of the record fields last filled from this table, so rows look no column up by name.
    private CsvField[]? columnsFor;
    private int[] columns = Array.Empty<int>();

    public CsvTable(string name, string text, bool resolveColumnName = true, bool firstColumnIsID = true)
    {
        m_Name = name;
        m_ResolveColumnName = resolveColumnName;
        m_FirstColumnIsID = firstColumnIsID;
        Append(text);
        ResolveColumnNames();
    }

    public static void Init(char separator) => s_Separator = separator;

    public string Name => m_Name;

    public int RowCount => m_RawDataList.Count;

    public List<List<string>> RawDataList => m_RawDataList;

    public LineBreak LineBreak => m_LineBreak;

    public void Append(string text) => InsertData(m_RawDataList.Count, text);

    public void InsertData(int row, string text)
    {
        if (m_LineBreak == LineBreak.None) m_LineBreak = CsvParser.DetectLineBreak(text);
        row = Math.Clamp(row, 0, m_RawDataList.Count);
        StringBuilder buffer = stringBuilder ??= new StringBuilder(256);
        if (row == m_RawDataList.Count) CsvParser.Parse(text, s_Separator, buffer, m_RawDataList, m_Name, row);
        else m_RawDataList.InsertRange(row, CsvParser.Parse(text, s_Separator, buffer, new List<List<string>>(), m_Name, row));
        RebuildRowIds();
    }

    /// <summary>The column of each field (-1 where the header has no such name), kept while the header stays.</summary>
    internal int[] ColumnsOf(CsvField[] fields)
    {
        if (columnsFor == fields) return columns;
        var found = new int[fields.Length];
        for (int f = 0; f < fields.Length; f++) found[f] = GetColumnByColumnName(fields[f].Name);
        columns = found;
        columnsFor = fields;
        return found;
    }

    private void ResolveColumnNames()
    {
        columnNameDict.Clear();
        columnsFor = null;
        if (!m_ResolveColumnName || m_RawDataList.Count == 0) return;
        List<string> header = m_RawDataList[0];
        for (int c = 0; c < header.Count; c++)
            if (header[c].Length > 0) columnNameDict[header[c]] = c;
    }

    // Inserted or removed rows shift the ones after them, so the id map is rebuilt whole.
    private void RebuildRowIds()
    {
        rowIdDict.Clear();
        rowIdDict.EnsureCapacity(m_RawDataList.Count);
        for (int r = 0; r < m_RawDataList.Count; r++) RegisterRowId(r);
    }

    private void RegisterRowId(int r)
    {
        List<string> row = m_RawDataList[r];
        if (row.Count > 0 && row[0].Length > 0) rowIdDict[row[0]] = r;
    }

    public int GetRowByID(string id) =>
        m_FirstColumnIsID && rowIdDict.TryGetValue(id, out int r) ? r : -1;

    public int GetColumnByColumnName(string name) => columnNameDict.TryGetValue(name, out int c) ? c : -1;

    public string Read(int row, int column)
    {
        if (row < 0 || row >= m_RawDataList.Count || column < 0) return "";
        List<string> cells = m_RawDataList[row];
        return column < cells.Count ? cells[column] : "";
    }

    public string Read(int row, string columnName) => Read(row, GetColumnByColumnName(columnName));

    public string Read(string id, string columnName) => Read(GetRowByID(id), GetColumnByColumnName(columnName));

    public string Read(string id, int column) => Read(GetRowByID(id), column);

    /// <summary>An empty value only overwrites an existing cell; a non-empty one grows the grid as needed.</summary>
    public void Write(int row, int column, string value)
    {
        if (row < 0 || column < 0) return;
        if (string.IsNullOrEmpty(value))
        {
            if (row < m_RawDataList.Count && column < m_RawDataList[row].Count) m_RawDataList[row][column] = "";
        }
        else
        {
            while (m_RawDataList.Count <= row) m_RawDataList.Add(new List<string>());
            List<string> cells = m_RawDataList[row];
            while (cells.Count <= column) cells.Add("");
            cells[column] = value;
        }
        if (row < m_RawDataList.Count) RebuildRowIds();
        if (row == 0) ResolveColumnNames();
    }

    public void Write(int row, string columnName, string value) => Write(row, GetColumnByColumnName(columnName), value);

    public void Write(string id, string columnName, string value) => Write(GetRowByID(id), GetColumnByColumnName(columnName), value);

    public void Write(string id, int column, string value) => Write(GetRowByID(id), column, value);

    public void RemoveValue(int row, int column)
    {
        if (row < 0 || row >= m_RawDataList.Count || column < 0 || column >= m_RawDataList[row].Count) return;
        m_RawDataList[row].RemoveAt(column);
        RebuildRowIds();
    }

    public void RemoveValue(int row, string columnName) => RemoveValue(row, GetColumnByColumnName(columnName));

    public void RemoveRow(int row)
    {
        if (row < 0 || row >= m_RawDataList.Count) return;
        m_RawDataList.RemoveAt(row);
        RebuildRowIds();
    }

    public void RemoveColumn(int column)
    {
        if (column < 0) return;
        foreach (List<string> cells in m_RawDataList)
            if (column < cells.Count) cells.RemoveAt(column);
        RebuildRowIds();
        ResolveColumnNames();
    }

    public void RemoveColumn(string columnName)
    {
        int column = GetColumnByColumnName(columnName);
        columnNameDict.Remove(columnName);
        columnsFor = null;
        RemoveColumn(column);
    }

    /// <summary>The first cell equal to <paramref name="value"/> from <paramref name="start"/> on, row by row.</summary>
    public CsvTableCoords FindValue(string value, CsvTableCoords start)
    {
        for (int r = Math.Max(start.row, 0); r < m_RawDataList.Count; r++)
        {
            List<string> cells = m_RawDataList[r];
            for (int c = r == start.row ? Math.Max(start.column, 0) : 0; c < cells.Count; c++)
                if (cells[c] == value) return new CsvTableCoords(r, c);
        }
        return CsvTableCoords.None;
    }

    /// <summary>The grid as text: every row as wide as the longest, cells quoted where needed, each row ending in the line break.</summary>
    public string GetData(LineBreak lineBreak = LineBreak.None, char? separator = null)
    {
        LineBreak lb = lineBreak != LineBreak.None ? lineBreak : m_LineBreak != LineBreak.None ? m_LineBreak : LineBreak.CRLF;
        string newline = lineBreakDict[lb];
        char sep = separator ?? s_Separator;
        int width = m_RawDataList.Count == 0 ? 0 : m_RawDataList.Max(r => r.Count);
        var sb = new StringBuilder();
        foreach (List<string> cells in m_RawDataList)
        {
            for (int c = 0; c < width; c++)
            {
                if (c > 0) sb.Append(sep);
                string cell = c < cells.Count ? cells[c] : "";
                bool quote = cell.IndexOf(sep) >= 0 || cell.IndexOfAny(new[] { CR, LF, ESCAPE_CHAR }) >= 0;
                if (quote) sb.Append(ESCAPE_CHAR).Append(cell.Replace("\"", "\"\"")).Append(ESCAPE_CHAR);
                else sb.Append(cell);
            }
            sb.Append(newline);
        }
        return sb.ToString();
    }
}
