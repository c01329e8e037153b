/*
 * Checks how the player's record is loaded, changed and written, using DataManager and the
 * key-value store without loading a scene. Init reads the stored JSON or keeps the defaults;
 * setters such as coin and Lv mark the record as changed, and CheckSave writes it when it is
 * marked. The tests call CheckSave by hand, so they decide when a frame's changes are saved.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Flow;
using KorvoEvents;

namespace CannonSquad.Game.Tests.Flow;

public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// Compared as a whole string, so adding, renaming or reordering a field of DataSave changes
    /// the result.
    /// </summary>
    private const string FreshJson =
        "{\"lv\":0,\"preLv\":\"\",\"isFirstGame\":true,\"coin\":0,\"cannonLv\":0,\"signDay\":-1,\"dayOfYear\":-1,\"tryOutSkinId\":-1,\"tryOutSkinNum\":-1,\"signYear\":-1,\"ownedSkins\":[],\"skinInUse\":0}";

    private readonly TestHost host = new();

    public PlayerDataTests()
    {
        // A new target for each test keeps listeners added by another test from hearing these
        // events.
        GlobalEvent.Target = new EventTarget();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void FreshInstall_HasTheDefaults_AndWritesNothing()
    {
        DataManager.Instance.Init();
        DataSave d = DataManager.Instance.Data;
        Assert.Equal((0, 0, -1, -1, -1, -1, true), (d.lv, d.coin, d.signDay, d.dayOfYear, d.tryOutSkinId, d.tryOutSkinNum, d.isFirstGame));
        // The key is the prefix GAME followed by the type name DataSave.
        Assert.False(KeyValueStore.Shared.HasKey("GAMEDataSave"));
        Assert.Equal(FreshJson, SaveManager.Instance.SaveAsJson(new DataSave()));
    }

    [Fact]
    public void TwoCoinChangesInAFrame_GiveTwoEvents_AndOneWriteOfTheLastValue()
    {
        DataManager dm = DataManager.Instance;
        dm.Init();
        int events = 0;
        GlobalEvent.Addlistener(UIEvenets.OnCoinChange, () => events++);
        dm.coin = 50;
        dm.coin = 80;
        // oldCoin holds the value before the latest change only: 0, 50, 80 leaves 50.
        Assert.Equal(50, dm.oldCoin);
        Assert.Equal(2, events);
        dm.CheckSave();
        // The second call finds nothing changed since the first, so a single log line is expected.
        dm.CheckSave();
        Assert.Equal(1, host.Logs.Messages(LogLevel.Info).Count(m => m.StartsWith("SAVE JSON:GAMEDataSave:", StringComparison.Ordinal)));
        Assert.Contains("\"coin\":80", KeyValueStore.Shared.GetString("GAMEDataSave"));
    }

    [Fact]
    public void StoredRecord_MissingAField_ReadsItsDefault_AndUnknownFieldsAreIgnored()
    {
        KeyValueStore.Shared.SetString("GAMEDataSave", "{\"lv\":4,\"coin\":7,\"tryOutSkinId\":2,\"extra\":1}");
        DataManager.Instance.Init();
        DataSave d = DataManager.Instance.Data;
        // The stored text has no tryOutSkinNum, which therefore reads -1, its default, and not
        // zero.
        Assert.Equal((4, 7, 2, -1), (d.lv, d.coin, d.tryOutSkinId, d.tryOutSkinNum));
        Assert.True(host.Logs.Contains("LOAD JSON:GAMEDataSave:{\"lv\":4"));
    }

    [Fact]
    public void ChangesThroughTheRecordAlone_WaitForAnotherChange()
    {
        DataManager dm = DataManager.Instance;
        dm.Init();
        // Writing to Data goes around the setters and marks nothing. Setting Lv marks the record,
        // and the save then writes all of it, the 5 included.
        dm.Data.tryOutSkinNum = 5;
        dm.CheckSave();
        Assert.False(KeyValueStore.Shared.HasKey("GAMEDataSave"));
        dm.Lv = 1;
        dm.CheckSave();
        Assert.Contains("\"tryOutSkinNum\":5", KeyValueStore.Shared.GetString("GAMEDataSave"));
    }

    [Fact]
    public void UnreadableRecord_KeepsTheDefaults_WithAWarning()
    {
        KeyValueStore.Shared.SetString("GAMEDataSave", "{not json");
        DataManager.Instance.Init();
        Assert.Equal(0, DataManager.Instance.Lv);
        Assert.True(host.Logs.Contains("could not be read", LogLevel.Warning));
        // The unreadable text stays in the store; loading neither deletes nor overwrites it.
        Assert.True(SaveManager.Instance.HasSave<DataSave>("GAME"));
    }
}
