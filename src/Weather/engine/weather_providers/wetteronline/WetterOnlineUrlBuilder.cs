using System.Globalization;
using System.Text;
using Checksums;
using Runtime.Timing;
using Weather.Engine.Configuration;
using Weather.Languages;
using Weather.Model;

namespace Weather.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// Builds the signed weather and place request URLs. The signature is the MD5 of the request's fields and
/// the client secret, so it changes with the UTC hour; the secret itself never leaves this class.
/// </summary>
public sealed class WetterOnlineUrlBuilder
{
    /// <summary>Follows the configured host; uid, package, lat, lon, date, checksum.</summary>
    public const string WEATHER_DATA_URL = "/weather?uid={0}&package={1}&lat={2}&lon={3}&date={4}&checksum={5}";

    /// <summary>Follows the configured host; uid, lat, lon, date, v, lang, checksum.</summary>
    public const string LOCATION_SEARCH_URL = "/geo?uid={0}&lat={1}&lon={2}&date={3}&v={4}&lang={5}&checksum={6}";

    public const string API_VERSION_PARAM = "1";

    private const string DATE_FORMAT = "yyyy-MM-dd-HH";
    private const string COORDINATE_FORMAT = "0.0000";
    private const string FALLBACK_LANGUAGE = "en";

    // The query parameters whose values are masked in log lines: the issued values and the signature,
    // which opens the service to anyone for the rest of the hour.
    private static readonly string[] MaskedParameters = ["uid", "package", "checksum"];

    // Throws rather than sending a "?" in place of a character the service would have hashed differently.
    private static readonly Encoding StrictAscii = Encoding.GetEncoding("us-ascii", EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);

    private readonly LanguageManager languageManager;
    private readonly IWallClock wallClock;
    private readonly string baseUrl;
    private readonly string SECRET_KEY;

    /// <param name="languageManager">Gives the language of the place names.</param>
    /// <param name="settings">The host and the issued values, from the service configuration.</param>
    /// <param name="wallClock">The clock whose UTC hour goes into the date parameter and the signature.</param>
    public WetterOnlineUrlBuilder(LanguageManager languageManager, WetterOnlineSettings settings, IWallClock wallClock)
    {
        ArgumentNullException.ThrowIfNull(languageManager);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(wallClock);
        this.languageManager = languageManager;
        this.wallClock = wallClock;
        baseUrl = checkBaseUrl(settings.BaseUrl);
        USER_ID_BASE64 = checkQueryValue(settings.UserIdBase64, nameof(settings.UserIdBase64));
        PACKAGE = checkQueryValue(settings.Package, nameof(settings.Package));
        SECRET_KEY = checkSecret(settings.SecretKey);
    }

    /// <summary>The issued user id, sent unchanged in <c>uid</c>.</summary>
    public string USER_ID_BASE64 { get; }

    /// <summary>The issued package name, sent in <c>package</c>.</summary>
    public string PACKAGE { get; }

    /// <summary>The weather request for the request's place, or null when its coordinates are not numbers.</summary>
    public string? buildWeatherUrl(WeatherRequest? weatherRequest)
    {
        var date = getDateParam();
        var lat = formatLanLonParam(weatherRequest?.Location?.Latitude);
        var lon = formatLanLonParam(weatherRequest?.Location?.Longitude);
        if (lat == null || lon == null)
        {
            return null;
        }
        var checksum = generateChecksum(date, lat, lon, PACKAGE, USER_ID_BASE64, SECRET_KEY);
        return baseUrl + string.Format(CultureInfo.InvariantCulture, WEATHER_DATA_URL, USER_ID_BASE64, PACKAGE, lat, lon, date, checksum);
    }

    /// <summary>The place request for the request's place, or null when its coordinates are not numbers.</summary>
    public string? buildLocationSearchUrl(WeatherRequest? weatherRequest)
    {
        var date = getDateParam();
        var lat = formatLanLonParam(weatherRequest?.Location?.Latitude);
        var lon = formatLanLonParam(weatherRequest?.Location?.Longitude);
        if (lat == null || lon == null)
        {
            return null;
        }
        var lang = getLanguageParam();
        var checksum = generateChecksum(date, lang, lat, lon, USER_ID_BASE64, API_VERSION_PARAM, SECRET_KEY);
        return baseUrl + string.Format(CultureInfo.InvariantCulture, LOCATION_SEARCH_URL, USER_ID_BASE64, lat, lon, date, API_VERSION_PARAM, lang, checksum);
    }

