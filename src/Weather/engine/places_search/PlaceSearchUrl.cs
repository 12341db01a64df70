using Weather.Engine.WeatherProviders;

namespace Weather.Engine.PlacesSearch;

/// <summary>Checks and normalises the configured service base addresses.</summary>
internal static class PlaceSearchUrl
{
    /// <summary>The base address without a trailing "/"; only absolute http and https addresses are taken.</summary>
    public static string CheckBaseUrl(string baseUrl, string parameterName)
    {
        if (!Uri.TryCreate(baseUrl, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
        {
            throw new ArgumentException("An absolute http or https address without query is needed: " + UrlMasking.MaskUserInfo(baseUrl), parameterName);
        }
        return baseUrl.TrimEnd('/');
    }

    /// <summary>A text as one URL query value: UTF-8, percent-encoded, so it can never open another parameter.</summary>
    public static string Escape(string value) => Uri.EscapeDataString(value);
}
