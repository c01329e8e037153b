using System.Globalization;
using System.Reflection;

namespace KorvoUtils.EasyCSV;

/// <summary>Turns a cell's text into a record field's value by the field's type.</summary>
internal static class CsvFieldConverter
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>As <see cref="Convert(CsvField, object, string, Action{FieldInfo, object, string}?)"/>, by the field's reflection.</summary>
    public static string? Convert(FieldInfo field, object record, string text, Action<FieldInfo, object, string>? fallback) =>
        Convert(Array.Find(CsvField.Of(field.DeclaringType!), f => f.Info == field) ?? throw new ArgumentException($"{field.Name} is not a public field of a record"),
            record, text, fallback);

    /// <summary>
    /// Stores the converted text; returns what was wrong with an array cell whose parts did not all read (each such
    /// part is 0), or null. A plain cell that does not read throws, as the standard conversions do.
    /// </summary>
    public static string? Convert(CsvField field, object record, string text, Action<FieldInfo, object, string>? fallback)
    {
        string? problem = null;
        switch (field.Kind)
        {
            case CsvFieldKind.Int32: field.Set(record, int.Parse(text, NumberStyles.Integer, C)); break;
            case CsvFieldKind.Int64: field.Set(record, long.Parse(text, NumberStyles.Integer, C)); break;
            case CsvFieldKind.Single: field.Set(record, float.Parse(text, NumberStyles.Float, C)); break;
            case CsvFieldKind.Double: field.Set(record, double.Parse(text, NumberStyles.Float, C)); break;
            case CsvFieldKind.String: field.Set(record, text); break;
            // Array cells always split at commas, whatever the table's separator.
            case CsvFieldKind.Int32Array:
                field.Set(record, Parts(text, static (ReadOnlySpan<char> p, out int v) => int.TryParse(p, NumberStyles.Integer, C, out v), ref problem));
                break;
            case CsvFieldKind.Int64Array:
                field.Set(record, Parts(text, static (ReadOnlySpan<char> p, out long v) => long.TryParse(p, NumberStyles.Integer, C, out v), ref problem));
                break;
            case CsvFieldKind.SingleArray:
                field.Set(record, Parts(text, static (ReadOnlySpan<char> p, out float v) => float.TryParse(p, NumberStyles.Float, C, out v), ref problem));
                break;
            case CsvFieldKind.DoubleArray:
                field.Set(record, Parts(text, static (ReadOnlySpan<char> p, out double v) => double.TryParse(p, NumberStyles.Float, C, out v), ref problem));
                break;
            case CsvFieldKind.StringArray: field.Set(record, text.Split(',')); break;
            case CsvFieldKind.Boolean: field.Set(record, text == "1" || text == "true"); break;
            case CsvFieldKind.Enum: field.Info.SetValue(record, ParseEnum(field.Info.FieldType, text)); break;
            default: fallback?.Invoke(field.Info, record, text); break;
        }
        return problem;
    }

    private delegate bool PartParser<T>(ReadOnlySpan<char> part, out T value);

    // As many values as the text has comma-separated parts, each parsed where it stands, without cutting strings.
    // A part that does not parse gives 0 and is named in the problem, so a slip such as "q,1" is reported.
    private static T[] Parts<T>(string text, PartParser<T> parse, ref string? problem)
    {
        int count = text.AsSpan().Count(',') + 1;
        var values = new T[count];
        List<string>? bad = null;
        int start = 0;
        for (int i = 0; i < count; i++)
        {
            int end = text.IndexOf(',', start);
            if (end < 0) end = text.Length;
            ReadOnlySpan<char> part = text.AsSpan(start, end - start);
            if (!parse(part, out values[i])) (bad ??= new List<string>()).Add($"\"{part.ToString()}\"");
            start = end + 1;
        }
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
