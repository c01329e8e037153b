/*
 * Tests text and picture downloads over real sockets, with a loopback HTTP server giving canned
 * answers. Text and Picture wrap the callback API through Await, which steps the host's frames
 * until the callback arrives and checks that it came exactly once. Failures are read from the
 * returned flag and value and from the host's error log. The timeout, size limits and picture
 * decoder are static settings of DownloadManager, so tests change them freely and Dispose puts
 * them back.
 */
using System.Net;
using System.Net.Sockets;
using CannonSquad.Audio;
using CannonSquad.Engine;
using CannonSquad.Engine.Testing;

namespace CannonSquad.Game.Tests.Audio;

public sealed class DownloadManagerTests : IDisposable
{
    private const int MiB = 1 << 20;

    private readonly TestHost host = new();
    private readonly LoopbackHttpServer server = new();

    // Stands where a refused redirect would lead: a connection to it would wait here, unaccepted.
    private readonly TcpListener trap = new(IPAddress.Loopback, 0);

    public DownloadManagerTests()
    {
        // The trap listens but nobody accepts, so a connection to it stays queued and Pending()
        // would reveal it.
        trap.Start();
        server.Answer("/hello", 200, "你好");
        server.Silent("/slow");
    }

    public void Dispose()
    {
        server.Dispose();
        trap.Stop();
        host.Dispose();
        // These settings outlive the test instance; left changed, a 200 ms timeout or a 1000-byte
        // limit would carry over into later tests.
        DownloadManager.RequestTimeout = TimeSpan.FromSeconds(5);
        DownloadManager.MaxTextBytes = MiB;
        DownloadManager.MaxPictureBytes = 16 * MiB;
        DownloadManager.DecodePicture = _ => null;
    }

    /// <summary>
    /// The listener was bound to port 0, so the system picks the port and it has to be read back.
    /// </summary>
    private int TrapPort => ((IPEndPoint)trap.LocalEndpoint).Port;

    /// <summary>Runs frames until the callback has come, then a few more to see that it does not come again.</summary>
    private (bool Ok, T Value) Await<T>(Action<Action<bool, T>> start)
    {
        var calls = new List<(bool, T)>();
        start((ok, value) => calls.Add((ok, value)));
        // Real network answers take real time: frames run until the answer is in, within a generous bound.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        // The deadline ends the loop if no callback ever comes; the Single assertion below then
        // fails instead of the test hanging.
        while (calls.Count == 0 && DateTime.UtcNow < deadline)
        {
            host.Step();
            // Gives other threads a chance to run, since the answer arrives outside the frame
            // loop.
            Thread.Yield();
        }
        host.Step(5);
        Assert.Single(calls);
        return calls[0];
    }

    private (bool Ok, string Text) Text(string url) => Await<string>(done => DownloadManager.LoadText(url, done));

    private (bool Ok, Texture? Picture) Picture(string url) => Await<Texture?>(done => DownloadManager.LoadTexture(url, done));

    [Theory]
    [InlineData("/hello", true, "你好")]
    [InlineData("/nope", false, "")]
    public void Text_ReportsSuccessOnlyForAGoodAnswer(string path, bool ok, string text)
    {
        // The unregistered path /nope gets the server's 404, which must yield an empty text and
        // not the error body "missing".
        Assert.Equal((ok, text), Text(server.Url(path)));
        if (!ok) Assert.True(host.Logs.Contains("404", LogLevel.Error));
    }

    // Stands in for the host's decoder: a body starting "PIC" is a picture, anything else is not.
    private static Texture? FakeDecoder(byte[] body) =>
        body.AsSpan().StartsWith("PIC"u8) ? new Texture("download", 1, 1, new byte[4]) : null;

    [Fact]
    public void Picture_WithAnErrorStatus_IsWhatItsBodyIs_AndNonWebAddressesAreRefused()
    {
        DownloadManager.DecodePicture = FakeDecoder;
        // The status is 404 but the body starts with "PIC". For pictures the decoder decides, so
        // this counts as a success, whereas a text with the same status fails.
        server.Answer("/missing-picture", 404, "PIC");
        (bool ok, Texture? picture) = Picture(server.Url("/missing-picture"));
        Assert.True(ok);
        Assert.NotNull(picture);
        // The body here is the server's "missing", which the decoder rejects, so the logged error
        // names both the status and the format.
        Assert.Equal((false, null), Picture(server.Url("/nope")));
        Assert.True(host.Logs.Contains("404 Not Found) is not a PNG or JPEG picture", LogLevel.Error));
        // A 200 status does not help either when the body is no picture.
        Assert.Equal((false, null), Picture(server.Url("/hello")));

        // Without a host's decoder nothing is a picture: never a success without one.
        DownloadManager.DecodePicture = _ => null;
        Assert.Equal((false, null), Picture(server.Url("/missing-picture")));
        Assert.False(Text("file:///etc/passwd").Ok);
        Assert.False(Picture("file:///etc/passwd").Ok);
        Assert.False(Text("not an address").Ok);
        // "QQ==" decodes to the single byte 65, the letter A; "!!" is not Base64 and throws
        // instead of returning a fallback.
        Assert.Equal("A", DownloadManager.ConvertBase64String("QQ=="));
        Assert.Throws<FormatException>(() => DownloadManager.ConvertBase64String("!!"));
    }

