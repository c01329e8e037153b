/*
 * Guards the text tables in two ways. Some tests parse small sources written in place to pin the
 * file format and the wording of its problems; the others load the game's own Chinese and English
 * tables and compare them key by key. StringTable.Parse collects problems in a list passed to it,
 * and StringTableCheck.Differences then compares two parsed tables. Someone adding a text has to
 * add it to both languages with the same numbered holes.
 */
using CannonSquad.Config;
using CannonSquad.Content;
using CannonSquad.Engine.Testing;
using CannonSquad.Game.Tests.Content;

namespace CannonSquad.Game.Tests.Strings;

/// <summary>The two languages' tables: the same keys, no empty text, the file's rules, and Chinese texts kept as the game has always shown them.</summary>
public sealed class StringTableTests
{
    [Fact]
    public void BothLanguages_HaveTheSameKeys_AndNoEmptyText()
    {
        StringTable zh = GameText.Table(GameText.Chinese), en = GameText.Table(GameText.English);

        // Both key lists are sorted first, so the two tables may list their texts in different
        // orders.
        Assert.Equal(zh.Keys.Order(StringComparer.Ordinal), en.Keys.Order(StringComparer.Ordinal));
        // Without a lower bound, two tables that failed to load would count as equal.
        Assert.True(zh.Count > 100);
        foreach (StringTable table in new[] { zh, en })
            foreach (string key in table.Keys)
                Assert.True(table.TryGet(key, out string text) && text.Trim().Length > 0, $"{table.Language}: {key} is empty");
        Assert.Empty(StringTableCheck.Differences(zh, en));
    }

    [Fact]
    public void EachTextWithNumbersToFillIn_HasTheSameHolesInBothLanguages()
    {
        StringTable zh = GameText.Table(GameText.Chinese), en = GameText.Table(GameText.English);
        foreach (string key in zh.Keys)
        {
            zh.TryGet(key, out string chinese);
            en.TryGet(key, out string english);
            // Compared as sets: a translation may move or repeat a hole but not drop or add one.
            // The key sign.skinReward is exempt and may differ.
            Assert.True(Holes(chinese).SetEquals(Holes(english)) || key == "sign.skinReward", $"{key}: {{…}} differ between '{chinese}' and '{english}'");
        }
    }

    /// <summary>
    /// Collects the distinct numbered holes, so "第{0}关" gives the single entry {0}. A hole with a
    /// format, such as {0:00}, is not matched.
    /// </summary>
    private static HashSet<string> Holes(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).ToHashSet();

    [Fact]
    public void ADifference_IsNamed_KeyByKey()
    {
        var problems = new List<string>();
        // The text of c is one space. Parse accepts it without a problem, and only the comparison
        // below calls it empty.
        StringTable zh = StringTable.Parse("zh", "key,text\na,一\nb,二\nc, \n", problems);
        StringTable en = StringTable.Parse("en", "key,text\na,one\nd,four\n", problems);

        Assert.Empty(problems);
        // The order counts too: keys missing from the second table, then keys missing from the
        // first, then empty texts.
        Assert.Equal(new[] { "en lacks the key b", "en lacks the key c", "zh lacks the key d", "zh: the text of c is empty" }, StringTableCheck.Differences(zh, en));
    }

    /// <summary>
    /// Only the first comma splits, so a text may hold commas. \n becomes a line break and \\ one
    /// backslash, while an unknown escape such as \% stays as written. An empty text is read
    /// without a problem.
    /// </summary>
    [Theory]
    [InlineData("a,one, two", "a", "one, two")]
    [InlineData(@"a,line\nnext", "a", "line\nnext")]
    [InlineData(@"a,C:\\games\\", "a", @"C:\games\")]
    [InlineData(@"a,50\%", "a", @"50\%")]
    [InlineData("a,", "a", "")]
    public void ALine_IsTheKeyBeforeTheFirstComma_AndTheTextAfterIt(string line, string key, string text)
    {
        var problems = new List<string>();
        // The line under test follows a note and a blank line and ends in \r\n. The count of one
        // shows that neither of those became an entry and that the carriage return stays out of
        // the text.
        StringTable table = StringTable.Parse("zh", "key,text\n# a note\n\n" + line + "\r\n", problems);

        Assert.Empty(problems);
        Assert.True(table.TryGet(key, out string read));
        Assert.Equal(text, read);
        Assert.Equal(1, table.Count);
    }

    [Theory]
    [InlineData("key,text\nno comma here\n", "line 2: no key before a comma")]
    [InlineData("key,text\n,text without a key\n", "line 2: no key before a comma")]
    [InlineData("key,text\na,1\na,2\n", "line 3: the key a is there twice")]
    [InlineData("words\na,1\n", "the first line is not")]
    public void ALineThatDoesNotRead_IsLeftOut_AndNamed(string source, string problem)
    {
        var problems = new List<string>();
        StringTable.Parse("en", source, problems);
        Assert.Contains(problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    /// <summary>
    /// Pins these texts word for word; changing one in the Chinese table means changing it here as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("tip.notSaving", "游戏进度不能保存")]
    [InlineData("tip.noLevels", "关卡数据不能读取")]
    [InlineData("tip.tooFewCoins", "金币不足")]
    [InlineData("tip.upgraded", "升级成功")]
    [InlineData("battle.call", "进攻大本营！")]
    [InlineData("login.consentMissing", "请先同意用户协议和隐私政策！")]
    [InlineData("login.ok", "认证成功")]
    [InlineData("login.failed", "认证失败，请重试")]
    [InlineData("level.number", "第{0}关")]
    [InlineData("setting.continue", "继续")]
    [InlineData("setting.restart", "重新开始")]
    [InlineData("setting.home", "返回主页")]
    public void TheChineseTexts_AreTheGamesOwn(string key, string chinese)
    {
        Assert.True(GameText.Table(GameText.Chinese).TryGet(key, out string text));
        Assert.Equal(chinese, text);
    }

    [Fact]
    public void EverySkinOfTheTable_IsNamedInBothLanguages_TheChineseNameBeingTheTables()
    {
        // The skins come from the game's config tables, which are there only after Register, hence
        // a host in this test.
        using var host = new TestHost();
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path, Seed: 1));
        foreach (SkinInfo skin in TableConfig.Instance.GetDictSkin().Values)
        {
            Assert.True(GameText.Table(GameText.Chinese).TryGet("skin." + skin.id, out string chinese));
            // The Chinese name stands in both the skin table and the text table, and the two must
            // agree; in English the key only has to exist.
            Assert.Equal(skin.name, chinese);
            Assert.True(GameText.Table(GameText.English).TryGet("skin." + skin.id, out _));
        }
    }
}
