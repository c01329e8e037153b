using System.Collections;
using System.Net.Http;
using System.Text;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Audio;

/// <summary>
/// Fetches a text or a picture from a web address in the background and reports on the main thread.
/// Only http and https addresses are fetched; nothing is cached.
/// </summary>
public sealed class DownloadManager : SingletonComponent<DownloadManager>
{
    private static readonly HttpClient Client = new();

    /// <summary>How long a text download may take.</summary>
    public static TimeSpan TextTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Turns downloaded bytes into a picture; the host sets one that reads PNG and JPEG.</summary>
    public static Func<byte[], Texture?> DecodePicture { get; set; } = _ => null;

    public static void LoadText(string url, Action<bool, string> callback) => Instance.StartRoutine(Instance.TextRoutine(url, callback));

    public static void LoadTexture(string url, Action<bool, Texture?> callback) => Instance.StartRoutine(Instance.TextureRoutine(url, callback));

    /// <summary>Base64 text to bytes, read in the platform's default encoding; invalid Base64 throws.</summary>
    public static string ConvertBase64String(string text) => Encoding.Default.GetString(Convert.FromBase64String(text));

    private IEnumerator TextRoutine(string url, Action<bool, string> callback)
    {
        if (!IsWebAddress(url, out Uri? uri))
        {
            callback(false, "");
            yield break;
        }
        Task<(bool Ok, string Text, string Error)> request = FetchText(uri);
        yield return new WaitUntil(() => request.IsCompleted);
        var (ok, text, error) = request.Result;
        if (!ok) Log.Error(error);
        callback(ok, ok ? text : "");
    }

    private static async Task<(bool, string, string)> FetchText(Uri uri)
    {
        using var cts = new CancellationTokenSource(TextTimeout);
        try
        {
            using HttpResponseMessage answer = await Client.GetAsync(uri, cts.Token).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode) return (false, "", $"HTTP/1.1 {(int)answer.StatusCode} {answer.ReasonPhrase}");
            return (true, await answer.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false), "");
        }
        catch (OperationCanceledException)
        {
            return (false, "", "Request timeout");
        }
        catch (HttpRequestException e)
        {
            return (false, "", e.Message);
        }
    }

    private IEnumerator TextureRoutine(string url, Action<bool, Texture?> callback)
    {
        if (!IsWebAddress(url, out Uri? uri))
        {
            callback(false, null);
            yield break;
        }
        Task<byte[]?> request = FetchBytes(uri);
        yield return new WaitUntil(() => request.IsCompleted);
        byte[]? body = request.Result;
        // Error statuses are not special here: the answer's body is decoded like any other.
        callback(body != null, body == null ? null : DecodePicture(body));
    }

    private static async Task<byte[]?> FetchBytes(Uri uri)
    {
        try
        {
            using HttpResponseMessage answer = await Client.GetAsync(uri).ConfigureAwait(false);
            return await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (HttpRequestException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    private static bool IsWebAddress(string url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)) return true;
        Log.Error($"Not downloading '{url}': only http and https addresses are fetched");
        uri = null;
        return false;
    }
}
