using System.Text;

namespace KorvoUtils.EasyCSV;

/// <summary>
/// Cuts comma-separated text into rows of cells in one pass. Quotes open and close quoting; a quote right
/// after a closing quote inside a quoted cell is a literal quote; text after a closing quote stays in the cell.
/// </summary>
internal static class CsvParser
{
    public static LineBreak DetectLineBreak(string text)
    {
        if (text.Contains("\r\n", StringComparison.Ordinal)) return LineBreak.CRLF;
        if (text.Contains('\r')) return LineBreak.CR;
        if (text.Contains('\n')) return LineBreak.LF;
        return LineBreak.None;
    }

    public static List<List<string>> Parse(string text, char separator, StringBuilder buffer)
    {
        var rows = new List<List<string>>();
        var row = new List<string>();
        buffer.Clear();
        int quotes = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == CsvTable.ESCAPE_CHAR)
            {
                if (quotes % 2 == 0 && quotes != 0) buffer.Append(ch);
                quotes++;
            }
            else if (quotes % 2 == 1)
            {
                buffer.Append(ch);
            }
            else if (ch == separator)
            {
                row.Add(buffer.ToString());
                buffer.Clear();
                quotes = 0;
            }
            else if (ch == CsvTable.LF || ch == CsvTable.CR)
            {
                if (ch == CsvTable.CR && i + 1 < text.Length && text[i + 1] == CsvTable.LF) i++;
                row.Add(buffer.ToString());
                rows.Add(row);
                row = new List<string>();
                buffer.Clear();
                quotes = 0;
            }
            else
            {
                buffer.Append(ch);
            }
        }
        if (buffer.Length > 0)
        {
            row.Add(buffer.ToString());
            rows.Add(row);
        }
        buffer.Clear();
        return rows;
    }
}
