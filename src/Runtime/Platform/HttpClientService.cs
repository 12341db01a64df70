/*
 * Runs HTTP GET requests in the background and lets callers poll for the result instead of
 * awaiting it. Get builds a Request, whose constructor starts RunAsync; that fetches the headers,
 * has ReadBodyAsync collect and decode a size-limited body, and stores the result through Finish.
 * Failures handled there become an outcome and an error text rather than exceptions for the
 * caller. The result fields pass between threads through the volatile done flag, which Finish sets
 * last and the properties check first. Disposing a request that is still running cancels it.
 */
using System.Net.Sockets;

namespace Runtime.Platform;

/// <summary>HTTP GET over one shared HttpClient. Requests run on the thread pool; callers only poll their state.</summary>
public sealed class HttpClientService : IHttpService, IDisposable
{
    /// <summary>The largest body taken; a longer one ends the request as a network error, unread.</summary>
    public const int MAX_BODY_BYTES = 2 * 1024 * 1024;

    public const string TOO_LARGE = "Response too large";

    private readonly HttpClient client;

    /// <param name="userAgent">The product token every request names its sender with, such as "App/1.0".</param>
    /// <param name="handler">The message handler; one with pooled connections and no cookies when not given.</param>
    public HttpClientService(string userAgent, HttpMessageHandler? handler = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(userAgent);
        // Pooled connections are retired after five minutes, so a long-running process resolves
        // host names again. A handler passed in belongs to the client from here on and is disposed
        // with it.
        client = handler == null
            ? new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5), UseCookies = false })
            : new HttpClient(handler);
        // The client-wide timeout is off because each request carries its own limit in its
        // cancellation token, which also covers reading the body.
        client.Timeout = Timeout.InfiniteTimeSpan;
        client.DefaultRequestHeaders.UserAgent.ParseAdd(userAgent);
    }

    public IHttpRequest Get(string url, int timeoutSeconds) => new Request(client, url, timeoutSeconds);

    public void Dispose() => client.Dispose();

    private sealed class Request : IHttpRequest
    {
        /// <summary>
        /// Carries both the timeout and the abort by Dispose; RunAsync disposes it when the request
        /// ends.
        /// </summary>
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
                // Must come before RunAsync, which for a malformed URL finishes and disposes the
                // token source before it returns.
                cancel.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            }
            _ = RunAsync(client);
        }

        public string Url { get; }

        public bool IsDone => done;

        /// <summary>
        /// Until done is true the result fields may be half written, so the getters return neutral
        /// values instead.
        /// </summary>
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
            // Set before Cancel so that the cancellation handler in RunAsync can tell an abort
            // from a timeout.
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
                // Returns once the headers are in, so an oversized body can be refused without
                // being buffered first.
                using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
                var body = await ReadBodyAsync(response.Content).ConfigureAwait(false);
                if (body == null)
                {
                    Finish(HttpOutcome.NetworkError, TOO_LARGE, 0, "");
                    return;
                }
                var code = (long)response.StatusCode;
                if (response.IsSuccessStatusCode)
                {
                    Finish(HttpOutcome.Success, null, code, body);
                }
                else
                {
                    // A 404 gives "HTTP/1.1 404 Not Found"; the version is fixed text, and TrimEnd
                    // drops the space left by an empty reason. The body is kept for error statuses
                    // too.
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

        /// <summary>The body decoded by its declared character set (UTF-8 when none); null when it is longer than <see cref="MAX_BODY_BYTES"/>.</summary>
        private async Task<string?> ReadBodyAsync(HttpContent content)
        {
            // A missing length compares as false, so such a body goes on to the counting loop
            // below.
            if (content.Headers.ContentLength > MAX_BODY_BYTES)
            {
                return null;
            }
            await using var stream = await content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false)) > 0)
            {
                // Checked before the write, so the buffer never exceeds the limit: 2,097,152 bytes
                // pass, one more returns null.
                if (buffer.Length + read > MAX_BODY_BYTES)
                {
                    return null;
                }
                buffer.Write(chunk, 0, read);
            }
            // The buffer's array can be longer than its content, hence the slice to Length.
            var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
            // A byte order mark names the encoding and is no part of the text, as the framework's own reader has it.
            foreach (var marked in (ReadOnlySpan<System.Text.Encoding>)[System.Text.Encoding.UTF8, System.Text.Encoding.Unicode, System.Text.Encoding.BigEndianUnicode])
            {
                var preamble = marked.Preamble;
                // A mark found here wins over the character set declared in the header.
                if (bytes.StartsWith(preamble))
                {
                    return marked.GetString(bytes[preamble.Length..]);
                }
            }
            return EncodingOf(content).GetString(bytes);
        }

        private static System.Text.Encoding EncodingOf(HttpContent content)
        {
            // The header value may arrive in quotes, as in "utf-8", which GetEncoding would not
            // recognise.
            var charset = content.Headers.ContentType?.CharSet?.Trim('"');
            if (!string.IsNullOrEmpty(charset))
            {
                try
                {
                    return System.Text.Encoding.GetEncoding(charset);
                }
                catch (ArgumentException)
                {
                    // An unknown character set is read as UTF-8, as the services send.
                }
            }
            return System.Text.Encoding.UTF8;
        }

        private void Finish(HttpOutcome result, string? message, long code, string body)
        {
            outcome = result;
            error = message;
            responseCode = code;
            text = body;
            // Must stay last: the volatile write makes the four fields above visible to a thread
            // that sees done as true.
            done = true;
        }
    }
}
