namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>Current conditions as sent; every value is kept as the text the service wrote.</summary>
public class CurrentConditionsDataJson
{
    public string? wm { get; set; }

    public string? tt_C { get; set; }

    public string? tta_C { get; set; }

    public string? dd_dir { get; set; }

    public string? dd_deg { get; set; }

    public string? ff_ms { get; set; }

    public string? ff_bft { get; set; }

    public string? pp_hpa { get; set; }

    public string? rh { get; set; }

    public string? pop { get; set; }

    public string? rr_mm { get; set; }

    public string? rad_wm2 { get; set; }
}
