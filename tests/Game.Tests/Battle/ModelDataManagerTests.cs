/*
 * Checks the store of interface data models, a static dictionary from string key to model. A model
 * added without a key goes under its type's full name, so reads and removals by type find it
 * there, while a text key lets several models of one type live side by side. Creating a TestHost
 * empties the store, which is how the tests stay apart although the data is static. Several rules
 * show only in the log, so its messages are checked along with the dictionary.
 */
using CannonSquad.Battle;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Battle;

/// <summary>The interface's data models: keys, the duplicate rule, creation on first read, and removal by key and by type.</summary>
public sealed class ModelDataManagerTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Carries a value so that a test can tell a kept model from a newly made one.
    /// </summary>
    private sealed class Coins : IModelData
    {
        public int count;
    }

    private sealed class Shop : IModelData
    {
    }

    [Fact]
    public void AModel_IsKeptUnderItsTypesFullName_AndASecondAddChangesNothing()
    {
        var first = new Coins { count = 3 };
        ModelDataManager.AddModel(model: first);
        ModelDataManager.AddModel(model: new Coins { count = 9 });

        // The type is nested, so its full name contains a plus sign between the outer and the
        // inner name. Taking it from the type avoids spelling that out.
        string key = typeof(Coins).FullName!;
        Assert.Same(first, ModelDataManager.uiModels[key]);
        Assert.True(host.Logs.Contains("Model 已存在:" + key, LogLevel.Warning));
        Assert.Same(first, ModelDataManager.GetModel<Coins>());

        ModelDataManager.AddModel<Coins>("spare");
        // A count of 0 shows that the keyed add made a new model and did not share the first one,
        // which holds 3.
        Assert.Equal(0, ModelDataManager.GetModel<Coins>("spare")!.count);
    }

    [Fact]
    public void ReadingAMissingModel_StoresANewOne_AndTellsTheLog()
    {
        Coins made = ModelDataManager.GetModel<Coins>("wallet")!;
        Assert.Same(made, ModelDataManager.uiModels["wallet"]);
        Assert.True(host.Logs.Contains("自动加入 Modelwallet"));
        Assert.Same(made, ModelDataManager.GetModel<Coins>("wallet"));
        // Exactly one such message after two reads: the second read found the stored model and
        // made nothing.
        Assert.Single(host.Logs.Messages(LogLevel.Info), m => m.StartsWith("自动加入", StringComparison.Ordinal));
    }

    /// <summary>
    /// A read with the wrong type returns null and warns. It must not replace the stored model,
    /// which its owner still needs.
    /// </summary>
    [Fact]
    public void AModelOfAnotherType_UnderTheKey_IsReportedAndKept()
    {
        ModelDataManager.AddModel<Shop>("x");
        Assert.Null(ModelDataManager.GetModel<Coins>("x"));
        Assert.IsType<Shop>(ModelDataManager.uiModels["x"]);
        Assert.True(host.Logs.Contains("is a ", LogLevel.Warning));
    }

    [Fact]
    public void Models_AreRemovedByKey_ByType_OrAll()
    {
        ModelDataManager.AddModel<Coins>();
        ModelDataManager.AddModel<Coins>("a");
        ModelDataManager.AddModel<Shop>();
        ModelDataManager.AddModel<Shop>("b");

        ModelDataManager.DeleteModel("a");
        // Removes only the entry under Shop's full name. The Shop kept under "b" stays.
        ModelDataManager.DeleteModel<Shop>();
        // Ordinal order puts capitals before small letters, so the full name comes before "b".
        Assert.Equal(new[] { typeof(Coins).FullName!, "b" }, ModelDataManager.uiModels.Keys.Order(StringComparer.Ordinal));

        ModelDataManager.AddModel<Coins>("c");
        // Goes by the type of the stored models, so it takes both the Coins under the full name
        // and the one under "c".
        ModelDataManager.DeleteAllModel<Coins>();
        Assert.Equal(new[] { "b" }, ModelDataManager.uiModels.Keys);
        Assert.True(host.Logs.Contains("移除 Model:c"));
        Assert.True(host.Logs.Contains("移除 Model:" + typeof(Coins).FullName));

        ModelDataManager.DeleteAllModel();
        Assert.Empty(ModelDataManager.uiModels);
    }

    [Fact]
    public void ANewWorld_StartsWithNoModels()
    {
        ModelDataManager.AddModel<Coins>();
        // The second host is made while the first still exists, so it is its creation, not the end
        // of the first, that clears the store.
        using var next = new TestHost();
        Assert.Empty(ModelDataManager.uiModels);
    }
}
