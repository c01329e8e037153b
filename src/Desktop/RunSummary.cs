using System.Text.Json;

namespace CannonSquad.Desktop;

/// <summary>The one line of JSON printed at exit with --json.</summary>
public static class RunSummary
{
    public static string ToJson(string scene, int frames, IReadOnlyDictionary<string, object>? extra = null)
    {
        var fields = new Dictionary<string, object>
        {
            ["scene"] = scene,
            ["frames"] = frames,
            ["errors"] = CannonSquad.Engine.Log.ErrorCount,
            ["warnings"] = CannonSquad.Engine.Log.WarningCount,
        };
        if (extra != null)
            foreach (var (k, v) in extra) fields[k] = v;
        return JsonSerializer.Serialize(fields, new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }
}
