using System.Globalization;
using System.Reflection;

namespace KorvoUtils.EasyCSV;

/// <summary>Turns a cell's text into a record field's value by the field's type.</summary>
internal static class CsvFieldConverter
{
    public static void Convert(FieldInfo field, object record, string text, Action<FieldInfo, object, string>? fallback)
    {
        Type t = field.FieldType;
        CultureInfo c = CultureInfo.InvariantCulture;
        object? value = t.Name switch
        {
            "Int32" => int.Parse(text, NumberStyles.Integer, c),
            "Int64" => long.Parse(text, NumberStyles.Integer, c),
            "Single" => float.Parse(text, NumberStyles.Float, c),
            "Double" => double.Parse(text, NumberStyles.Float, c),
            "String" => text,
            // Array cells always split at commas, whatever the table's separator.
            "Int32[]" => text.Split(',').Select(p => int.TryParse(p, NumberStyles.Integer, c, out int v) ? v : 0).ToArray(),
            "Int64[]" => text.Split(',').Select(p => long.TryParse(p, NumberStyles.Integer, c, out long v) ? v : 0L).ToArray(),
            "Single[]" => text.Split(',').Select(p => float.TryParse(p, NumberStyles.Float, c, out float v) ? v : 0f).ToArray(),
            "Double[]" => text.Split(',').Select(p => double.TryParse(p, NumberStyles.Float, c, out double v) ? v : 0d).ToArray(),
            "String[]" => text.Split(','),
            "Boolean" => text == "1" || text == "true",
            _ when t.IsEnum => ParseEnum(t, text),
            _ => null,
        };
        if (value != null) field.SetValue(record, value);
        else fallback?.Invoke(field, record, text);
    }

    private static object ParseEnum(Type enumType, string text)
    {
        foreach (string name in Enum.GetNames(enumType))
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse(enumType, name);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return Enum.ToObject(enumType, n);
        return Enum.ToObject(enumType, 0);
    }
}
