namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>The current conditions as sent, in both unit systems; every value kept as the service wrote it.</summary>
public class CurrentObservationJson
{
    public DisplayLocationJson display_location { get; set => field = value ?? new DisplayLocationJson(); } = new();

    public string? temp_c { get; set; }

    public string? temp_f { get; set; }

    public string? feelslike_c { get; set; }

    public string? feelslike_f { get; set; }

    /// <summary>The conditions in the requested language.</summary>
    public string? weather { get; set; }

    public string? icon { get; set; }

    /// <summary>Night pictures have "nt_" in their name.</summary>
    public string? icon_url { get; set; }

    /// <summary>Percent followed by "%".</summary>
    public string? relative_humidity { get; set; }

    public string? wind_kph { get; set; }

    public string? wind_mph { get; set; }

    /// <summary>Direction text such as "SW" or "North".</summary>
    public string? wind_dir { get; set; }

    public string? wind_degrees { get; set; }

    public string? pressure_mb { get; set; }

    public string? pressure_in { get; set; }

    public string? dewpoint_c { get; set; }

    public string? dewpoint_f { get; set; }

    public string? visibility_km { get; set; }

    public string? visibility_mi { get; set; }

    /// <summary>"-1" when the station has no reading.</summary>
    public string? UV { get; set; }

    /// <summary>The place's clock, for example "Thu, 06 Sep 2018 09:03:10 +0200".</summary>
    public string? local_time_rfc822 { get; set; }

    public string? local_epoch { get; set; }

    public string? local_tz_offset { get; set; }
}
