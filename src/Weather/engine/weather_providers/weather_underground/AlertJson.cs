namespace Weather.Engine.WeatherProviders.WeatherUnderground;

/// <summary>
/// One alert. European alerts carry the meteoalarm fields; elsewhere they are empty and the
/// title and text are in <c>description</c> and <c>message</c>.
/// </summary>
public class AlertJson
{
    public string? type { get; set; }

    public string? description { get; set; }

    public string? date { get; set; }

    public string? date_epoch { get; set; }

    public string? expires { get; set; }

    public string? expires_epoch { get; set; }

    public string? message { get; set; }

    public string? phenomena { get; set; }

    public string? significance { get; set; }

    public string? wtype_meteoalarm { get; set; }

    public string? wtype_meteoalarm_name { get; set; }

    /// <summary>Severity digit, "1" to "4".</summary>
    public string? level_meteoalarm { get; set; }

    public string? level_meteoalarm_name { get; set; }

    public string? level_meteoalarm_description { get; set; }

    public string? attribution { get; set; }
}
