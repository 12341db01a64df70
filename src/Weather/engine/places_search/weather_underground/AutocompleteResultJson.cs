namespace Weather.Engine.PlacesSearch.WeatherUnderground;

/// <summary>One row of a Weather Underground autocomplete answer; every leaf as text.</summary>
public class AutocompleteResultJson
{
    public string? name { get; set; }

    public string? type { get; set; }

    public string? c { get; set; }

    public string? lat { get; set; }

    public string? lon { get; set; }
}
