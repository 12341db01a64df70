using Weather.App.Configuration;

namespace Weather.Engine.WeatherProviders;

/// <summary>Request URLs as they may be logged, with the credential they carry in their path masked.</summary>
internal static class UrlMasking
{
    /// <summary>Masks the path segment that follows <paramref name="segmentStart"/> (such as "/api/" before a key).</summary>
    public static string maskSegmentAfter(string? url, string segmentStart)
    {
        if (string.IsNullOrEmpty(url))
        {
            return "";
        }
        var start = url.IndexOf(segmentStart, StringComparison.Ordinal);
        if (start < 0)
        {
            return url;
        }
        start += segmentStart.Length;
        var end = url.IndexOf('/', start);
        if (end < 0)
        {
            end = url.Length;
        }
        return url[..start] + ServiceConfiguration.Mask(url[start..end]) + url[end..];
    }
}
