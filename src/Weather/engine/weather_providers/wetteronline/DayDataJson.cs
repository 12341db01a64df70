namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>One forecast day as sent; every value is kept as the text the service wrote.</summary>
public class DayDataJson
{
    /// <summary>"yyyy-MM-dd".</summary>
    public string? date { get; set; }

    public string? wm { get; set; }

    public string? tx_C { get; set; }

    public string? tn_C { get; set; }

    public string? dd_dir { get; set; }

    public string? dd_deg { get; set; }

    public string? ff_ms { get; set; }

    public string? ff_bft { get; set; }

    public string? pp_hpa { get; set; }

    public string? rh { get; set; }

    public string? pop { get; set; }

    public string? rr_mm { get; set; }

    public string? sd_h { get; set; }

    /// <summary>Sunrise, "HH:mm"; sent for the first day.</summary>
    public string? sr { get; set; }

    /// <summary>Sunset, "HH:mm"; sent for the first day.</summary>
    public string? ss { get; set; }

    /// <summary>Element i is hour i of the day.</summary>
    public List<HourDataJson?> periods { get; set => field = value ?? []; } = [];
}
