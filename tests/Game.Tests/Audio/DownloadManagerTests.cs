using System.Net;
using System.Text;
using CannonSquad.Audio;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Audio;

[Collection("Engine")]
public sealed class DownloadManagerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly HttpListener server = new();
    private readonly string prefix;

    public DownloadManagerTests()
    {
        int port = 20000 + Random.Shared.Next(20000);
        prefix = $"http://127.0.0.1:{port}/";
        server.Prefixes.Add(prefix);
        server.Start();
        _ = Task.Run(Serve);
    }

    public void Dispose()
    {
        server.Stop();
        host.Dispose();
        DownloadManager.TextTimeout = TimeSpan.FromSeconds(5);
    }

    private async Task Serve()
    {
        while (server.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await server.GetContextAsync(); }
            catch (Exception) { return; }
            string path = ctx.Request.Url!.AbsolutePath;
            if (path == "/slow") continue;
            ctx.Response.StatusCode = path == "/hello" ? 200 : 404;
            byte[] body = Encoding.UTF8.GetBytes(path == "/hello" ? "你好" : "missing");
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        }
    }

    private T Await<T>(Func<Action<T>, Action> start) where T : class
    {
        T? result = null;
        start(r => result = r)();
        // Real network answers take real time: frames run until the answer is in, within a generous bound.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (result == null && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Yield();
        }
        return result ?? throw new TimeoutException("No answer came");
    }

    [Theory]
    [InlineData("hello", true, "你好")]
    [InlineData("nope", false, "")]
    public void Text_ReportsSuccessOnlyForAGoodAnswer(string path, bool ok, string text)
    {
        var r = Await<Tuple<bool, string>>(done => () => DownloadManager.LoadText(prefix + path, (s, t) => done(Tuple.Create(s, t))));
        Assert.Equal((ok, text), (r.Item1, r.Item2));
        if (!ok) Assert.True(host.Logs.Contains("404", LogLevel.Error));
    }

    [Fact]
    public void Text_ThatNeverAnswers_TimesOut()
    {
        DownloadManager.TextTimeout = TimeSpan.FromMilliseconds(200);
        var r = Await<Tuple<bool, string>>(done => () => DownloadManager.LoadText(prefix + "slow", (s, t) => done(Tuple.Create(s, t))));
        Assert.False(r.Item1);
        Assert.Equal("", r.Item2);
    }

    [Fact]
    public void Picture_NotFound_StillReportsTrue_AndNonWebAddressesAreRefused()
    {
        var r = Await<Tuple<bool, Texture?>>(done => () => DownloadManager.LoadTexture(prefix + "nope", (s, t) => done(Tuple.Create(s, t))));
        Assert.True(r.Item1);
        var refused = Await<Tuple<bool, string>>(done => () => DownloadManager.LoadText("file:///etc/passwd", (s, t) => done(Tuple.Create(s, t))));
        Assert.False(refused.Item1);
        Assert.Equal("A", DownloadManager.ConvertBase64String("QQ=="));
        Assert.Throws<FormatException>(() => DownloadManager.ConvertBase64String("!!"));
    }
}