    /// <summary>The current UTC hour as "yyyy-MM-dd-HH", in the Gregorian calendar whatever the user's culture.</summary>
    public string getDateParam()
    {
        var now = wallClock.UtcNow;
        if (now.Kind == DateTimeKind.Local)
        {
            now = now.ToUniversalTime();
        }
        return now.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A stored coordinate with exactly four decimals ("52.5200", "-0.1000"), or null when the text is not
    /// a finite number. Only a decimal point is taken: "52,52" is refused rather than read as 5252.
    /// </summary>
    public static string? formatLanLonParam(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)
            || !double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || !double.IsFinite(number))
        {
            return null;
        }
        return number.ToString(COORDINATE_FORMAT, CultureInfo.InvariantCulture);
    }

    /// <summary>The fields joined with "|", hashed with MD5 and written in standard Base64 (24 characters).</summary>
    public static string generateChecksum(params string[] urlParameters)
    {
        ArgumentNullException.ThrowIfNull(urlParameters);
        return base64Encode(createMD5(string.Join('|', urlParameters)));
    }

    /// <summary>The MD5 digest of the text's ASCII bytes.</summary>
    public static byte[] createMD5(string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        // The service's signature is defined on MD5; it is not used for anything secret here.
        return Md5.HashData(StrictAscii.GetBytes(input));
    }

    public static string base64Encode(byte[] hashBytes) => Convert.ToBase64String(hashBytes);

    /// <summary>
    /// The URL as it may appear in a log line or an error text: the issued values and the signature masked,
    /// by name in the query and by value wherever else they appear, and any user-info.
    /// </summary>
    public string MaskForLog(string? url) => UrlMasking.MaskUrl(MaskParameters(url), USER_ID_BASE64, PACKAGE, SECRET_KEY);

    private static string MaskParameters(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return "";
        }
        var queryStart = url.IndexOf('?', StringComparison.Ordinal);
        if (queryStart < 0)
        {
            return url;
        }
        var parameters = url[(queryStart + 1)..].Split('&');
        for (var i = 0; i < parameters.Length; i++)
        {
            var equals = parameters[i].IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && MaskedParameters.Contains(parameters[i][..equals], StringComparer.Ordinal))
            {
                parameters[i] = parameters[i][..(equals + 1)] + UrlMasking.Mask(parameters[i][(equals + 1)..]);
            }
        }
        return url[..(queryStart + 1)] + string.Join('&', parameters);
    }

    /// <summary>
    /// The language code goes into the query unescaped, so only a plain code is sent; anything else gets
    /// English, which is also the table such a code shows.
    /// </summary>
    private string getLanguageParam()
    {
        var code = languageManager.getLanguageCode();
        return !string.IsNullOrEmpty(code) && code.Length <= 8 && code.All(char.IsAsciiLetterOrDigit) ? code : FALLBACK_LANGUAGE;
    }

    /// <summary>An absolute https address (http only on this machine), without query, fragment or trailing "/".</summary>
    private static string checkBaseUrl(string? value)
    {
        if (string.IsNullOrEmpty(value)
            || !Uri.TryCreate(value, UriKind.Absolute, out var uri)
            || !(uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment) || !string.IsNullOrEmpty(uri.UserInfo)
            || value.Any(c => c is '{' or '}' || char.IsWhiteSpace(c)))
        {
            throw new ArgumentException("WetterOnline BaseUrl must be an absolute https address (http only on loopback) without query: " + UrlMasking.MaskUserInfo(value ?? ""), "settings");
        }
        return value.TrimEnd('/');
    }

    /// <summary>Issued values travel unescaped, so none may open another parameter or be changed on the way.</summary>
    private static string checkQueryValue(string? value, string name)
    {
        if (string.IsNullOrEmpty(value) || !value.All(c => char.IsAscii(c) && !char.IsControl(c) && c is not (' ' or '&' or '?' or '#' or '%' or '|')))
        {
            throw new ArgumentException("WetterOnline " + name + " must be plain ASCII without blanks or URL delimiters.", "settings");
        }
        return value;
    }

    private static string checkSecret(string? value)
    {
        if (string.IsNullOrEmpty(value) || !value.All(c => char.IsAscii(c) && !char.IsControl(c)))
        {
            // The value itself is never part of the message.
            throw new ArgumentException("WetterOnline SecretKey must be set, in plain ASCII.", "settings");
        }
        return value;
    }
}
