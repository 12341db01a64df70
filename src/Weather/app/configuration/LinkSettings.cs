namespace Weather.App.Configuration;

/// <summary>The addresses the menu and the rate prompt open.</summary>
public sealed class LinkSettings
{
    /// <summary>The social page's id (15 digits), from which the in-app page link is built.</summary>
    public string FacebookPageId { get; set; } = "100000000000000";

    public string FacebookUrl { get; set; } = "https://www.facebook.com/weather.example";

    public string InstagramUrl { get; set; } = "https://www.instagram.com/weather.example";

    public string PrivacyPolicyUrl { get; set; } = "https://weather.example.com/privacy";

    public string TermsOfUseUrl { get; set; } = "https://weather.example.com/terms";

    /// <summary>The app store's web address, for share links.</summary>
    public string StoreUrl { get; set; } = "https://play.google.com";
}
