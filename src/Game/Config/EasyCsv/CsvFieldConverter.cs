using System.Globalization;
using System.Reflection;

namespace KorvoUtils.EasyCSV;

/// <summary>Turns a cell's text into a record field's value by the field's type.</summary>
internal static class CsvFieldConverter
{
    /// <summary>
    /// Stores the converted text; returns what was wrong with an array cell whose parts did not all read (each such
    /// part is 0), or null. A plain cell that does not read throws, as the standard conversions do.
    /// </summary>
    public static string? Convert(FieldInfo field, object record, string text, Action<FieldInfo, object, string>? fallback)
    {
        Type t = field.FieldType;
        CultureInfo c = CultureInfo.InvariantCulture;
        string? problem = null;
        object? value = t.Name switch
        {
            "Int32" => int.Parse(text, NumberStyles.Integer, c),
            "Int64" => long.Parse(text, NumberStyles.Integer, c),
            "Single" => float.Parse(text, NumberStyles.Float, c),
            "Double" => double.Parse(text, NumberStyles.Float, c),
            "String" => text,
            // Array cells always split at commas, whatever the table's separator.
            "Int32[]" => Parts(text, (string p, out int v) => int.TryParse(p, NumberStyles.Integer, c, out v), ref problem),
            "Int64[]" => Parts(text, (string p, out long v) => long.TryParse(p, NumberStyles.Integer, c, out v), ref problem),
            "Single[]" => Parts(text, (string p, out float v) => float.TryParse(p, NumberStyles.Float, c, out v), ref problem),
            "Double[]" => Parts(text, (string p, out double v) => double.TryParse(p, NumberStyles.Float, c, out v), ref problem),
            "String[]" => text.Split(','),
            "Boolean" => text == "1" || text == "true",
            _ when t.IsEnum => ParseEnum(t, text),
            _ => null,
        };
        if (value != null) field.SetValue(record, value);
        else fallback?.Invoke(field, record, text);
        return problem;
    }

    private delegate bool PartParser<TValue>(string part, out TValue value);

    // A part that does not parse gives 0 and is named in the problem, so a slip such as "q,1" is reported.
    private static TValue[] Parts<TValue>(string text, PartParser<TValue> parse, ref string? problem) where TValue : struct
    {
        string[] parts = text.Split(',');
        var values = new TValue[parts.Length];
        List<string>? bad = null;
        for (int i = 0; i < parts.Length; i++)
            if (!parse(parts[i], out values[i])) (bad ??= new List<string>()).Add($"\"{parts[i]}\"");
        if (bad != null) problem = $"{string.Join(", ", bad)} of \"{text}\" is not a number and reads as 0";
        return values;
    }

    private static object ParseEnum(Type enumType, string text)
    {
        foreach (string name in Enum.GetNames(enumType))
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse(enumType, name);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return Enum.ToObject(enumType, n);
        return Enum.ToObject(enumType, 0);
    }
}
