/*
 * Registers factories that turn text assets into the table list and two sets of unit stats. Each
 * factory fills a fresh object from text it loads through Resources, so those assets must be
 * loadable by the time it runs. Missing text is logged and gives a shorter list or default stats
 * instead of an exception.
 */
using System.Collections.Immutable;
using System.Text.Json;
using CannonSquad.Config;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The game's data assets: the tables list and the base unit stats, read from files under assets/.</summary>
public static class DataAssets
{
    public static readonly ImmutableArray<string> TableNames = ["TableLevelCfg", "TableSkinProperty", "TableUIMapConfig", "EnemyCloneCfg", "TableCannonCfg", "TableSkinShop", "TableSignCfg"];

    public static void Register()
    {
        Resources.RegisterFactory("CSVRoot", () =>
        {
            var root = new CSVRoot();
            // The list follows the order of TableNames, but a missing table leaves no gap: without
            // the second, the third lands at index 1.
            foreach (string name in TableNames)
            {
                TextAsset? table = Resources.Load<TextAsset>("Tables/" + name);
                if (table != null) root.textAssets.Add(table);
                else Log.Warning($"The table {name} is missing from assets/Tables");
            }
            return root;
        });
        RegisterUnitStats("ScriptableObjects/General", "DataAssets/General");
        RegisterUnitStats("ScriptableObjects/Giant", "DataAssets/Giant");
    }

    private static void RegisterUnitStats(string path, string file) =>
        Resources.RegisterFactory(path, () => ReadUnitStats(file));

    private static NPCProperty ReadUnitStats(string file)
    {
        var stats = new NPCProperty();
        TextAsset? text = Resources.Load<TextAsset>(file);
        if (text == null)
        {
            Log.Warning($"The unit stats {file} are missing; using zeros");
            return stats;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text.Text);
            JsonElement r = doc.RootElement;
            // Fields are filled in this order, so a failure keeps those already read: a file
            // without speed yields its type and health, while speed and damage stay as
            // constructed.
            stats.type = (NPCProperty.NpcCamp)r.GetProperty("type").GetInt32();
            stats.health = r.GetProperty("health").GetSingle();
            stats.speed = r.GetProperty("speed").GetSingle();
            stats.damage = r.GetProperty("damage").GetSingle();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Error($"The unit stats {file} could not be read: {e.Message}");
        }
        return stats;
    }
}
