namespace KorvoUtils.EasyCSV;

/// <summary>How a cell's text becomes a field's value, decided once per field from its type.</summary>
internal enum CsvFieldKind
{
    Other,
    Int32,
    Int64,
    Single,
    Double,
    String,
    Int32Array,
    Int64Array,
    SingleArray,
    DoubleArray,
    StringArray,
    Boolean,
    Enum,
}
