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
    /// Adds the rows of <paramref name="text"/> to <paramref name="rows"/> and returns it. A last row is kept even
    /// without a final line break. A quote that opens a cell and never closes is reported (with the table's name and
    /// the row, counted from <paramref name="firstRow"/>) and read as a plain character instead, so the rows after it
    /// survive.
    /// </summary>
    public static List<List<string>> Parse(string text, char separator, StringBuilder buffer, List<List<string>> rows,
        string tableName = "", int firstRow = 0)
    {
        int rowsBefore = rows.Count;
        // About a row a line: room for them at once rather than growing the list by doubling.
        rows.EnsureCapacity(rowsBefore + text.AsSpan().Count(CsvTable.LF) + 1);
        var row = new List<string>();
        buffer.Clear();
        State state = State.CellStart;
        int openedAt = -1;
        // A cell that does not open with a quote is its text exactly: it is cut out of the text, not copied char by
        // char. Only a quoted one goes through the buffer.
        int cellStart = 0;
        bool buffered = false;
        for (int i = 0; ; i++)
        {
            if (i >= text.Length)
            {
                if (state != State.Quoted) break;
                // Nothing was stored while the cell was open, so reading on from just after its quote loses nothing.
                Log.Warning($"Table {tableName}, row {firstRow + rows.Count - rowsBefore}: the quote that opens cell {row.Count} never closes; it is read as a plain character");
                buffer.Clear().Append(CsvTable.ESCAPE_CHAR);
                state = State.Plain;
                i = openedAt;
                continue;
            }
            char ch = text[i];
            if (state == State.Quoted)
            {
                if (ch == CsvTable.ESCAPE_CHAR) state = State.QuoteInQuoted;
                else
                {
                    // Everything up to the next quote is the cell's, separators and line breaks included.
                    int toQuote = text.AsSpan(i).IndexOf(CsvTable.ESCAPE_CHAR);
                    int end = toQuote < 0 ? text.Length : i + toQuote;
                    buffer.Append(text, i, end - i);
                    i = end - 1;
                }
            }
            else if (state == State.QuoteInQuoted && ch == CsvTable.ESCAPE_CHAR)
            {
                buffer.Append(ch);
                state = State.Quoted;
            }
            else if (ch == separator)
            {
                row.Add(Cell(text, cellStart, i, buffered, buffer));
                cellStart = i + 1;
                buffered = false;
                state = State.CellStart;
            }
            else if (ch == CsvTable.LF || ch == CsvTable.CR)
            {
                row.Add(Cell(text, cellStart, i, buffered, buffer));
                if (ch == CsvTable.CR && i + 1 < text.Length && text[i + 1] == CsvTable.LF) i++;
                rows.Add(row);
                // Rows of a table are mostly as wide as the one before.
                row = new List<string>(row.Count);
                cellStart = i + 1;
                buffered = false;
                state = State.CellStart;
            }
            else if (state == State.CellStart && ch == CsvTable.ESCAPE_CHAR)
            {
                state = State.Quoted;
                openedAt = i;
                buffered = true;
            }
            else
            {
                if (buffered) buffer.Append(ch);
                else
                {
                    // Nothing in an unquoted cell matters before its end: skip to the next separator or line break.
                    int toEnd = text.AsSpan(i + 1).IndexOfAny(separator, CsvTable.CR, CsvTable.LF);
                    i = toEnd < 0 ? text.Length - 1 : i + toEnd;
                }
                state = State.Plain;
            }
        }
        // The last row counts even when its last cell is empty and no line break follows.
        if (state != State.CellStart || row.Count > 0)
        {
            row.Add(Cell(text, cellStart, text.Length, buffered, buffer));
            rows.Add(row);
        }
        buffer.Clear();
        return rows;
    }

    // The cell that ends at <paramref name="end"/>; the buffer is left empty for the next.
    private static string Cell(string text, int start, int end, bool buffered, StringBuilder buffer)
    {
        if (!buffered) return text.Substring(start, end - start);
        string cell = buffer.ToString();
        buffer.Clear();
        return cell;
    }
}
