/*
 * Checks how URLConfig reads its settings from JSON: good values are taken, absent keys leave a
 * value alone, and a wrong value is logged and replaced by its built-in default while the other
 * keys are still read. Load registers the text as the settings resource and has URLConfig read it,
 * after which the tests look at the static fields and at the host's log. Because those fields are
 * shared by the whole process, Dispose puts the built-in values back after each test case.
 */
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Sdk;

namespace CannonSquad.Game.Tests.Sdk;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// These must equal the built-in addresses in URLConfig: Dispose restores them, and the tests
    /// expect them after a wrong value.
    /// </summary>
    private const string Agreement = "https://cannonsquad.example/agreement.html";
    private const string Privacy = "https://cannonsquad.example/privacy.html";
    private const string Share = "https://cannonsquad.example/download.html";

    private readonly TestHost host = new();

    public void Dispose()
    {
        URLConfig.userAgreement = Agreement;
        URLConfig.userPrivacy = Privacy;
        URLConfig.shareURL = Share;
        URLConfig.loginFails = false;
        URLConfig.loginDelaySeconds = URLConfig.DefaultLoginDelaySeconds;
        URLConfig.crowdCap = URLConfig.DefaultCrowdCap;
        host.Dispose();
    }

    private static void Load(string json)
    {
        Resources.RegisterText(URLConfig.SettingsResource, json);
        URLConfig.Load();
    }

    [Fact]
    public void GoodValues_AreRead_AndMissingKeysKeepTheirValues()
    {
        Load("{\"userPrivacy\":\"https://example.org/p\",\"loginFails\":true,\"loginDelaySeconds\":2.5}");
        Assert.Equal("https://example.org/p", URLConfig.userPrivacy);
        Assert.True(URLConfig.loginFails);
        Assert.Equal(2.5f, URLConfig.loginDelaySeconds);
        Assert.Equal(Agreement, URLConfig.userAgreement);
        Assert.Equal(0, host.Logs.Count(LogLevel.Warning));
    }

    // 3000000 s once ended the process on the stand-in's thread; 1e30 made the stand-in impossible to build.
    [Theory]
    [InlineData("3000000", "outside 0 to 30 seconds")]
    [InlineData("1e30", "outside 0 to 30 seconds")]
    [InlineData("-1", "outside 0 to 30 seconds")]
    [InlineData("\"soon\"", "not a number")]
    [InlineData("\"0.5\"", "not a number")]
    [InlineData("null", "not a number")]
    [InlineData("true", "not a number")]
    public void ABadLoginDelay_IsReported_TheDefaultUsed_AndTheOtherKeysStillRead(string delay, string why)
    {
        // Doubled braces stand for single ones in an interpolated string, and delay goes in as raw
        // JSON, so the row "soon" with its quotes arrives as a string and null as a JSON null.
        Load($"{{\"loginDelaySeconds\":{delay},\"userPrivacy\":\"https://example.org/p\",\"loginFails\":true}}");
        Assert.Equal(URLConfig.DefaultLoginDelaySeconds, URLConfig.loginDelaySeconds);
        // The warning repeats the raw value, the reason and the value used, as in "is -1, outside
        // 0 to 30 seconds; using 0.8". Changing DefaultLoginDelaySeconds means changing this text
        // too.
        Assert.True(host.Logs.Contains($"The setting loginDelaySeconds is {delay}, {why}; using 0.8", LogLevel.Warning));
        Assert.Equal("https://example.org/p", URLConfig.userPrivacy);
        Assert.True(URLConfig.loginFails);

        // The stand-in is built from it as at start, and answers.
        var time = new FrameTimeProvider();
        var sdk = new DesktopKestrelActivity(false, TimeSpan.FromSeconds(URLConfig.loginDelaySeconds), time);
        using var answered = new ManualResetEventSlim();
        sdk.Answered += _ => answered.Set();
        // Calls the activity directly, without KestrelApi, so neither Init nor a host step is
        // needed for Answered.
        sdk.CallStatic("Login", Array.Empty<object?>());
        // Both delays come from the same float, so this advance reaches the timer's due time
        // exactly. The answer may come on a pool thread, hence the wait.
        time.Advance(TimeSpan.FromSeconds(URLConfig.DefaultLoginDelaySeconds));
        Assert.True(answered.Wait(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void AnEmptyPageAddress_IsKept_WithoutAWarning()
    {
        Load("{\"userAgreement\":\"\",\"userPrivacy\":\"\"}");
        Assert.Equal(("", ""), (URLConfig.userAgreement, URLConfig.userPrivacy));
        Assert.Equal(0, host.Logs.Count(LogLevel.Warning));
    }

    /// <summary>
    /// A number written as 1e9 is reported as not whole, although its value is, and not as out of
    /// range. A null reason marks a row that must be accepted without a warning.
    /// </summary>
    [Theory]
    [InlineData("500", 500, null)]
    [InlineData("0", URLConfig.DefaultCrowdCap, "outside 1 to 20000")]
    [InlineData("1e9", URLConfig.DefaultCrowdCap, "not a whole number")]
    [InlineData("2.5", URLConfig.DefaultCrowdCap, "not a whole number")]
    [InlineData("\"many\"", URLConfig.DefaultCrowdCap, "not a whole number")]
    public void TheCrowdCap_IsAWholeNumberWithinItsRange(string cap, int read, string? why)
    {
        // Starts from neither the default nor a row's value, so falling back to the default can be
        // told from keeping the old value.
        URLConfig.crowdCap = 7;
        Load($"{{\"crowdCap\":{cap}}}");
        Assert.Equal(read, URLConfig.crowdCap);
        Assert.Equal(why == null ? 0 : 1, host.Logs.Count(LogLevel.Warning));
        if (why != null) Assert.True(host.Logs.Contains($"The setting crowdCap is {cap}, {why}", LogLevel.Warning));
    }

    /// <summary>
    /// Each row pairs one wrong value with a good delay of 2, which shows that reading goes on past
    /// the wrong key.
    /// </summary>
    [Theory]
    [InlineData("{\"loginFails\":\"yes\",\"loginDelaySeconds\":2}", "loginFails")]
    [InlineData("{\"userAgreement\":42,\"loginDelaySeconds\":2}", "userAgreement")]
    [InlineData("{\"userAgreement\":\"javascript:alert(1)\",\"loginDelaySeconds\":2}", "userAgreement")]
    [InlineData("{\"shareURL\":\"file:///etc/passwd\",\"loginDelaySeconds\":2}", "shareURL")]
    public void AnyWrongValue_IsReportedByName_AndTheOthersStillRead(string json, string key)
    {
        // These differ from the built-in values, so the checks below prove that a wrong value
        // brings back the default and does not just leave the current setting.
        URLConfig.loginFails = true;
        URLConfig.userAgreement = "https://changed.example/";
        URLConfig.shareURL = "https://changed.example/";
        Load(json);
        Assert.True(host.Logs.Contains($"The setting {key} is ", LogLevel.Warning));
        Assert.Equal(2f, URLConfig.loginDelaySeconds);
        if (key == "loginFails") Assert.False(URLConfig.loginFails);
        if (key == "userAgreement") Assert.Equal(Agreement, URLConfig.userAgreement);
        if (key == "shareURL") Assert.Equal(Share, URLConfig.shareURL);
    }

    /// <summary>
    /// The first text is cut off and cannot be parsed; the second is valid JSON but an array, which
    /// has no keys to read.
    /// </summary>
    [Theory]
    [InlineData("{\"loginDelaySeconds\":", "could not be read")]
    [InlineData("[1,2]", "does not hold a JSON object")]
    public void ABrokenFile_IsReported_AndTheBuiltInSettingsStay(string json, string report)
    {
        Load(json);
        Assert.True(host.Logs.Contains(report, LogLevel.Warning));
        Assert.Equal(URLConfig.DefaultLoginDelaySeconds, URLConfig.loginDelaySeconds);
    }
}
