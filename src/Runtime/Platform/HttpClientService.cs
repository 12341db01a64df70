using System.Net.Sockets;

namespace Runtime.Platform;

/// <summary>HTTP GET over one shared HttpClient. Requests run on the thread pool; callers only poll their state.</summary>
public sealed class HttpClientService : IHttpService, IDisposable
{
    private readonly HttpClient client;

    /// <param name="userAgent">The product token every request names its sender with, such as "App/1.0".</param>
    /// <param name="handler">The message handler; one with pooled connections and no cookies when not given.</param>
    public HttpClientService(string userAgent, HttpMessageHandler? handler = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(userAgent);
        client = handler == null
            ? new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5), UseCookies = false })
            : new HttpClient(handler);
        client.Timeout = Timeout.InfiniteTimeSpan;
        client.DefaultRequestHeaders.UserAgent.ParseAdd(userAgent);
    }

    public IHttpRequest Get(string url, int timeoutSeconds) => new Request(client, url, timeoutSeconds);

    public void Dispose() => client.Dispose();

    private sealed class Request : IHttpRequest
    {
        private readonly CancellationTokenSource cancel = new();
        private volatile bool done;
        private HttpOutcome outcome = HttpOutcome.Pending;
        private string? error;
        private long responseCode;
        private string text = "";
        private bool released;

        public Request(HttpClient client, string url, int timeoutSeconds)
        {
            Url = url;
            if (timeoutSeconds > 0)
            {
                cancel.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            }
            _ = RunAsync(client);
        }

        public string Url { get; }

        public bool IsDone => done;

        public HttpOutcome Outcome => done ? outcome : HttpOutcome.Pending;

        public bool IsNetworkError => Outcome == HttpOutcome.NetworkError;

        public bool IsHttpError => Outcome == HttpOutcome.HttpError;

        public string? Error => done ? error : null;

        public long ResponseCode => done ? responseCode : 0;

        public string Text => done ? text : "";

        public void Dispose()
        {
            if (released)
            {
                return;
            }
            released = true;
            if (!done)
            {
                cancel.Cancel();
            }
        }

        private async Task RunAsync(HttpClient client)
        {
            try
            {
                if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                {
                    Finish(HttpOutcome.NetworkError, "Malformed URL", 0, "");
                    return;
                }
                using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, cancel.Token).ConfigureAwait(false);
                var body = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
                var code = (long)response.StatusCode;
                if (response.IsSuccessStatusCode)
                {
                    Finish(HttpOutcome.Success, null, code, body);
                }
                else
                {
                    Finish(HttpOutcome.HttpError, $"HTTP/1.1 {code} {response.ReasonPhrase}".TrimEnd(), code, body);
                }
            }
            catch (OperationCanceledException)
            {
                Finish(HttpOutcome.NetworkError, released ? "Request aborted" : "Request timeout", 0, "");
            }
            catch (HttpRequestException e) when (e.InnerException is SocketException socket)
            {
                Finish(HttpOutcome.NetworkError, socket.SocketErrorCode == SocketError.ConnectionRefused ? "Cannot connect to destination host" : socket.Message, 0, "");
            }
            catch (HttpRequestException e)
            {
                Finish(HttpOutcome.NetworkError, e.Message, 0, "");
            }
            catch (Exception e) when (e is IOException or InvalidOperationException or System.Text.DecoderFallbackException)
            {
                Finish(HttpOutcome.NetworkError, e.Message, 0, "");
            }
            finally
            {
                cancel.Dispose();
            }
        }

        private void Finish(HttpOutcome result, string? message, long code, string body)
        {
            outcome = result;
            error = message;
            responseCode = code;
            text = body;
            done = true;
        }
    }
}
