namespace CannonSquad.Content;

/// <summary>
/// One language's texts by key, read from a file of lines "key,text" under a header line "key,text". The text is
/// everything after the first comma (commas in it need no quoting); "\n" in it is a line break and "\\" a
/// backslash. Blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class StringTable
{
    public const string Header = "key,text";

    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    private StringTable(string language) => Language = language;

    public string Language { get; }

    public IEnumerable<string> Keys => texts.Keys;

    public int Count => texts.Count;

    public bool TryGet(string key, out string text) => texts.TryGetValue(key, out text!);

    /// <summary>Reads a table; each line that does not read is left out and described in <paramref name="problems"/>.</summary>
    public static StringTable Parse(string language, string source, List<string> problems)
    {
        var table = new StringTable(language);
        string[] lines = source.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        if (lines.Length == 0 || lines[0].TrimStart('\uFEFF') != Header)
            problems.Add($"{language}: the first line is not \"{Header}\"");
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0 || line[0] == '#') continue;
            int comma = line.IndexOf(',', StringComparison.Ordinal);
            string key = comma < 0 ? line : line[..comma];
            if (comma <= 0 || key.Trim() != key)
                problems.Add($"{language}, line {i + 1}: no key before a comma");
            else if (table.texts.ContainsKey(key))
                problems.Add($"{language}, line {i + 1}: the key {key} is there twice; the first is kept");
            else
                table.texts[key] = Unescape(line[(comma + 1)..]);
        }
        return table;
    }

    private static string Unescape(string raw)
    {
        if (!raw.Contains('\\', StringComparison.Ordinal)) return raw;
        var text = new System.Text.StringBuilder(raw.Length);
        for (int i = 0; i < raw.Length; i++)
        {
            char c = raw[i];
            if (c == '\\' && i + 1 < raw.Length && raw[i + 1] is 'n' or '\\')
            {
                text.Append(raw[++i] == 'n' ? '\n' : '\\');
                continue;
            }
            text.Append(c);
        }
        return text.ToString();
    }
}
