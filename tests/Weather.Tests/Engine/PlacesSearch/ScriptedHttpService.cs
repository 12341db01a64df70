using Runtime.Platform;

namespace Weather.Tests.Engine.PlacesSearch;

/// <summary>An HTTP service whose requests stay pending until the test finishes them.</summary>
internal sealed class ScriptedHttpService : IHttpService
{
    public List<ScriptedHttpRequest> Requests { get; } = [];

    public IHttpRequest Get(string url, int timeoutSeconds)
    {
        var request = new ScriptedHttpRequest(url, timeoutSeconds);
        Requests.Add(request);
        return request;
    }
}
