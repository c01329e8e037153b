using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI.Sign;

/// <summary>Which sign-in tile can be taken on which day.</summary>
public sealed class SignInDaysTests
{
    private static DataSave Taken(int signDay, DateTime on, bool yearKnown = true) =>
        new() { signDay = signDay, dayOfYear = on.DayOfYear, signYear = yearKnown ? on.Year : -1 };

    [Theory]
    [InlineData("2026-03-10", "2026-03-11", true, true)]
    [InlineData("2026-03-10", "2026-03-10", true, false)]
    [InlineData("2026-03-10", "2026-03-09", true, false)] // the clock went back
    [InlineData("2026-12-30", "2027-01-01", true, true)] // a later year is a later day, whatever its day number
    [InlineData("2026-12-31", "2027-12-30", true, true)]
    [InlineData("2026-12-30", "2027-01-01", false, true)] // an old record without its year: day 364 cannot be after 1 January
    [InlineData("2026-03-10", "2026-03-11", false, true)]
    [InlineData("2026-03-10", "2026-03-10", false, false)]
    public void TheNextTile_OpensOnALaterCalendarDay(string takenOn, string today, bool yearKnown, bool opens)
    {
        DataSave data = Taken(2, DateTime.Parse(takenOn), yearKnown);
        Assert.Equal(opens, SignInDays.CanTake(3, data, DateTime.Parse(today)));
        Assert.Equal(opens, SignInDays.CanTakeToday(data, DateTime.Parse(today)));
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, false)]
    [InlineData(2, 4, false)] // tiles go in order: a missed day skips none
    [InlineData(2, 2, false)]
    [InlineData(6, 7, false)] // all seven taken
    public void OnlyTheTileAfterTheLastOneTaken_CanBeTaken(int signDay, int tile, bool can)
    {
        var data = new DataSave { signDay = signDay, dayOfYear = signDay < 0 ? -1 : 10, signYear = signDay < 0 ? -1 : 2026 };
        Assert.Equal(can, SignInDays.CanTake(tile, data, new DateTime(2026, 5, 1)));
    }

    [Fact]
    public void AfterTheSeventhTake_NothingIsLeft()
    {
        DataSave data = Taken(6, new DateTime(2026, 1, 1));
        Assert.False(SignInDays.CanTakeToday(data, new DateTime(2026, 6, 1)));
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(SignInDays.IsTaken(i, data)));
    }
}
