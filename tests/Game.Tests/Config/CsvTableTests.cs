/*
 * Checks how CSV text becomes a grid of cells, how that grid is read, changed and written out, and
 * how its rows fill typed records. CsvTable holds the grid, while CsvHelper registers tables by
 * name and matches columns to fields. The separator is set through CsvHelper.Init before any table
 * is parsed, which the constructor does for every test. Tests that check logged reports run inside
 * a TestHost, which collects the messages.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using KorvoUtils.EasyCSV;

namespace CannonSquad.Game.Tests.Config;

public sealed class CsvTableTests
{
    public CsvTableTests() => CsvHelper.Init(',');

    [Theory]
    [InlineData("a,b\r\n1,2\r\n", 2, LineBreak.CRLF)]
    [InlineData("a,b\n1,", 2, LineBreak.LF)]
    [InlineData("a,b\r1,2", 2, LineBreak.CR)]
    [InlineData("a\n\nb\n", 3, LineBreak.LF)]
    public void Rows_AndLineBreaks(string text, int rows, LineBreak lineBreak)
    {
        // A blank line counts as a row but a final line break does not add one, so the last case
        // has 3 rows. A row that ends in a bare separator still counts.
        var t = new CsvTable("t", text);
        Assert.Equal(rows, t.RowCount);
        Assert.Equal(lineBreak, t.LineBreak);
    }

    // Each text's cells, rows joined by '|' and cells by '·': no row may go missing.
    [Theory]
    [InlineData("id,name\n1,a\n2,", "id·name|1·a|2·")]
    [InlineData("id,name\r\n1,a\r\n2,\"\"", "id·name|1·a|2·")]
    [InlineData("id,name\n1,ab\"c\n2,d\n3,e\n", "id·name|1·ab\"c|2·d|3·e")]
    [InlineData("id,size\n1,5\" tall,x\n2,y\n", "id·size|1·5\" tall·x|2·y")]
    [InlineData("1,\"ab\"cd,2\n3\n", "1·abcd·2|3")]
    [InlineData("a,\"x\r\ny,\"\"z\"\"\",b\n", "a·x\r\ny,\"z\"·b")]
    [InlineData("\"p\",q\r\"\"\r", "p·q|")]
    [InlineData("1,\"ab\"c\"d,2\n3\n", "1·abc\"d·2|3")]
    [InlineData("1,\"a\nb\",2\n3", "1·a\nb·2|3")]
    public void EveryRowIsKept_AndQuotesOutsideAQuotedCellAreText(string text, string expected)
    {
        // A quote opens a quoted cell only as its first character, so 5" tall keeps its quote.
        // Text after the closing quote joins the cell: "ab"cd reads as abcd.
        var t = new CsvTable("t", text, resolveColumnName: false);
        Assert.Equal(expected, string.Join("|", t.RawDataList.Select(r => string.Join("·", r))));
    }

    [Fact]
    public void AQuoteThatNeverCloses_IsReportedWithTableAndRow_AndTheRowsAfterItSurvive()
    {
        using var host = new TestHost();
        // The open quote must not swallow the following lines: the cell ends at its line break and
        // keeps the quote as text, so all 4 rows remain.
        var t = new CsvTable("Skins", "id,name\n1,a\n2,\"broken\n3,c\n");
        Assert.Equal(4, t.RowCount);
        Assert.Equal("\"broken", t.Read("2", "name"));
        Assert.Equal("c", t.Read("3", "name"));
        // Row and cell are counted from 0 with the header as row 0, so the broken name is row 2,
        // cell 1.
        Assert.True(host.Logs.Contains("Table Skins, row 2: the quote that opens cell 1 never closes", LogLevel.Warning));
    }

    [Fact]
    public void QuotedCells_KeepSeparatorsAndDoubledQuotes()
    {
        var t = new CsvTable("t", "\"x,y\",\"say \"\"hi\"\"\"\n", resolveColumnName: false);
        Assert.Equal(new[] { "x,y", "say \"hi\"" }, t.RawDataList[0]);
        // Writing quotes the cells and doubles the inner quotes again, which gives back the input
        // text.
        Assert.Equal("\"x,y\",\"say \"\"hi\"\"\"\n", t.GetData());
    }

    [Fact]
    public void ReadsByNameAndId_AndMissingCellsAreEmpty()
    {
        var t = new CsvTable("t", "id,name,speed\n1,蓝,3\n2,红,4\n2,绿,5\n");
        // A number is a row index but a string is an id. Row 2 holds the first record with id 2,
        // while looking up the id "2" finds the last one, in row 3.
        Assert.Equal("红", t.Read(2, "name"));
        Assert.Equal("绿", t.Read("2", "name"));
        Assert.Equal(3, t.GetRowByID("2"));
        Assert.Equal(-1, t.GetRowByID("9"));
        Assert.Equal("", t.Read(9, 9));
        Assert.Equal("", t.Read("1", "missing"));
        Assert.Equal(new CsvTableCoords(2, 1), t.FindValue("红", new CsvTableCoords(0, 0)));
        Assert.Equal(CsvTableCoords.None, t.FindValue("紫", new CsvTableCoords(0, 0)));
    }

    [Fact]
    public void WritesGrowTheGrid_AndRemovalsShift()
    {
        var t = new CsvTable("t", "id,v\n1,a\n");
        // Writing outside the 2 by 2 grid grows it to 4 rows and 3 columns, filling the gap with
        // empty cells.
        t.Write(3, 2, "z");
        Assert.Equal(4, t.RowCount);
        Assert.Equal("z", t.Read(3, 2));
        // An empty value outside the grid does not grow it, and the write to row -1 below is
        // ignored.
        t.Write(10, 0, "");
        Assert.Equal(4, t.RowCount);
        t.Write(-1, 0, "x");
        t.RemoveRow(1);
        Assert.Equal(3, t.RowCount);
        t.RemoveColumn("v");
        Assert.Equal(-1, t.GetColumnByColumnName("v"));
        // What remains is the header, the empty row 2 and the row with z; the unnamed third column
        // has moved into the place of v.
        Assert.Equal("id,\r\n,\r\n,z\r\n", t.GetData(LineBreak.CRLF));
    }

    /// <summary>
    /// A cell can give a member by name, as giant does despite its small letter, or by number, as 2
    /// does for Small. Unknown text ends up as None.
    /// </summary>
    public enum Kind
    {
        None = 0,
        Giant = 1,
        Small = 2,
    }

    /// <summary>
    /// Has a field for each type the filler is tested with. The starting values 1.5 and 7 show when
    /// a field was left untouched.
    /// </summary>
    public sealed class Row
    {
        public int id;
        public string name = "";
        public float speed = 1.5f;
        public int[] levels = Array.Empty<int>();
        public string[] tags = Array.Empty<string>();
        public bool on;
        public Kind kind;
        public long big;
        public double ratio;
        public int notInTable = 7;
    }

    [Theory]
    [InlineData("1,a,oops,,,,,,", "speed: \"oops\"")]
    [InlineData("1,a,,\"q,1\",,,,,", "levels: \"q\" of \"q,1\" is not a number and reads as 0")]
    [InlineData("1,a,,\"1,,2\",,,,,", "levels: \"\" of \"1,,2\"")]
    [InlineData("1,a,,,,,,99999999999999999999,", "big: \"99999999999999999999\"")]
    public void ACellThatDoesNotRead_IsReportedWithTable_Row_AndColumn(string row, string report)
    {
        using var host = new TestHost();
        // The filler row places the tested one at index 2, the number the report has to end with.
        CsvTable table = CsvHelper.Create("Rows", "id,name,speed,levels,tags,on,kind,big,ratio\nskip\n" + row + "\n");
        Assert.False(CsvHelper.TryPaddingData(table, 2, out Row _));
        string error = Assert.Single(host.Logs.Messages(LogLevel.Error));
        Assert.StartsWith("Csv padding data error! " + report, error);
        Assert.EndsWith("At Rows, row:2", error);
        // A sound table filled afterwards must succeed, so an earlier failure does not carry over.
        Assert.True(CsvHelper.TryPaddingData(CsvHelper.Create("Good", "id,levels\n1,\"1,2\"\n"), 1, out Row good));
        Assert.Equal(new[] { 1, 2 }, good.levels);
    }

    [Fact]
    public void Records_AreFilledByColumnName_WithTheTypeRules()
    {
        using var host = new TestHost();
        CsvHelper.Create("Rows", "id,name,speed,levels,tags,on,kind,big,ratio\n" +
                                 "1,a,2.5,\"1,x,3\",\"p,q\",True,giant,9000000000,0.25\n" +
                                 "2,b,oops,,,1,2,,\n" +
                                 ",skipped,1\n" +
                                 "3,c,,,,true,nothing,,\n");
        List<Row> rows = CsvHelper.ConvertToList<Row>("Rows");
        // Four data rows give three records, because the row with an empty id is left out.
        Assert.Equal(3, rows.Count);
        Row a = rows[0];
        Assert.Equal((1, "a", 2.5f), (a.id, a.name, a.speed));
        // An element that is not a number reads as 0 and keeps its place, so the array is not
        // shortened.
        Assert.Equal(new[] { 1, 0, 3 }, a.levels);
        Assert.Equal(new[] { "p", "q" }, a.tags);
        // Capitalised True does not count as true; the next records show that 1 and lowercase true
        // do.
        Assert.False(a.on);
        Assert.Equal(Kind.Giant, a.kind);
        Assert.Equal(9000000000L, a.big);
        Assert.Equal(0.25, a.ratio);
        Assert.Equal(7, a.notInTable);

        Row b = rows[1];
        // The unreadable "oops" is reported and the field keeps its starting value.
        Assert.Equal(1.5f, b.speed);
        Assert.True(b.on);
        Assert.Equal(Kind.Small, b.kind);
        Assert.True(host.Logs.Contains("Csv padding data error!", LogLevel.Error));
        Assert.True(host.Logs.Contains("At Rows, row:2", LogLevel.Error));
        Assert.Equal(Kind.None, rows[2].kind);
        Assert.True(rows[2].on);

        Dictionary<string, Row> byId = CsvHelper.ConvertToDictionary<Row>("Rows");
        Assert.Equal(new[] { "1", "2", "3" }, byId.Keys);
        CsvHelper.Create("Dup", "id,name\n1,a\n1,b\n");
        // Repeated ids throw here, whereas looking one up in a CsvTable returns the last match.
        Assert.Throws<ArgumentException>(() => CsvHelper.ConvertToDictionary<Row>("Dup"));
    }

    public struct Point
    {
        public int x;
        public float y;
    }

    [Fact]
    public void Records_AreFilledFromEachTablesOwnColumns_StructsToo_AndAfterTheHeaderChanges()
    {
        using var host = new TestHost();
        CsvTable a = CsvHelper.Create("A", "x,y\n1,2\n");
        CsvTable b = CsvHelper.Create("B", "y,x\n7,8\n");
        // The two tables list their columns in opposite order, so a mapping kept per type instead
        // of per table would swap one of the points.
        Point pa = CsvHelper.PaddingData<Point>(a, 1), pb = CsvHelper.PaddingData<Point>(b, 1);
        Assert.Equal((1, 2f), (pa.x, pa.y));
        Assert.Equal((8, 7f), (pb.x, pb.y));

        // Swapping the header names makes the row 1,2 read as y = 1 and x = 2; a mapping
        // remembered from the first fill would still give x = 1.
        a.Write(0, 0, "y");
        a.Write(0, 1, "x");
        Point swapped = CsvHelper.PaddingData<Point>(a, 1);
        Assert.Equal((2, 1f), (swapped.x, swapped.y));
    }

    public sealed class Settings
    {
        public int lives;
        public string title = "";
    }

    [Fact]
    public void VerticalTable_FillsOneObject()
    {
        using var host = new TestHost();
        // In this layout each row names a field in its first column and holds the value in its
        // second.
        CsvTable t = CsvHelper.Create("Cfg", "id,value\nlives,3\ntitle,炮击\n");
        var s = new Settings();
        CsvHelper.ConvertToObject(t, ref s);
        Assert.Equal(3, s.lives);
        Assert.Equal("炮击", s.title);
    }

    [Fact]
    public void ValidityCheck_NeedsRowsAndFieldNames()
    {
        // A header with one data row is too few; two data rows pass below. The second case has
        // enough rows but no title column.
        Assert.False(CsvHelper.IsCsvStringValid(typeof(Settings), "lives,title\r\n1,a", out string reason));
        Assert.Equal("数据数量不够", reason);
        Assert.False(CsvHelper.IsCsvStringValid(typeof(Settings), "lives\r\n1\r\n2", out reason));
        Assert.Equal("缺少字段title", reason);
        Assert.True(CsvHelper.IsCsvStringValid(typeof(Settings), "lives,title\r\n1,a\r\n2,b", out reason));
        Assert.Equal("", reason);
    }
}
