/*
 * Stands in for the network where a test needs an exact body. Get records the URL and hands back a
 * request that is already finished, so a caller that polls IsDone need not wait. The timeout is
 * ignored and Dispose has nothing to release.
 */
using Runtime.Platform;

namespace Weather.Tests.Engine.WeatherProviders.ForecastIO;

/// <summary>Answers every request at once with status 200 and one fixed body; keeps the URLs asked for.</summary>
internal sealed class FixedBodyHttpService(string body) : IHttpService
{
    public List<string> Urls { get; } = [];

    public IHttpRequest Get(string url, int timeoutSeconds)
    {
        Urls.Add(url);
        return new Answered(url, body);
    }

    private sealed class Answered(string url, string body) : IHttpRequest
    {
        public string Url => url;

        public bool IsDone => true;

        public HttpOutcome Outcome => HttpOutcome.Success;

        public bool IsNetworkError => false;

        public bool IsHttpError => false;

        public string? Error => null;

        public long ResponseCode => 200;

        public string Text => body;

        public void Dispose()
        {
        }
    }
}
