/*
 * Feeds DataManager broken, out-of-range and extreme progress records and checks what it reads,
 * warns about and saves. Most tests put raw text under the save key, call Init and compare the
 * resulting values and log. The last two open a file-based store in a temporary directory and
 * enter the home scene, where a tip tells the player if saving is off. The store must be filled or
 * replaced before the data is read.
 */
using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;
using KorvoEvents;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>A damaged progress record is kept before the defaults replace it, and a store that cannot save is told to the player once.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly string dir = Directory.CreateTempSubdirectory("cs-damaged-").FullName;

    public DamagedSaveTests()
    {
        GlobalEvent.Target = new EventTarget();
    }

    public void Dispose()
    {
        // The host goes before the directory, which may hold the store file used during the test.
        host.Dispose();
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"lv\":3,")]
    public void ARecordThatDoesNotRead_IsKeptUnderABackupKey_BeforeTheDefaultsAreSavedOverIt(string damaged)
    {
        // Written before Init, which reads the record and falls back to defaults for text that is
        // no complete JSON object.
        KeyValueStore.Shared.SetString("GAMEDataSave", damaged);
        DataManager.Instance.Init();
        Assert.Equal((0, 0), (DataManager.Instance.Lv, DataManager.Instance.coin));
        Assert.True(host.Logs.Contains("could not be read", LogLevel.Warning));
        AssertKeptUnderABackupKey(damaged);
    }

    /// <summary>
    /// Columns after the record are the field to be named, then the expected level, coins and
    /// first-game flag. 3000000000 is a whole number but exceeds the largest int, 2147483647, so lv
    /// falls back to 0 while coin keeps its 500. A flag missing from the record reads as true.
    /// </summary>
    [Theory]
    [InlineData("{\"lv\":\"5\",\"coin\":500,\"isFirstGame\":false}", "lv", 0, 500, false)]
    [InlineData("{\"lv\":99999999999,\"coin\":500,\"isFirstGame\":false}", "lv", 0, 500, false)]
    [InlineData("{\"lv\":3000000000,\"coin\":500}", "lv", 0, 500, true)]
    [InlineData("{\"lv\":5,\"coin\":12.5,\"isFirstGame\":false}", "coin", 5, 0, false)]
    [InlineData("{\"lv\":5,\"coin\":7,\"isFirstGame\":\"yes\"}", "isFirstGame", 5, 7, true)]
    [InlineData("{\"lv\":3,\"isFirstGame\":1}", "isFirstGame", 3, 0, true)]
    [InlineData("{\"lv\":null,\"coin\":9}", "lv", 0, 9, true)]
    public void AFieldOfTheWrongType_KeepsItsDefault_AndIsNamed_TheOthersAreKept(string damaged, string badField, int lv, int coin, bool firstGame)
    {
        KeyValueStore.Shared.SetString("GAMEDataSave", damaged);
        DataManager.Instance.Init();
        DataSave d = DataManager.Instance.Data;
        Assert.Equal((lv, coin, firstGame), (d.lv, d.coin, d.isFirstGame));
        // Exactly one such warning may appear, and it has to carry the field's name.
        string warning = Assert.Single(host.Logs.Messages(LogLevel.Warning), m => m.Contains("could not be read", StringComparison.Ordinal));
        Assert.Contains(badField + " = ", warning);
        AssertKeptUnderABackupKey(damaged);
    }

    /// <summary>
    /// Each row gives the stored number and the one expected after reading. The limit depends on
    /// the field: signDay 400 comes back as 6 and -9 as -1, while a negative lv or coin becomes 0.
    /// </summary>
    [Theory]
    [InlineData("lv", -5, 0)]
    [InlineData("coin", -100, 0)]
    [InlineData("signDay", 400, 6)]
    [InlineData("signDay", -9, -1)]
    [InlineData("dayOfYear", 400, -1)]
    [InlineData("tryOutSkinId", -3, -1)]
    [InlineData("tryOutSkinNum", -2, -1)]
    public void ANumberOutsideItsRange_IsPutBackInside_WithOneWarningNamingIt(string field, int stored, int read)
    {
        // For lv and coin the key stands twice in the record, as in lv 4 followed by lv -5, and
        // the later value is the one under test. That is why the checks below skip the tested
        // field.
        KeyValueStore.Shared.SetString("GAMEDataSave", $"{{\"lv\":4,\"coin\":7,\"{field}\":{stored}}}");
        DataManager.Instance.Init();
        DataSave d = DataManager.Instance.Data;
        // Looks the field up by name, so renaming a DataSave field breaks its row here.
        Assert.Equal(read, (int)typeof(DataSave).GetField(field)!.GetValue(d)!);
        if (field != "lv") Assert.Equal(4, d.lv);
        if (field != "coin") Assert.Equal(7, d.coin);
        string warning = Assert.Single(host.Logs.Messages(LogLevel.Warning));
        Assert.Contains($"{field} is {stored}", warning);
    }

    /// <summary>
    /// 2147483000 + 2000 is above 2147483647, so the sum has to stop at that limit; a plain int
    /// addition would turn negative.
    /// </summary>
    [Theory]
    [InlineData(2147483000, 2000, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(10, 5, 15)]
    public void Coins_StopAtTheLargestInt_InsteadOfWrapping(int stored, int paid, int expected)
    {
        KeyValueStore.Shared.SetString("GAMEDataSave", $"{{\"coin\":{stored}}}");
        DataManager.Instance.Init();
        DataManager.Instance.AddCoin(paid);
        Assert.Equal(expected, DataManager.Instance.coin);
        // oldCoin holds the amount from before the payment.
        Assert.Equal(stored, DataManager.Instance.oldCoin);
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(0, 1)]
    public void TheLevel_StopsAtTheLargestInt_AndItsCoinsToo(int stored, int expected)
    {
        KeyValueStore.Shared.SetString("GAMEDataSave", $"{{\"lv\":{stored}}}");
        DataManager.Instance.Init();
        DataManager.Instance.RaiseLevel();
        Assert.Equal(expected, DataManager.Instance.Lv);
        // An overflow in the formula would show as a negative amount, even at the highest level.
        Assert.InRange(CommonFun.GetCoinSettleAccounts(DataManager.Instance.Lv), 0, int.MaxValue);
        Assert.InRange(CommonFun.GetCoinSmashBase(DataManager.Instance.Lv), 75, int.MaxValue);
    }

    /// <summary>
    /// Changes the coins so that CheckSave has something to write, and confirms that the new record
    /// replaced the old one. Only then does it look for the backup, which must be a single key with
    /// the damaged text unchanged.
    /// </summary>
    private static void AssertKeptUnderABackupKey(string damaged)
    {
        DataManager.Instance.coin = 10;
        DataManager.Instance.CheckSave();
        Assert.Contains("\"coin\":10", KeyValueStore.Shared.GetString("GAMEDataSave"));
        string backup = Assert.Single(KeyValueStore.Shared.Keys, k => k.StartsWith("GAMEDataSave" + SaveManager.DamagedKeyPrefix, StringComparison.Ordinal));
        Assert.Equal(damaged, KeyValueStore.Shared.GetString(backup));
    }

    [Fact]
    public void AStoreThatCannotSave_IsToldToThePlayerOnce_AtHome()
    {
        string path = Path.Combine(dir, "store.json");
        File.WriteAllText(path, "{\"strings\": {\"GAMEDataSave\": \"{\\\"lv\\\":2}\"}}");
        // Replaced before GoHome, so that the home scene starts with this store. It still reads
        // its file, which is why level 2 arrives although nothing can be saved.
        KeyValueStore.Shared = KeyValueStore.Open(path, new StoreOpenOptions { NoSavingReason = "the data folder is read-only" });
        GoHome();

        UIMsgTip tip = UIManager.Instance!.GetWindowComponent<UIMsgTip>()!;
        Assert.Equal(GameManager.NotSavingTip, tip.txtInfo!.text);
        Assert.Equal(2, DataManager.Instance.Lv);
        host.StepSeconds(3f);
        Assert.False(tip.SceneObject.ActiveSelf);
        // A change gives the game a new reason to save; the tip must stay hidden all the same.
        DataManager.Instance.coin = 5;
        host.StepSeconds(3f);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AStoreThatSaves_ShowsNoTip()
    {
        KeyValueStore.Shared = KeyValueStore.Open(Path.Combine(dir, "store.json"));
        GoHome();
        // Null means that the tip window was not even created.
        Assert.Null(UIManager.Instance!.GetWindowComponent<UIMsgTip>());
    }

    private void GoHome()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path));
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.Step(2);
    }
}
