using System.Net.Http.Headers;

namespace Reefshot.Platform;

/// <summary>
/// HTTP GET over <see cref="HttpClient"/>. The request runs off the main thread; its result, (error or
/// null, body), reaches the caller on the main thread through <see cref="Engine.Post"/> at the start of
/// a later frame, so a slow or dead network never holds a frame. Only http and https addresses are asked;
/// any other text is answered with an error without touching the network.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    public const float DefaultTimeoutSeconds = 10f;
    /// <summary>Bodies beyond this are refused with an error rather than held in memory.</summary>
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    HttpClient? http;
    int completed;

    /// <summary>Requests whose result has been handed to the engine (tests wait on it instead of sleeping).</summary>
    internal int Completed => Volatile.Read(ref completed);

    /// <summary>Starts a GET from the main thread; <paramref name="done"/> runs on the main thread a frame or more later.</summary>
    public void Get(string url, float timeoutSeconds, Action<string?, string?> done)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("web requests answer through a running engine");
        float seconds = float.IsFinite(timeoutSeconds) && timeoutSeconds > 0f ? timeoutSeconds : DefaultTimeoutSeconds;
        var timeout = TimeSpan.FromSeconds(seconds);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Deliver(engine, done, $"not a web address: '{url}'", "");
            return;
        }
        var client = http ??= CreateClient();
        _ = Task.Run(() => Fetch(client, uri, timeout, engine, done));
    }

    async Task Fetch(HttpClient client, Uri uri, TimeSpan timeout, Engine engine, Action<string?, string?> done)
    {
        string? error = null;
        string body = "";
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
            body = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) error = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            error = $"no answer within {timeout.TotalSeconds:0.##} s";
            body = "";
        }
        catch (Exception e)
        {
            // refused connections, unknown hosts, broken TLS, oversized bodies: all are a failed request
            error = e.InnerException != null ? $"{e.Message} ({e.InnerException.Message})" : e.Message;
            body = "";
        }
        Deliver(engine, done, error, body);
    }

    void Deliver(Engine engine, Action<string?, string?> done, string? error, string body)
    {
        if (done != null) engine.Post(() => done(error, body));
        Interlocked.Increment(ref completed);
    }

    static HttpClient CreateClient()
    {
        var client = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            Timeout = Timeout.InfiniteTimeSpan, // each request has its own
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
        client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Reefshot", "1.0"));
        return client;
    }

    public void Dispose() => http?.Dispose();
}
