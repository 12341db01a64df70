using System.Collections;
using Runtime.Platform;
using Runtime.Scene;

namespace Weather.Engine.PlacesSearch;

/// <summary>One search GET, awaited frame by frame on a host component and released when it is over.</summary>
internal static class PlaceSearchRequest
{
    // The same limit as the weather requests. Without one, a service that never answers would leave the
    // search box waiting for good, and the backup service would never be asked.
    public const int TIMEOUT = 7;

    /// <summary>Sends the GET at once; <paramref name="onDone"/> runs in the frame it finishes.</summary>
    public static void Start(Component host, string url, Action<IHttpRequest> onDone)
    {
        host.StartRoutine(Run(host, url, onDone));
    }

    /// <summary>The error text of a failed request: network failure, error status or any error text.</summary>
    public static string? GetError(IHttpRequest request)
    {
        if (!string.IsNullOrEmpty(request.Error))
        {
            return request.Error;
        }
        if (request.IsNetworkError || request.IsHttpError)
        {
            return "HTTP error " + request.ResponseCode.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return null;
    }

    private static IEnumerator Run(Component host, string url, Action<IHttpRequest> onDone)
    {
        // Released after the callback, also when the callback throws.
        using var request = host.Platform.Http.Get(url, TIMEOUT);
        while (!request.IsDone)
        {
            yield return null;
        }
        onDone(request);
    }
}
