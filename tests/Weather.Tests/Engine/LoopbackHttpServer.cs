/*
 * Answers HTTP requests over a real local socket, so client code can be tested without an outside
 * network. The constructor starts listening and launches the accept loop, which gives each
 * connection its own ServeAsync task; Dispose cancels the token they share. Tests register answers
 * while those tasks may be reading them, so the dictionary and the list of held clients are each
 * used under a lock, and the counter goes through Interlocked and Volatile.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Weather.Tests.Engine;

/// <summary>
/// A raw HTTP/1.1 server on 127.0.0.1 with an ephemeral port. Paths map to fixed answers; "/hang" accepts
/// the request and never answers.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Port is known only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Dictionary<string, (int Status, string Body)> answers = new(StringComparer.Ordinal);
    /// <summary>
    /// Connections to "/hang" stay open here until Dispose closes them.
    /// </summary>
    private readonly List<TcpClient> held = [];
    private int requests;

    public LoopbackHttpServer()
    {
        listener.Start();
        _ = AcceptAsync();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public int Requests => Volatile.Read(ref requests);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Answer(string path, int status, string body)
    {
        lock (answers)
        {
            answers[path] = (status, body);
        }
    }

    public void Dispose()
    {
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
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var reader = new StreamReader(stream, Encoding.ASCII);
            var requestLine = await reader.ReadLineAsync(stop.Token) ?? "";
            // Skips the headers up to the blank line; a closed connection gives null and ends the
            // loop too. A request body is not read.
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token)))
            {
            }
            // Counted before the answer is sent, so a client that has its answer is already
            // included. Unknown paths and "/hang" count as well.
            Interlocked.Increment(ref requests);
            // The second word of "GET /place?lat=1 HTTP/1.1" is the path including its query.
            var path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
            if (path == "/hang")
            {
                lock (held)
                {
                    held.Add(client);
                }
                return;
            }
            (int Status, string Body) answer;
            lock (answers)
            {
                answer = answers.TryGetValue(path, out var found) ? found : (404, "not found");
            }
            // Content-Length counts bytes, not characters: "Zürich" has 6 characters but takes 7
            // bytes in UTF-8.
            var body = Encoding.UTF8.GetBytes(answer.Body);
            var reason = answer.Status == 200 ? "OK" : answer.Status == 404 ? "Not Found" : "Error";
            var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {answer.Status} {reason}\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(head, stop.Token);
            await stream.WriteAsync(body, stop.Token);
            await stream.FlushAsync(stop.Token);
            client.Dispose();
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException or SocketException)
        {
            client.Dispose();
        }
    }
}
