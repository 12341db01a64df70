/*
 * Serves canned HTTP answers over real sockets so tests can check what a client sends and how it
 * copes with replies, errors and silence. The constructor starts listening and launches the accept
 * loop, which gives each connection its own task: read the head, record the target, choose an
 * answer, write it and close. Test code and these tasks share the answers, the recorded targets
 * and the request count. Dispose cancels the loop and pending reads and writes, then closes the
 * connections left hanging.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestSupport;

/// <summary>
/// A raw HTTP/1.1 server on 127.0.0.1 with an ephemeral port. It keeps every request target exactly as it
/// arrived on the wire; paths set with <see cref="Answer"/> get fixed answers, "/hang" is accepted and never
/// answered, and anything else goes to the handler (404 without one).
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Dictionary<string, LoopbackAnswer> answers = new(StringComparer.Ordinal);
    private readonly Func<string, LoopbackAnswer>? handler;
    /// <summary>
    /// Connections accepted but never answered, kept open until Dispose; guarded by its own lock.
    /// </summary>
    private readonly List<TcpClient> held = [];
    private int requests;

    /// <param name="handler">Answers the targets without a fixed answer, from the full target (path and query).</param>
    public LoopbackServer(Func<string, LoopbackAnswer>? handler = null)
    {
        this.handler = handler;
        listener.Start();
        // Runs unawaited for the server's lifetime. The listener must be started first, both for
        // accepting and for Port to report the number the system assigned in place of 0.
        _ = AcceptAsync();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string BaseUrl => "http://127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture);

    public int Requests => Volatile.Read(ref requests);

    /// <summary>Request targets (path and query) in the order they arrived.</summary>
    public ConcurrentQueue<string> Targets { get; } = new();

    public string Url(string path) => BaseUrl + path;

    public void Answer(string target, int status, string body)
    {
        // The key is the full target, so an answer for "/a" does not serve "/a?x=1". Setting a
        // target again replaces its answer.
        lock (answers)
        {
            answers[target] = new LoopbackAnswer(status, body);
        }
    }

    /// <summary>A port on which nothing listens.</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>The query of a request target as (name, value) pairs in order, duplicates kept.</summary>
    public static List<KeyValuePair<string, string>> QueryOf(string target)
    {
        var mark = target.IndexOf('?', StringComparison.Ordinal);
        var query = mark < 0 ? "" : target[(mark + 1)..];
        var pairs = new List<KeyValuePair<string, string>>();
        // Splitting comes before unescaping, so an encoded "%26" stays inside its value. Only the
        // first "=" separates: "a=1&a=b=c" gives (a, 1) and (a, b=c). A "+" is left as it is.
        foreach (var part in query.Split('&'))
        {
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? part : part[..equals];
            var value = equals < 0 ? "" : part[(equals + 1)..];
            pairs.Add(new(Uri.UnescapeDataString(name), Uri.UnescapeDataString(value)));
        }
        return pairs;
    }

    public void Dispose()
    {
        // Cancelling ends the accept loop and any read or write in progress through their catch
        // clauses.
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (var client in held)
            {
                client.Dispose();
            }
        }
    }

    private LoopbackAnswer AnswerFor(string target)
    {
        // A prefix match tested first, so "/hang?x=1" hangs too, even if a fixed answer was set
        // for it.
        if (target.StartsWith("/hang", StringComparison.Ordinal))
        {
            return LoopbackAnswer.Never;
        }
        lock (answers)
        {
            if (answers.TryGetValue(target, out var fixedAnswer))
            {
                return fixedAnswer;
            }
        }
        // Called outside the lock, so a slow handler does not hold up lookups for other requests.
        // A null result also becomes 404.
        return handler?.Invoke(target) ?? LoopbackAnswer.NotFound;
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            // Not awaited, so a slow or hanging connection does not keep others from being
            // accepted.
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = await ReadHeadAsync(stream);
            if (head == null)
            {
                client.Dispose();
                return;
            }
            // The head contains at least one line break, because ReadHeadAsync returns text only
            // once the blank line has arrived. "GET /a?b=1 HTTP/1.1" yields the target "/a?b=1".
            var requestLine = head[..head.IndexOf("\r\n", StringComparison.Ordinal)];
            var target = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
            // Recorded before answering, so a test that has its response already finds the target
            // here. The count rises afterwards and so never runs ahead of the queue.
            Targets.Enqueue(target);
            Interlocked.Increment(ref requests);
            var answer = AnswerFor(target);
            if (answer.Hang)
            {
                lock (held)
                {
                    held.Add(client);
                }
                return;
            }
            // Content-Length counts bytes, not characters: "é" is one character but two bytes in
            // UTF-8.
            var body = Encoding.UTF8.GetBytes(answer.Body);
            var reason = answer.Status switch { 200 => "OK", 404 => "Not Found", _ => "Error" };
            var response = $"HTTP/1.1 {answer.Status} {reason}\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(response), stop.Token);
            await stream.WriteAsync(body, stop.Token);
            await stream.FlushAsync(stop.Token);
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
            client.Dispose();
        }
    }

    private async Task<string?> ReadHeadAsync(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[8192];
        // Stops collecting at 4 MiB without a blank line; the caller then closes the connection
        // unanswered.
        while (received.Count < 4 * 1024 * 1024)
        {
            var count = await stream.ReadAsync(buffer, stop.Token);
            if (count == 0)
            {
                return null;
            }
            received.AddRange(buffer.AsSpan(0, count));
            // Latin-1 maps each byte to one character, so no input fails to decode. Everything
            // received so far is searched again, which finds a blank line split across two reads.
            var text = Encoding.Latin1.GetString(received.ToArray());
            if (text.Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                return text;
            }
        }
        return null;
    }
}
