/*
 * Serves canned HTTP replies over a real socket. The constructor starts listening and launches
 * AcceptLoop, which passes each connection to Serve without awaiting it, so a hanging request does
 * not hold up later ones. Serve closes its client after replying, except for /hang clients, which
 * go into the held list until Dispose closes them. Both sides lock that list because Serve runs
 * independently of the disposing thread.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Runtime.Tests.Core;

/// <summary>A minimal HTTP/1.1 server on 127.0.0.1: /ok answers 200, /missing 404, /hang never answers.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so BaseUrl has the real number only once Start has
    /// run.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = [];

    public LoopbackServer()
    {
        listener.Start();
        _ = AcceptLoop();
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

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

    /// <summary>A port on which nothing listens.</summary>
    public static int ClosedPort()
    {
        // Binds to a free port to learn its number, then releases it so that connecting there is
        // refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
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
                // Cancelling the token or stopping the listener ends a pending accept with one of
                // these, so Dispose ends the loop quietly.
                return;
            }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        var stream = client.GetStream();
        var buffer = new byte[4096];
        var request = new StringBuilder();
        // TCP may split the headers over several reads, so text is gathered until the blank line
        // that ends them.
        while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer, stop.Token);
            // Zero bytes means the client closed its side before completing the request.
            if (read == 0)
            {
                client.Dispose();
                return;
            }
            request.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        // A first line such as "GET /ok HTTP/1.1" has the path as its second word.
        var path = request.ToString().Split(' ')[1];
        if (path.StartsWith("/hang", StringComparison.Ordinal))
        {
            lock (held)
            {
                held.Add(client);
            }
            return;
        }
        var (status, body) = path.StartsWith("/ok", StringComparison.Ordinal) ? ("200 OK", "{\"hello\":\"wörld\"}") : ("404 Not Found", "no such thing");
        var bytes = Encoding.UTF8.GetBytes(body);
        // Content-Length counts bytes, not characters: the /ok body has 17 characters but 18 bytes
        // because of the ö.
        var head = $"HTTP/1.1 {status}\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
        await stream.WriteAsync(bytes, stop.Token);
        client.Dispose();
    }
}
