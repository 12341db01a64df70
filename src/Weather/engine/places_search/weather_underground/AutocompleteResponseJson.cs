namespace Weather.Engine.PlacesSearch.WeatherUnderground;

/// <summary>A Weather Underground autocomplete answer.</summary>
public class AutocompleteResponseJson
{
    public List<AutocompleteResultJson?>? RESULTS { get; set; }
}
