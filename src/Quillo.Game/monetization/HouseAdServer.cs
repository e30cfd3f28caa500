using System.Net;
using System.Net.Http.Headers;

namespace Quillo.Game.Monetization;

/// <summary>What one request to the house-ad server gave: a value, or the reason there is none.</summary>
public readonly record struct HouseAdReply<T>(T? Value, string Error) where T : class
{
    public bool Succeeded => Error.Length == 0;

    public static HouseAdReply<T> Failed(string error) => new(null, error);
}

/// <summary>
/// The house-ad server over plain HTTP: its base address, and the three requests, each run off the main thread and bounded in time
/// and size, so that a slow, endless or hostile reply costs the game no frame and no more memory than a picture needs. A routine on
/// the main thread waits for the task and reads its reply there.
/// </summary>
public sealed class HouseAdServer : IDisposable
{
    public const int PORT = 8011;

    /// <summary>A record is a few hundred bytes; anything past this is no record.</summary>
    public const int MAX_RECORD_BYTES = 64 * 1024;

    public const int MAX_PICTURE_BYTES = 4 * 1024 * 1024;

    /// <summary>Pixels along either side of a picture; a larger one is refused before its pixels are made.</summary>
    public const int MAX_PICTURE_SIDE = 2048;

    private readonly HttpClient _http;
    private readonly Uri _base;
    private readonly TimeSpan _replyTime;
    private readonly CancellationTokenSource _stop = new();

    private HouseAdServer(Uri baseAddress, TimeSpan replyTime)
    {
        _base = baseAddress;
        _replyTime = replyTime;
        // No proxy, cookies or redirects: a reply comes from this server or from nowhere.
        _http = new HttpClient(new SocketsHttpHandler { UseProxy = false, UseCookies = false, AllowAutoRedirect = false, ConnectTimeout = replyTime })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>"http://" + host + ":8011".</summary>
    public string BaseAddress => _base.GetLeftPart(UriPartial.Authority);

    /// <summary>
    /// The server of a host name or address, or null when <paramref name="host"/> is unset, or is more than a host (a port, a path,
    /// a user), which would send the requests somewhere else than the setting says.
    /// </summary>
    public static HouseAdServer? ForHost(string? host, TimeSpan replyTime)
    {
        host = host?.Trim();
        if (string.IsNullOrEmpty(host) || Uri.CheckHostName(host) == UriHostNameType.Unknown) return null;
        if (!Uri.TryCreate("http://" + host + ":" + PORT, UriKind.Absolute, out var uri) || uri.Port != PORT || uri.UserInfo.Length > 0) return null;
        return new HouseAdServer(uri, replyTime);
    }

    /// <summary>
    /// The base address with a server path appended as it stands, or null when the joined address would leave this server: a path
    /// such as "@elsewhere/x.png" or ".elsewhere/x.png" turns the text before it into a user name or another host.
    /// </summary>
    public string? AddressOf(string path)
    {
        string joined = BaseAddress + path;
        if (!path.StartsWith('/') || !Uri.TryCreate(joined, UriKind.Absolute, out var uri)) return null;
        bool same = uri.Scheme == Uri.UriSchemeHttp && uri.UserInfo.Length == 0 && uri.Port == PORT
            && string.Equals(uri.IdnHost, _base.IdnHost, StringComparison.OrdinalIgnoreCase);
        return same ? joined : null;
    }

    /// <summary>The body of a GET as UTF-8 text; a success status is required.</summary>
    public Task<HouseAdReply<string>> GetText(string url) => Run(url, HttpMethod.Get, null, MAX_RECORD_BYTES, bytes => System.Text.Encoding.UTF8.GetString(bytes));

    /// <summary>A picture by GET, decoded on the worker; a body that is no picture, or too large a one, is a failure.</summary>
    public Task<HouseAdReply<Texture>> GetPicture(string url) => Run(url, HttpMethod.Get, null, MAX_PICTURE_BYTES, bytes => Texture.Decode(bytes, MAX_PICTURE_SIDE));

    /// <summary>A POST with an empty body and the header "accept: application/json"; the reply is read and dropped.</summary>
    public Task<HouseAdReply<string>> Post(string url) => Run(url, HttpMethod.Post, "application/json", MAX_RECORD_BYTES, _ => "");

    private Task<HouseAdReply<T>> Run<T>(string url, HttpMethod method, string? accept, int maxBytes, Func<byte[], T?> read) where T : class =>
        Task.Run(async () =>
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
            deadline.CancelAfter(_replyTime);
            try
            {
                using var request = new HttpRequestMessage(method, url);
                if (accept is not null) request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue(accept));
                if (method == HttpMethod.Post) request.Content = new ByteArrayContent([]);
                using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                if (!response.IsSuccessStatusCode) return HouseAdReply<T>.Failed($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
                if (response.Content.Headers.ContentLength > maxBytes) return HouseAdReply<T>.Failed($"the reply is longer than {maxBytes} bytes");
                byte[]? body = await ReadBounded(response.Content, maxBytes, deadline.Token).ConfigureAwait(false);
                if (body is null) return HouseAdReply<T>.Failed($"the reply is longer than {maxBytes} bytes");
                return read(body) is { } value ? new HouseAdReply<T>(value, "") : HouseAdReply<T>.Failed("the reply is no picture, or one too large");
            }
            catch (OperationCanceledException) when (!_stop.IsCancellationRequested)
            {
                return HouseAdReply<T>.Failed($"no reply within {_replyTime.TotalSeconds:0.#} s");
            }
            catch (OperationCanceledException)
            {
                return HouseAdReply<T>.Failed("stopped");
            }
            catch (Exception error) when (error is HttpRequestException or IOException or InvalidOperationException or ArgumentException)
            {
                return HouseAdReply<T>.Failed(error.Message);
            }
        });

    /// <summary>The whole body, or null once it passes <paramref name="maxBytes"/>; an endless body is cut there.</summary>
    private static async Task<byte[]?> ReadBounded(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var kept = new MemoryStream();
        byte[] chunk = new byte[16 * 1024];
        while (true)
        {
            int read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false);
            if (read == 0) return kept.ToArray();
            if (kept.Length + read > maxBytes) return null;
            kept.Write(chunk, 0, read);
        }
    }

    /// <summary>Ends every request still on its way; their tasks report "stopped".</summary>
    public void Dispose()
    {
        // The token source stays undisposed: a task that starts after this still links to it, and ends at once.
        _stop.Cancel();
        _http.Dispose();
    }
}
