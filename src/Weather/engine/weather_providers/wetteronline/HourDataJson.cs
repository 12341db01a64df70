namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>One hourly period as sent; every value is kept as the text the service wrote.</summary>
public class HourDataJson
{
    public string? hour { get; set; }

    public string? wm { get; set; }

    public string? tt_C { get; set; }

    public string? tta_C { get; set; }

    public string? dd_dir { get; set; }

    public string? dd_deg { get; set; }

    public string? ff_ms { get; set; }

    public string? ff_bft { get; set; }

    public string? fx_kmh { get; set; }

    public string? fx_bft { get; set; }

    public string? pp_hpa { get; set; }

    public string? rh { get; set; }

    public string? pop { get; set; }

    public string? rr_mm { get; set; }

    public string? uv { get; set; }
}