    [Fact]
    public void BothKinds_TimeOut_WhenTheServerNeverAnswers()
    {
        // Shortened from the 5 s that Dispose restores, so the two waits on a silent path stay
        // brief.
        DownloadManager.RequestTimeout = TimeSpan.FromMilliseconds(200);
        Assert.Equal((false, ""), Text(server.Url("/slow")));
        Assert.True(host.Logs.Contains("timeout", LogLevel.Error));
        Assert.Equal((false, null), Picture(server.Url("/slow")));
    }

    [Fact]
    public void Redirects_ToWebAddresses_AreFollowed_RelativeOnesToo()
    {
        server.Redirect("/moved", server.Url("/hello"), 301);
        // The Location here has no scheme or host and must be resolved against the address that
        // was asked for.
        server.Redirect("/relative", "/hello", 307);
        Assert.Equal((true, "你好"), Text(server.Url("/moved")));
        Assert.Equal((true, "你好"), Text(server.Url("/relative")));
    }

    /// <summary>
    /// The {0} in the first three targets becomes the trap's port; the other two have no
    /// placeholder and pass through string.Format unchanged.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1:{0}/file")]
    [InlineData("gopher://127.0.0.1:{0}/")]
    [InlineData("ws://127.0.0.1:{0}/socket")]
    [InlineData("mailto:someone@127.0.0.1")]
    [InlineData("file:///etc/passwd")]
    public void Redirects_ToOtherSchemes_FailWithoutContactingThem(string target)
    {
        server.Redirect("/away", string.Format(target, TrapPort));
        Assert.Equal((false, ""), Text(server.Url("/away")));
        Assert.Equal((false, null), Picture(server.Url("/away")));
        Assert.True(host.Logs.Contains("Not following the redirect", LogLevel.Error));
        // The error alone would not show that no contact was made; an empty accept queue does, for
        // the targets that name the trap's port.
        Assert.False(trap.Pending());
    }

    [Fact]
    public void EndlessRedirects_Fail()
    {
        server.Redirect("/loop", "/loop");
        Assert.False(Text(server.Url("/loop")).Ok);
        // The first request plus one for each redirect followed: the limit is reached exactly,
        // then the download gives up.
        Assert.Equal(DownloadManager.MaxRedirects + 1, server.Requests.Count(p => p == "/loop"));
    }

    /// <summary>
    /// The limit is inclusive: 1,048,576 bytes pass and 1,048,577 fail. Without a declared length
    /// the excess can only be noticed while reading.
    /// </summary>
    [Theory]
    [InlineData(MiB, true, true)]
    [InlineData(MiB, false, true)]
    [InlineData(MiB + 1, true, false)]
    [InlineData(MiB + 1, false, false)]
    public void TextBodies_AreCappedAtOneMebibyte_DeclaredOrNot(int size, bool declareLength, bool ok)
    {
        server.Answer("/big", 200, Enumerable.Repeat((byte)'a', size).ToArray(), declareLength);
        (bool got, string text) = Text(server.Url("/big"));
        Assert.Equal(ok, got);
        // An oversized body gives an empty text, not one cut off at the limit.
        Assert.Equal(ok ? size : 0, text.Length);
    }

    [Fact]
    public void PictureBodies_AreCapped()
    {
        // Only the head is sent, declaring 16,777,217 bytes, one over the limit. No body follows,
        // so the refusal has to come from the declared length.
        server.DeclareOnly("/huge", 16L * MiB + 1);
        Assert.Equal((false, null), Picture(server.Url("/huge")));
        Assert.True(host.Logs.Contains("larger than 16777216 bytes", LogLevel.Error));

        DownloadManager.MaxPictureBytes = 1000;
        int decoded = 0;
        DownloadManager.DecodePicture = bytes =>
        {
            // Records how much reached the decoder, to show that a body of exactly the limit
            // arrives whole.
            decoded = bytes.Length;
            return FakeDecoder(bytes);
        };
        byte[] fits = new byte[1000];
        "PIC"u8.CopyTo(fits);
        server.Answer("/fits", 200, fits, declareLength: false);
        // One byte over the lowered limit and with no declared length, so the cap must also hold
        // while a picture is being read.
        server.Answer("/over", 200, new byte[1001], declareLength: false);
        Assert.True(Picture(server.Url("/fits")).Ok);
        Assert.Equal(1000, decoded);
        Assert.False(Picture(server.Url("/over")).Ok);
    }

    [Fact]
    public void BrokenConnectionsAndDecoders_AreFailures()
    {
        int closedPort;
        // Binding and then closing a listener yields a port that was just free, where a connection
        // should be refused.
        using (var closed = new TcpListener(IPAddress.Loopback, 0))
        {
            closed.Start();
            closedPort = ((IPEndPoint)closed.LocalEndpoint).Port;
        }
        Assert.False(Text($"http://127.0.0.1:{closedPort}/").Ok);
        Assert.False(Picture($"http://127.0.0.1:{closedPort}/").Ok);

        // An exception from the decoder must end as a normal failed callback, with its message in
        // the log.
        DownloadManager.DecodePicture = _ => throw new InvalidDataException("not a picture");
        Assert.Equal((false, null), Picture(server.Url("/hello")));
        Assert.True(host.Logs.Contains("not a picture", LogLevel.Error));
    }
}
