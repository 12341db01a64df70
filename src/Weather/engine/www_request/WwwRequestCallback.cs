using Weather.Model;

namespace Weather.Engine.WwwRequest;

/// <summary>
/// The answer to one HTTP request. The request and the opaque callback come back exactly as they were given,
/// so a client keeps no state per request.
/// </summary>
public interface WwwRequestCallback
{
    void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse);

    void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError);
}
