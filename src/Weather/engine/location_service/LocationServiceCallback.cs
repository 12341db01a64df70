namespace Weather.Engine.LocationService;

/// <summary>The answer to one position fix.</summary>
public interface LocationServiceCallback
{
    void onLastLocationSuccess(string latitude, string longitude);

    void onLastLocationFail(string error);
}
