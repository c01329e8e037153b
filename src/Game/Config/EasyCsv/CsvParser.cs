using System.Text;
using CannonSquad.Engine;

namespace KorvoUtils.EasyCSV;

/// <summary>
/// Cuts comma-separated text into rows of cells in one pass. A quote that opens a cell starts quoting; inside it a
/// doubled quote is a literal quote; text after the closing quote stays in the cell. A quote anywhere else is a plain
/// character, so a stray one cannot swallow the rows after it.
/// </summary>
internal static class CsvParser
{
    private enum State
    {
        /// <summary>Nothing of the cell read yet.</summary>
        CellStart,

        /// <summary>In a cell that did not open with a quote (or whose quoted part is over).</summary>
        Plain,

        /// <summary>Between a cell's opening quote and its closing one.</summary>
        Quoted,

        /// <summary>Just read a quote inside a quoted cell: it closes the cell unless another quote follows.</summary>
        QuoteInQuoted,
    }

    public static LineBreak DetectLineBreak(string text)
    {
        if (text.Contains("\r\n", StringComparison.Ordinal)) return LineBreak.CRLF;
        if (text.Contains('\r')) return LineBreak.CR;
        if (text.Contains('\n')) return LineBreak.LF;
        return LineBreak.None;
    }

    /// <summary>
    /// The rows of <paramref name="text"/>. A last row is kept even without a final line break. A quote that opens a
    /// cell and never closes is reported (with the table's name and the row, counted from <paramref name="firstRow"/>)
    /// and read as a plain character instead, so the rows after it survive.
    /// </summary>
    public static List<List<string>> Parse(string text, char separator, StringBuilder buffer, string tableName = "", int firstRow = 0)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        buffer.Clear();
        State state = State.CellStart;
        int openedAt = -1;
        for (int i = 0; ; i++)
        {
            if (i >= text.Length)
            {
                if (state != State.Quoted) break;
                // Nothing was stored while the cell was open, so reading on from just after its quote loses nothing.
                Log.Warning($"Table {tableName}, row {firstRow + rows.Count}: the quote that opens cell {row.Count} never closes; it is read as a plain character");
                buffer.Clear().Append(CsvTable.ESCAPE_CHAR);
                state = State.Plain;
                i = openedAt;
                continue;
            }
            char ch = text[i];
            if (state == State.Quoted)
            {
                if (ch == CsvTable.ESCAPE_CHAR) state = State.QuoteInQuoted;
                else buffer.Append(ch);
            }
            else if (state == State.QuoteInQuoted && ch == CsvTable.ESCAPE_CHAR)
            {
                buffer.Append(ch);
                state = State.Quoted;
            }
            else if (ch == separator)
            {
                row.Add(buffer.ToString());
                buffer.Clear();
                state = State.CellStart;
            }
            else if (ch == CsvTable.LF || ch == CsvTable.CR)
            {
                if (ch == CsvTable.CR && i + 1 < text.Length && text[i + 1] == CsvTable.LF) i++;
                row.Add(buffer.ToString());
                rows.Add(row);
                row = new List<string>();
                buffer.Clear();
                state = State.CellStart;
            }
            else if (state == State.CellStart && ch == CsvTable.ESCAPE_CHAR)
            {
                state = State.Quoted;
                openedAt = i;
            }
            else
            {
                buffer.Append(ch);
                state = State.Plain;
            }
        }
        // The last row counts even when its last cell is empty and no line break follows.
        if (state != State.CellStart || row.Count > 0)
        {
            row.Add(buffer.ToString());
            rows.Add(row);
        }
        buffer.Clear();
        return rows;
    }
}
