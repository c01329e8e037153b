using CannonSquad.Content;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using CannonSquad.Game.Tests.Content;
using CannonSquad.UI;
using KorvoEvents;

namespace CannonSquad.Game.Tests.Flow;

/// <summary>A damaged progress record is kept before the defaults replace it, and a store that cannot save is told to the player once.</summary>
[Collection("Engine")]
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
        host.Dispose();
        Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("{\"lv\":\"3\",\"coin\":500}")]
    [InlineData("{\"lv\":3000000000,\"coin\":500}")]
    [InlineData("{\"lv\":3,\"isFirstGame\":1}")]
    [InlineData("null")]
    [InlineData("{\"lv\":3,")]
    public void ARecordThatDoesNotRead_IsKeptUnderABackupKey_BeforeTheDefaultsAreSavedOverIt(string damaged)
    {
        KeyValueStore.Shared.SetString("GAMEDataSave", damaged);
        DataManager.Instance.Init();
        Assert.Equal((0, 0), (DataManager.Instance.Lv, DataManager.Instance.coin));
        Assert.True(host.Logs.Contains("could not be read", LogLevel.Warning));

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
        KeyValueStore.Shared = KeyValueStore.Open(path, new StoreOpenOptions { NoSavingReason = "the data folder is read-only" });
        GoHome();

        UIMsgTip tip = UIManager.Instance!.GetWindowComponent<UIMsgTip>()!;
        Assert.Equal(GameManager.NotSavingTip, tip.txtInfo!.text);
        Assert.Equal(2, DataManager.Instance.Lv);
        host.StepSeconds(3f);
        Assert.False(tip.SceneObject.ActiveSelf);
        DataManager.Instance.coin = 5;
        host.StepSeconds(3f);
        Assert.False(tip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AStoreThatSaves_ShowsNoTip()
    {
        KeyValueStore.Shared = KeyValueStore.Open(Path.Combine(dir, "store.json"));
        GoHome();
        Assert.Null(UIManager.Instance!.GetWindowComponent<UIMsgTip>());
    }

    private void GoHome()
    {
        GameStartup.Register(new GameStartup.Options(RepoAssets.Path));
        SceneManager.LoadSceneNow(HomeScene.Name);
        host.Step(2);
    }
}
