/*
 * Checks how Resources finds assets by path. Templates come from registered builder functions,
 * text comes from registered strings or from files in added folders, and Load picks by path and
 * requested type. A path or type that does not match gives null and no exception.
 */
using CannonSquad.Engine.Testing;

namespace CannonSquad.Engine.Tests.Core;

public sealed class ResourcesTests
{
    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void TemplatesAreBuiltOnceOutsideTheScene_AndLoadAsObjectOrComponent()
    {
        using var host = new TestHost();
        // Counts runs of the builder. It stays at 1 over both loads, since the first result is
        // kept and handed out again.
        int builds = 0;
        Resources.RegisterTemplate("Prefabs/Unit", () =>
        {
            builds++;
            var o = new SceneObject("Unit");
            o.AddComponent<Marker>();
            return o;
        });
        SceneObject? first = Resources.Load<SceneObject>("Prefabs/Unit");
        // A leading slash makes no difference: this path leads to the same template.
        SceneObject? second = Resources.Load<SceneObject>("/Prefabs/Unit");
        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, builds);
        Assert.Null(first.Scene);
        Assert.Empty(SceneManager.ActiveScene.GetRootObjects());
        // Asking for a component type returns that component from the template's object. Asking
        // for TextAsset below gives null, because the path holds another kind of asset.
        Assert.NotNull(Resources.Load<Marker>("Prefabs/Unit"));
        Assert.NotNull(first.GetComponentInChildren<Marker>());
        Assert.False(first.ActiveInHierarchy);
        Assert.Null(Resources.Load<TextAsset>("Prefabs/Unit"));
        Assert.Null(Resources.Load<SceneObject>("Prefabs/Missing"));
    }

    [Fact]
    public void TextFilesLoadFromAddedFolders_ByPathWithoutExtension()
    {
        using var host = new TestHost();
        string dir = Directory.CreateTempSubdirectory("cs-res-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "CSV"));
            File.WriteAllText(Path.Combine(dir, "CSV", "TableSkinProperty.csv"), "id,name\n1,蓝");
            Resources.AddFolder(dir);
            // The path is relative to the added folder and leaves out .csv; the asset's Name is
            // the last part of it.
            TextAsset? table = Resources.Load<TextAsset>("CSV/TableSkinProperty");
            Assert.NotNull(table);
            Assert.Equal("TableSkinProperty", table.Name);
            Assert.Contains("蓝", table.Text);
            // A path that climbs out of the added folder loads nothing.
            Assert.Null(Resources.Load<TextAsset>("../outside"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void LoadAll_ListsRegisteredAssetsUnderAFolder()
    {
        using var host = new TestHost();
        // Registered b before a, yet the expected texts are 1 then 2, so the result does not
        // follow the order of registration.
        Resources.RegisterText("CSVRoot/b", "2");
        Resources.RegisterText("CSVRoot/a", "1");
        Resources.RegisterText("Other/c", "3");
        Assert.Equal(new[] { "1", "2" }, Resources.LoadAll<TextAsset>("CSVRoot").Select(t => t.Text));
    }
}
