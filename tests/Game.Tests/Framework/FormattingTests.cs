/*
 * Fixes the exact texts that StringTool produces for numbers, timers and split strings, and the
 * arithmetic of TimeStamp. The theories feed one value per row and compare the whole text, so a
 * change in rounding, separators or sign shows at once. Number texts depend on the thread's
 * culture, which the constructor sets and Dispose restores for the tests that run afterwards.
 */
using System.Globalization;
using KorvoUtils;

namespace CannonSquad.Game.Tests.Framework;

public sealed class FormattingTests : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    // The target devices use a point and a comma; pin that so the expected texts hold on any machine.
    public FormattingTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose() => CultureInfo.CurrentCulture = previous;

    /// <summary>
    /// INTEGER rounds halves to the even neighbour, so 2.5 gives 2 and 1.5 also gives 2. Above
    /// seven digits the text turns to exponent form. The symbol flag puts a plus on zero too. TIMER
    /// lets minutes run past 59 (3725 s = 62 · 60 + 5), while TIMER_FULL splits off hours. CUSTOMER
    /// and undefined kinds give an empty text.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, VALUE_TYPE.INTEGER, false, "1234")]
    [InlineData(2.5f, VALUE_TYPE.INTEGER, false, "2")]
    [InlineData(0.5f, VALUE_TYPE.INTEGER, false, "0")]
    [InlineData(1.5f, VALUE_TYPE.INTEGER, false, "2")]
    [InlineData(12345678f, VALUE_TYPE.INTEGER, false, "1.234568E+07")]
    [InlineData(0f, VALUE_TYPE.INTEGER, true, "+0")]
    [InlineData(-3f, VALUE_TYPE.INTEGER, true, "-3")]
    [InlineData(3.14159f, VALUE_TYPE.FIXED_2, false, "3.14")]
    [InlineData(7f, VALUE_TYPE.FIXED_1, false, "7.0")]
    [InlineData(0.256f, VALUE_TYPE.PERCENTAGE, false, "26%")]
    [InlineData(1234567f, VALUE_TYPE.THOUSAND_SEPARATOR, false, "1,234,567")]
    [InlineData(65f, VALUE_TYPE.TIMER, false, "01:05")]
    [InlineData(3725f, VALUE_TYPE.TIMER, false, "62:05")]
    [InlineData(3725f, VALUE_TYPE.TIMER_FULL, false, "1:02:05")]
    [InlineData(59f, VALUE_TYPE.TIMER_FULL, false, "0:00:59")]
    [InlineData(5f, VALUE_TYPE.CUSTOMER, false, "")]
    [InlineData(5f, (VALUE_TYPE)42, false, "")]
    public void Format_ByKind(float value, VALUE_TYPE type, bool symbol, string expected) =>
        Assert.Equal(expected, StringTool.Format(value, type, symbol));

    /// <summary>
    /// Shortening starts at 9999 and is decided before rounding: 9999 / 1000 prints as 10.00K,
    /// while 9998.6 stays below the limit and prints as 9999. Negative floats are not shortened.
    /// From the 1e15 range on, the text uses an exponent.
    /// </summary>
    [Theory]
    [InlineData(1e6f, "1.00M")]
    [InlineData(-20000f, "-20000")]
    [InlineData(9999f, "10.00K")]
    [InlineData(12340f, "12.34K")]
    [InlineData(9998.6f, "9999")]
    [InlineData(2.5e9f, "2.50B")]
    [InlineData(3e12f, "3.00T")]
    [InlineData(1.5e15f, "1.5E15")]
    [InlineData(2.3e20f, "2.3E20")]
    [InlineData(float.MaxValue, "MAX")]
    public void Kmbt_ForFloats(float value, string expected) =>
        Assert.Equal(expected, StringTool.Format(value, VALUE_TYPE.KMBT_FIXED2, false));

    /// <summary>
    /// Here the size is judged without the sign, so -2.5e6 becomes -2.5M, unlike in the float
    /// version. Zero gets no plus even when the symbol is asked for.
    /// </summary>
    [Theory]
    [InlineData(-2.5e6, "F1", true, "-2.5M")]
    [InlineData(12340.0, "F2", true, "+12.34K")]
    [InlineData(0.0, "F2", true, "0")]
    [InlineData(double.MaxValue, "F2", false, "MAX")]
    public void Kmbt_ForDoubles_UsesTheAbsoluteValue(double value, string format, bool symbol, string expected) =>
        Assert.Equal(expected, StringTool.FormatKMBT(value, format, symbol));

    [Theory]
    [InlineData(600f, "10:00")]
    [InlineData(9f, "00:09")]
    public void ParseTimer(float seconds, string expected) => Assert.Equal(expected, StringTool.ParseTimer(seconds, false));

    [Theory]
    [InlineData(0, "st")]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(12, "th")]
    [InlineData(21, "th")]
    public void RankSuffix(int rank, string expected) => Assert.Equal(expected, StringTool.GetRankStringSuffix(rank));

    [Fact]
    public void TextHelpers()
    {
        Assert.Equal("Hello", "hELLO".ToFirstCharUpper());
        Assert.Empty("".SplitTwice(';', ','));
        // The first separator makes the rows and the second the cells, and the empty cell between
        // two commas is kept. Split2DArray below takes them the other way round: the comma makes
        // its rows.
        Assert.Equal(new[] { new[] { "a", "", "b" }, new[] { "c" } }, "a,,b;c".SplitTwice(';', ','));
        Assert.Equal(new[] { new[] { "a", "b" }, new[] { "c" } }, "a;b,c".Split2DArray(';', ','));
    }

    [Fact]
    public void TimeStamps_CountLocalWallClockMilliseconds()
    {
        long now = TimeStamp.Now;
        long expected = (long)(DateTime.Now - new DateTime(1970, 1, 1)).TotalMilliseconds;
        // The second of slack absorbs the time that passes between the two clock readings.
        Assert.InRange(now, expected - 1000, expected + 1000);
        Assert.Equal(new DateTime(1970, 1, 2, 1, 0, 0), TimeStamp.GetDateTime(TimeStamp.MillisecondPerDay + TimeStamp.MillisecondPerHour));
        Assert.InRange(TimeStamp.GetTimeStampOffsetNow(now), 0, 1000);
        Assert.Equal(TimeSpan.FromSeconds(2), TimeStamp.GetTimeSpan(2000));
    }
}
