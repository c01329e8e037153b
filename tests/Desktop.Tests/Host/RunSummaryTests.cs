/*
 * Compares the JSON line from RunSummary.ToJson, character for character, with what JsonSerializer
 * writes for the same values. The extras cover the value types a summary may hold: whole numbers,
 * fractions, a bool, text and an array.
 */
using System.Text.Json;

namespace CannonSquad.Desktop.Tests;

public sealed class RunSummaryTests
{
    [Fact]
    public void TheSummaryReadsAsTheSerializerWouldWriteIt_ChineseUnescaped()
    {
        var extra = new Dictionary<string, object>
        {
            ["lv"] = 3,
            ["first_frame_clock_ns"] = 8_294_268_718_734L,
            ["fps_median"] = 60.3,
            ["frame_ms_p99"] = 16.75,
            ["zero"] = 0.0,
            ["scale"] = 0.5f,
            ["won"] = true,
            ["name"] = "进攻大本营！\"quoted\"",
            ["levels"] = new[] { 1, 2 },
        };

        string line = RunSummary.ToJson("Game", 120, extra);

        var expected = new Dictionary<string, object>
        {
            ["scene"] = "Game",
            ["frames"] = 120,
            ["errors"] = CannonSquad.Engine.Log.ErrorCount,
            ["warnings"] = CannonSquad.Engine.Log.WarningCount,
        };
        // The extras follow the four fixed entries, in their own order, because a string
        // comparison also depends on the order of keys.
        foreach (var (k, v) in extra) expected[k] = v;
        string serialized = JsonSerializer.Serialize(expected, new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        Assert.Equal(serialized, line);
        Assert.Contains("进攻大本营", line);
        Assert.DoesNotContain('\n', line);
    }
}
