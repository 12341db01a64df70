namespace TestSupport;

/// <summary>Fetches a server's answer on loopback at once, for a <see cref="VirtualHttpService"/> to release on the host's clock.</summary>
public static class LoopbackFetch
{
    private static readonly HttpClient SharedClient = new() { Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>The body as the server sent it with its status, or a network error when the connection broke.</summary>
    public static VirtualAnswer Answer(string url, HttpClient? client = null)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = (client ?? SharedClient).Send(request);
            using var reader = new StreamReader(response.Content.ReadAsStream());
            return VirtualAnswer.WithStatus((long)response.StatusCode, reader.ReadToEnd());
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return VirtualAnswer.NetworkError(e.Message);
        }
    }
}
