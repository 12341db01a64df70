namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>The place answer: the service sends a bare array of places.</summary>
public class LocationsResponse
{
    public List<LocationJson?> data { get; set => field = value ?? []; } = [];
}
