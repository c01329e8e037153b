using System.Collections;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Text;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Audio;

/// <summary>
/// Fetches a text or a picture from a web address in the background and reports on the main thread. Only http and
/// https addresses are fetched, redirects included; every request has a time-out and a body limit, and every
/// failure reaches the callback, once, as a failure. Nothing is cached.
/// </summary>
public sealed class DownloadManager : SingletonComponent<DownloadManager>
{
    /// <summary>Redirects beyond this many in one request make it fail.</summary>
    public const int MaxRedirects = 10;

    private const string RefusedScheme = "only http and https addresses are fetched";

    // Redirects are followed here, not by the handler, so that each target's scheme is checked first. Made at the
    // first download: making it loads the network libraries, milliseconds the game's start need not wait for.
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }));

    private static readonly WorldLocal<TimeSpan> requestTimeoutPerWorld = new(() => TimeSpan.FromSeconds(5));
    /// <summary>How long a download (redirects and body included) may take.</summary>
    public static TimeSpan RequestTimeout { get => requestTimeoutPerWorld.Value; set => requestTimeoutPerWorld.Value = value; }

    private static readonly WorldLocal<long> maxTextBytesPerWorld = new(() => 1 << 20);
    /// <summary>The largest text body accepted, in bytes (1 MiB).</summary>
    public static long MaxTextBytes { get => maxTextBytesPerWorld.Value; set => maxTextBytesPerWorld.Value = value; }

    private static readonly WorldLocal<long> maxPictureBytesPerWorld = new(() => 16 << 20);
    /// <summary>The largest picture body accepted, in bytes (16 MiB).</summary>
    public static long MaxPictureBytes { get => maxPictureBytesPerWorld.Value; set => maxPictureBytesPerWorld.Value = value; }

    private static readonly WorldLocal<Func<byte[], Texture?>> decodePicturePerWorld = new(() => _ => null);
    /// <summary>
    /// Turns downloaded bytes into a picture, or null when they are not one; the host sets one that reads PNG and
    /// JPEG. Without a host nothing decodes, so every picture download fails.
    /// </summary>
    public static Func<byte[], Texture?> DecodePicture { get => decodePicturePerWorld.Value; set => decodePicturePerWorld.Value = value; }

    public static void LoadText(string url, Action<bool, string> callback) => Instance.StartRoutine(Instance.TextRoutine(url, callback));

    public static void LoadTexture(string url, Action<bool, Texture?> callback) => Instance.StartRoutine(Instance.TextureRoutine(url, callback));

    /// <summary>Base64 text to bytes, read in the platform's default encoding; invalid Base64 throws.</summary>
    public static string ConvertBase64String(string text) => Encoding.Default.GetString(Convert.FromBase64String(text));

    /// <summary>What a request came back with; <c>Error</c> is the reason of a failure, or the status line of an answer.</summary>
    private readonly record struct Answer(bool Ok, HttpStatusCode Status, byte[] Body, string? Charset, string Error)
    {
        public static Answer Failed(string error) => new(false, 0, Array.Empty<byte>(), null, error);
    }

    private IEnumerator TextRoutine(string url, Action<bool, string> callback)
    {
        Task<Answer> request = Fetch(url, MaxTextBytes);
        yield return new WaitUntil(() => request.IsCompleted);
        Answer answer = request.Result;
        if (answer.Ok && (int)answer.Status is < 200 or > 299) answer = Answer.Failed(answer.Error);
        if (!answer.Ok) Log.Error(answer.Error);
        callback(answer.Ok, answer.Ok ? DecodeText(answer) : "");
    }

    private IEnumerator TextureRoutine(string url, Action<bool, Texture?> callback)
    {
        Task<Answer> request = Fetch(url, MaxPictureBytes);
        yield return new WaitUntil(() => request.IsCompleted);
        Answer answer = request.Result;
        Texture? picture = null;
        if (answer.Ok)
        {
            // Error statuses are not special here: the answer's body is decoded like any other, and a body that
            // is not a picture (an error page, say) is a failure.
            try { picture = DecodePicture(answer.Body); }
            catch (Exception e) { answer = Answer.Failed($"The picture from '{url}' could not be decoded: {e.Message}"); }
            if (answer.Ok && picture == null) answer = Answer.Failed($"The answer from '{url}' ({answer.Error}) is not a PNG or JPEG picture");
        }
        if (!answer.Ok) Log.Error(answer.Error);
        callback(answer.Ok, picture);
    }

    // Never throws: whatever goes wrong comes back as a failed answer with its reason.
    private static async Task<Answer> Fetch(string url, long maxBytes)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || !IsWebAddress(uri))
            return Answer.Failed($"Not downloading '{url}': {RefusedScheme}");
        try
        {
            using var timeout = new CancellationTokenSource(RequestTimeout);
            for (int redirects = 0; ; redirects++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                using HttpResponseMessage answer = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
                if (RedirectTarget(answer, uri) is Uri next)
                {
                    if (!IsWebAddress(next)) return Answer.Failed($"Not following the redirect from '{uri}' to '{next}': {RefusedScheme}");
                    if (redirects == MaxRedirects) return Answer.Failed($"More than {MaxRedirects} redirects from '{url}'");
                    uri = next;
                    continue;
                }
                byte[]? body = await ReadBody(answer.Content, maxBytes, timeout.Token).ConfigureAwait(false);
                if (body == null) return Answer.Failed($"The answer from '{uri}' is larger than {maxBytes} bytes");
                // The status line goes along for a caller that counts an error status as a failure.
                string statusLine = $"HTTP/1.1 {(int)answer.StatusCode} {answer.ReasonPhrase}";
                return new Answer(true, answer.StatusCode, body, answer.Content.Headers.ContentType?.CharSet, statusLine);
            }
        }
        catch (OperationCanceledException)
        {
            return Answer.Failed("Request timeout");
        }
        catch (Exception e)
        {
            return Answer.Failed(e.Message);
        }
    }

    private static bool IsWebAddress(Uri uri) => uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    // The raw header is read because the parsed one can turn a relative path into a file address on Unix.
    private static Uri? RedirectTarget(HttpResponseMessage answer, Uri from)
    {
        int status = (int)answer.StatusCode;
        if (status is not (301 or 302 or 303 or 307 or 308)) return null;
        if (!answer.Headers.NonValidated.TryGetValues("Location", out HeaderStringValues values)) return null;
        string location = values.ToString().Trim();
        if (location.Length == 0) return null;
        if (location.StartsWith('/') || !Uri.TryCreate(location, UriKind.Absolute, out Uri? target))
            return Uri.TryCreate(from, location, out Uri? relative) ? relative : null;
        return target;
    }

    // Null when the body is larger than the limit; a declared length that is too large is refused before reading.
    private static async Task<byte[]?> ReadBody(HttpContent content, long maxBytes, CancellationToken token)
    {
        long? declared = content.Headers.ContentLength;
        if (declared > maxBytes) return null;
        await using Stream body = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var into = new MemoryStream(declared is long n ? (int)n : 0);
        var chunk = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (into.Length + read > maxBytes) return null;
            into.Write(chunk, 0, read);
        }
        return into.ToArray();
    }

    // The answer's own character set when it names a known one, else UTF-8; a byte-order mark wins over both.
    private static string DecodeText(Answer answer)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(answer.Charset))
        {
            try { encoding = Encoding.GetEncoding(answer.Charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        using var reader = new StreamReader(new MemoryStream(answer.Body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
