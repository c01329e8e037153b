namespace KorvoUtils.EasyCSV;

/// <summary>A cell's place: row and column, (-1, -1) for none.</summary>
public readonly record struct CsvTableCoords(int row, int column)
{
    public static readonly CsvTableCoords None = new(-1, -1);
}
