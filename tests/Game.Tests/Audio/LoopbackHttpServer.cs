using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CannonSquad.Game.Tests.Audio;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for download tests: canned answers by path, one request per connection.
/// An unknown path gets 404; a held path is accepted and never answered.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Func<Stream, Task>> routes = new(StringComparer.Ordinal);
    private readonly ConcurrentBag<TcpClient> held = new();
    private readonly CancellationTokenSource stop = new();

    public LoopbackHttpServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>The paths asked for, in order of arrival.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Answers with a body; without a declared length the body ends when the connection closes.</summary>
    public void Answer(string path, int status, byte[] body, bool declareLength = true) => routes[path] = async s =>
    {
        string length = declareLength ? $"Content-Length: {body.Length}\r\n" : "";
        await s.WriteAsync(Head($"HTTP/1.1 {status} Canned\r\n{length}Connection: close\r\n\r\n"));
        await s.WriteAsync(body);
    };

    public void Answer(string path, int status, string body) => Answer(path, status, Encoding.UTF8.GetBytes(body));

    public void Redirect(string path, string location, int status = 302) => routes[path] = s =>
        s.WriteAsync(Head($"HTTP/1.1 {status} Moved\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n")).AsTask();

    /// <summary>Sends only a head that declares <paramref name="length"/> bytes, then holds the connection.</summary>
    public void DeclareOnly(string path, long length) => routes[path] = async s =>
    {
        await s.WriteAsync(Head($"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n"));
        await Hold();
    };

    /// <summary>Accepts the request and never answers.</summary>
    public void Silent(string path) => routes[path] = _ => Hold();

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        foreach (TcpClient c in held) c.Dispose();
    }

    private static byte[] Head(string text) => Encoding.ASCII.GetBytes(text);

    private Task Hold() => Task.Delay(Timeout.Infinite, stop.Token).ContinueWith(_ => { }, TaskScheduler.Default);

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            held.Add(client);
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        try
        {
            NetworkStream s = client.GetStream();
            string path = await ReadRequestPath(s);
            Requests.Enqueue(path);
            Func<Stream, Task> route = routes.TryGetValue(path, out Func<Stream, Task>? r) ? r : NotFound;
            await route(s);
            client.Dispose();
        }
        catch (Exception)
        {
            // The client went away (a refused body, a time-out): nothing to answer.
            client.Dispose();
        }
    }

    private static Task NotFound(Stream s) =>
        s.WriteAsync(Head("HTTP/1.1 404 Not Found\r\nContent-Length: 7\r\nConnection: close\r\n\r\nmissing")).AsTask();

    private async Task<string> ReadRequestPath(NetworkStream s)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await s.ReadAsync(one, stop.Token) == 0) throw new IOException("closed before the end of the request");
            head.Append((char)one[0]);
        }
        return head.ToString().Split(' ')[1];
    }
}
