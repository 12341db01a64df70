/*
 * Shows tests the exact request target a client sent, before any web framework can normalise it.
 * The constructor starts listening and launches the accept loop, which hands each connection to
 * its own task; that task reads the request head, queues the target, calls the handler and
 * replies. The target is queued before the reply is written, so a test that has its answer also
 * finds the target. Accept, read and write share one cancellation token, which Dispose cancels.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Weather.Tests.PlacesSearch;

/// <summary>
/// A minimal HTTP/1.1 server on 127.0.0.1 that keeps every request target exactly as it arrived on the
/// wire and answers each with what the test's handler returns.
/// </summary>
internal sealed class LoopbackPlaceServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; the real number exists only after Start, and
    /// BaseUrl reads it from the endpoint.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Func<string, (int Status, string Body)> handler;
    private readonly CancellationTokenSource stop = new();

    public LoopbackPlaceServer(Func<string, (int Status, string Body)> handler)
    {
        // Set before the loop starts, because a connection may need the handler as soon as the
        // loop runs.
        this.handler = handler;
        listener.Start();
        _ = AcceptLoopAsync();
    }

    public string BaseUrl => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Request targets (path and query) in the order they arrived.</summary>
    public ConcurrentQueue<string> Targets { get; } = new();

    /// <summary>The query of a request target as (name, value) pairs in order, duplicates kept.</summary>
    public static List<KeyValuePair<string, string>> QueryOf(string target)
    {
        // A target without "?" yields one pair with empty name and value, not an empty list,
        // because Split returns one empty part for an empty string.
        var query = target.Contains('?', StringComparison.Ordinal) ? target[(target.IndexOf('?', StringComparison.Ordinal) + 1)..] : "";
        var pairs = new List<KeyValuePair<string, string>>();
        foreach (var part in query.Split('&'))
        {
            // Splitting comes before unescaping, so escaped separators stay inside their value:
            // "username=demo%26user%3Dx" becomes username and "demo&user=x". Only the first "="
            // divides a part.
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? part : part[..equals];
            var value = equals < 0 ? "" : part[(equals + 1)..];
            pairs.Add(new(Uri.UnescapeDataString(name), Uri.UnescapeDataString(value)));
        }
        return pairs;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }

    private async Task AcceptLoopAsync()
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
            // Not awaited, so a slow connection does not hold up the next accept.
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHeadAsync(stream);
                if (head == null)
                {
                    return;
                }
                var requestLine = head[..head.IndexOf("\r\n", StringComparison.Ordinal)];
                // The request line looks like "GET /aq?query=Ber HTTP/1.1", so the target is the
                // second piece. A raw space in the target would cut it short.
                var target = requestLine.Split(' ')[1];
                Targets.Enqueue(target);
                var (status, body) = handler(target);
                var bytes = Encoding.UTF8.GetBytes(body);
                // Content-Length counts the encoded UTF-8 bytes, which can exceed the number of
                // characters in the body.
                var response = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(response), stop.Token);
                await stream.WriteAsync(bytes, stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
            {
            }
        }
    }

    private async Task<string?> ReadHeadAsync(NetworkStream stream)
    {
        var received = new List<byte>();
        var buffer = new byte[8192];
        while (received.Count < 4 * 1024 * 1024)
        {
            var count = await stream.ReadAsync(buffer, stop.Token);
            // The client closed the connection before the head was complete, so there is no
            // request to answer.
            if (count == 0)
            {
                return null;
            }
            received.AddRange(buffer.AsSpan(0, count));
            // Latin-1 maps each byte to one character, so unescaped bytes stay visible. Decoding
            // everything received so far finds the blank line even when it is split across two
            // reads.
            var text = Encoding.Latin1.GetString(received.ToArray());
            if (text.Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                return text;
            }
        }
        return null;
    }
}
