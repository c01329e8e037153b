/*
 * Runs HostOptions.Parse on argument lists and checks the values it gives or the ArgumentException
 * it throws. Good lists are checked property by property, including the defaults of options that
 * were not given. Bad lists are checked by a fragment of the message, which has to name the option
 * at fault.
 */
namespace CannonSquad.Desktop.Tests;

/// <summary>The command line: the bot's options and the level to play, and the mistakes a user gets told about.</summary>
public sealed class HostOptionsTests
{
    [Fact]
    public void TheBotsOptions_AndALevelToPlay_AreRead()
    {
        HostOptions o = HostOptions.Parse(["--bot", "--bot-skill", "0.3", "--levels", "20", "--scene", "Game", "--level", "7"]);
        Assert.True(o.Bot);
        // The text is parsed to a float, so it is compared to five decimals.
        Assert.Equal(0.3f, o.BotSkill, 5);
        Assert.Equal(20, o.Levels);
        Assert.Equal(7, o.Level);
        // Without --bot-skill the bot plays at 1, which is also the top of the range: 1.5 is
        // refused below.
        Assert.Equal(1f, HostOptions.Parse(["--bot"]).BotSkill);
        Assert.Equal(Bot.BotStyle.Aim, o.BotStyle);
        Assert.Equal(Bot.BotStyle.Sweep, HostOptions.Parse(["--bot", "--bot-style", "sweep"]).BotStyle);
        Assert.False(o.FixedClock);
        Assert.True(HostOptions.Parse(["--bot", "--fixed-clock"]).FixedClock);
        // The frame number goes before the extension, padded to five digits so that the files sort
        // by name in frame order: 120 gives run-00120.png.
        Assert.Equal(Path.Combine("shots", "run-00120.png"), HostOptions.NumberedShot(Path.Combine("shots", "run.png"), 120));
    }

    /// <summary>
    /// A null language means the option was not given, which lets the caller tell no choice from a
    /// chosen zh.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--lang", "en" }, "en")]
    [InlineData(new[] { "--lang", "zh", "--frames", "3" }, "zh")]
    public void TheLanguageOfTheRun_IsReadOnlyWhenGiven(string[] args, string? language) =>
        Assert.Equal(language, HostOptions.Parse(args).Language);

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--startup-timeline" }, true)]
    [InlineData(new[] { "--frames", "1", "--startup-timeline", "--json" }, true)]
    public void TheStartupTimeline_IsPrintedOnlyWhenAskedFor(string[] args, bool asked) =>
        Assert.Equal(asked, HostOptions.Parse(args).StartupTimeline);

    [Fact]
    public void TheHelp_NamesTheLanguageOption() => Assert.Contains("--lang zh|en", HostOptions.Usage);

    /// <summary>
    /// Rows that test a value's range also give the option it depends on: --levels 0 comes with
    /// --bot and --level -1 with --scene Game, so the missing partner is not the mistake. NaN has
    /// its own row because it parses as a float yet compares false with both ends of a range. EN is
    /// refused because the language names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bot-skill", "1.5" }, "--bot-skill")]
    [InlineData(new[] { "--bot-skill", "NaN" }, "--bot-skill")]
    [InlineData(new[] { "--bot-skill", "lots" }, "--bot-skill")]
    [InlineData(new[] { "--bot", "--bot-style", "wild" }, "--bot-style needs aim or sweep")]
    [InlineData(new[] { "--bot-style", "sweep" }, "--bot-style needs --bot")]
    [InlineData(new[] { "--levels", "3" }, "--levels needs --bot")]
    [InlineData(new[] { "--screenshot-every", "30" }, "--screenshot-every needs --screenshot")]
    [InlineData(new[] { "--bot", "--levels", "0" }, "--levels")]
    [InlineData(new[] { "--level", "3" }, "--level needs --scene Game")]
    [InlineData(new[] { "--scene", "Game", "--level", "-1" }, "--level")]
    [InlineData(new[] { "--replay", "bug.rec", "--seed", "4" }, "--replay runs as the recorded run did, on a temporary data folder; leave out --seed")]
    [InlineData(new[] { "--replay", "bug.rec", "--bot" }, "leave out --bot")]
    [InlineData(new[] { "--replay", "bug.rec", "--data-dir", "d" }, "leave out --data-dir")]
    [InlineData(new[] { "--replay", "bug.rec", "--record", "again.rec" }, "leave out --record")]
    [InlineData(new[] { "--replay-any-build" }, "--replay-any-build needs --replay FILE")]
    [InlineData(new[] { "--record" }, "--record needs a value")]
    [InlineData(new[] { "--lang", "fr" }, "--lang needs zh or en, not 'fr'")]
    [InlineData(new[] { "--lang", "EN" }, "--lang needs zh or en")]
    [InlineData(new[] { "--lang" }, "--lang needs a value")]
    public void AMistake_IsToldWithTheOptionsName(string[] args, string message)
    {
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
        // Only a fragment is compared, so a message may say more than its row does.
        Assert.Contains(message, e.Message);
    }
}
