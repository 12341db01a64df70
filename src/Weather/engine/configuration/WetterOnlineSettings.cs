namespace Weather.Engine.Configuration;

public sealed class WetterOnlineSettings
{
    /// <summary>Scheme and host (and port), without a trailing slash.</summary>
    public string BaseUrl { get; set; } = "";

    /// <summary>The issued user id, 8 characters of the Base64 alphabet, sent as it is.</summary>
    public string UserIdBase64 { get; set; } = "";

    /// <summary>The issued package name, 9 characters.</summary>
    public string Package { get; set; } = "";

    /// <summary>The client secret, 20 characters; only ever mixed into the checksum.</summary>
    public string SecretKey { get; set; } = "";

    /// <summary>The service's web domain in lower case, shown as the data attribution.</summary>
    public string AttributionDomain { get; set; } = "wetteronline.de";
}
