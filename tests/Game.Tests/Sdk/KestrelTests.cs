using CannonSquad.Engine;
using CannonSquad.Engine.Testing;
using CannonSquad.Sdk;

namespace CannonSquad.Game.Tests.Sdk;

[Collection("Engine")]
public sealed class KestrelTests : IDisposable
{
    private readonly TestHost host = new();

    public KestrelTests()
    {
        JavaClassRegistry.Clear();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ResultsPostedFromAnotherThread_ArriveInOrderNextFrame_AndAFailingOneDoesNotStopTheRest()
    {
        Assert.NotNull(KestrelLoom.Instance);
        var got = new List<string>();
        var worker = new Thread(() =>
        {
            KestrelLoom.PostTask(() => got.Add("first"));
            KestrelLoom.PostTask(() => throw new InvalidOperationException("broken answer"));
            KestrelLoom.PostTask(() => got.Add("second"));
        });
        worker.Start();
        worker.Join();
        Assert.Empty(got);
        host.Step();
        Assert.Equal(new[] { "first", "second" }, got);
        Assert.True(host.Logs.Contains("broken answer", LogLevel.Error));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Login_AnswersOnTheMainThread(bool fails, bool expected)
    {
        var sdk = new DesktopKestrelActivity(fails, TimeSpan.Zero);
        JavaClassRegistry.Register(KestrelApi.ActivityClass, () => sdk);
        using var answered = new ManualResetEventSlim();
        sdk.Answered += _ => answered.Set();
        Assert.NotNull(KestrelLoom.Instance);

        KestrelApi api = KestrelApi.Instance;
        api.Init();
        api.Init();
        Assert.True(host.Logs.Contains("Has Inited Kestrel!", LogLevel.Warning));
        Assert.True(sdk.Initialised);

        bool? result = null;
        int mainThread = Environment.CurrentManagedThreadId, calledOn = -1;
        api.Login(ok =>
        {
            result = ok;
            calledOn = Environment.CurrentManagedThreadId;
        });
        Assert.True(answered.Wait(TimeSpan.FromSeconds(10)));
        Assert.Null(result);
        host.Step();
        Assert.Equal(expected, result);
        Assert.Equal(expected, api.HasLogin);
        Assert.Equal(mainThread, calledOn);
    }

    [Fact]
    public void UnknownClassesAndMethods_AreErrors()
    {
        Assert.Throws<TypeLoadException>(() => new AndroidJavaObject("com.example.Missing"));
        JavaClassRegistry.Register(KestrelApi.ActivityClass, () => new DesktopKestrelActivity(false, TimeSpan.Zero));
        var obj = new AndroidJavaObject(KestrelApi.ActivityClass);
        Assert.Throws<MissingMethodException>(() => obj.CallStatic("Logout"));
    }

    [Fact]
    public void Settings_ComeFromTheSettingsFile()
    {
        Resources.RegisterText(URLConfig.SettingsResource, "{\"userPrivacy\":\"https://example.org/p\",\"loginFails\":true}");
        string agreement = URLConfig.userAgreement;
        URLConfig.Load();
        Assert.Equal("https://example.org/p", URLConfig.userPrivacy);
        Assert.True(URLConfig.loginFails);
        Assert.Equal(agreement, URLConfig.userAgreement);
        URLConfig.loginFails = false;
        URLConfig.userPrivacy = "https://cannonsquad.example/privacy.html";
    }
}
