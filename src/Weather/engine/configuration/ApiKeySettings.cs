namespace Weather.Engine.Configuration;

/// <summary>A service reached with one API key.</summary>
public sealed class ApiKeySettings
{
    public string BaseUrl { get; set; } = "";

    public string ApiKey { get; set; } = "";
}
