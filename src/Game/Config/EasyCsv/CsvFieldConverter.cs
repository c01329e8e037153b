using System.Globalization;
using System.Reflection;

namespace KorvoUtils.EasyCSV;

/// <summary>Turns a cell's text into a record field's value by the field's type.</summary>
internal static class CsvFieldConverter
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static void Convert(FieldInfo field, object record, string text, Action<FieldInfo, object, string>? fallback) =>
        Convert(Array.Find(CsvField.Of(field.DeclaringType!), f => f.Info == field) ?? throw new ArgumentException($"{field.Name} is not a public field of a record"),
            record, text, fallback);

    public static void Convert(CsvField field, object record, string text, Action<FieldInfo, object, string>? fallback)
    {
        switch (field.Kind)
        {
            case CsvFieldKind.Int32: field.Set(record, int.Parse(text, NumberStyles.Integer, C)); break;
            case CsvFieldKind.Int64: field.Set(record, long.Parse(text, NumberStyles.Integer, C)); break;
            case CsvFieldKind.Single: field.Set(record, float.Parse(text, NumberStyles.Float, C)); break;
            case CsvFieldKind.Double: field.Set(record, double.Parse(text, NumberStyles.Float, C)); break;
            case CsvFieldKind.String: field.Set(record, text); break;
            // Array cells always split at commas, whatever the table's separator; a part that does not parse is 0.
            case CsvFieldKind.Int32Array: field.Set(record, Parts(text, static p => int.TryParse(p, NumberStyles.Integer, C, out int v) ? v : 0)); break;
            case CsvFieldKind.Int64Array: field.Set(record, Parts(text, static p => long.TryParse(p, NumberStyles.Integer, C, out long v) ? v : 0L)); break;
            case CsvFieldKind.SingleArray: field.Set(record, Parts(text, static p => float.TryParse(p, NumberStyles.Float, C, out float v) ? v : 0f)); break;
            case CsvFieldKind.DoubleArray: field.Set(record, Parts(text, static p => double.TryParse(p, NumberStyles.Float, C, out double v) ? v : 0d)); break;
            case CsvFieldKind.StringArray: field.Set(record, text.Split(',')); break;
            case CsvFieldKind.Boolean: field.Set(record, text == "1" || text == "true"); break;
            case CsvFieldKind.Enum: field.Info.SetValue(record, ParseEnum(field.Info.FieldType, text)); break;
            default: fallback?.Invoke(field.Info, record, text); break;
        }
    }

    private delegate T PartParser<T>(ReadOnlySpan<char> part);

    // As many values as the text has comma-separated parts, each parsed where it stands, without cutting strings.
    private static T[] Parts<T>(string text, PartParser<T> parse)
    {
        int count = text.AsSpan().Count(',') + 1;
        var values = new T[count];
        int start = 0;
        for (int i = 0; i < count; i++)
        {
            int end = text.IndexOf(',', start);
            if (end < 0) end = text.Length;
            values[i] = parse(text.AsSpan(start, end - start));
            start = end + 1;
        }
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
