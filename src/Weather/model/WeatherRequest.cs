namespace Weather.Model;

/// <summary>One load of weather; the same object travels through the chain and comes back in every callback.</summary>
public class WeatherRequest
{
    public WeatherRequest()
    {
    }

    public WeatherRequest(Location location, bool isRetry)
    {
        Location = location;
        IsRetry = isRetry;
    }

    public Location? Location { get; set; }

    public bool IsRetry { get; set; }
}
