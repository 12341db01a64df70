using System.Globalization;
using Weather.Languages;
using Weather.Model;

namespace Weather.View.Formatter;

/// <summary>Shared display texts and the rounding and number writing every formatter uses.</summary>
public static class FormatHelper
{
    /// <summary>Shown wherever a value is absent.</summary>
    public const string INVALID_VALUE = "--";

    /// <summary>The attribution of WetterOnline data unless the service configuration says otherwise: the service's web domain.</summary>
    public const string WETTERONLINE_SOURCE_TEXT_DEFAULT = "wetteronline.de";

    private static string wetterOnlineText = WETTERONLINE_SOURCE_TEXT_DEFAULT;

    /// <summary>
    /// The attribution line under WetterOnline data, the service's web domain. The service configuration
    /// sets it once at start, before any screen is drawn; it is kept in lower case whatever is given.
    /// </summary>
    public static string wetterOnlineSourceText
    {
        get => wetterOnlineText;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            wetterOnlineText = value.ToLowerInvariant();
        }
    }

    public static string formatHumidity(int? humidity)
    {
        if (!humidity.HasValue)
        {
            return INVALID_VALUE;
        }
        return formatWholeNumber(humidity.Value) + "%";
    }

    public static string formatUvIndex(float? uvIndex, LanguageManager languageManager)
    {
        if (!uvIndex.HasValue || !float.IsFinite(uvIndex.Value))
        {
            return INVALID_VALUE;
        }
        var n = roundFlotToNearestInteger(uvIndex.Value);
        if (n < 0)
        {
            return INVALID_VALUE;
        }
        var texts = languageManager.getLanguageTexts();
        var category = n switch
        {
            <= 2 => texts.uv_index_low_key,
            <= 5 => texts.uv_index_moderate_key,
            <= 7 => texts.uv_index_high_key,
            <= 10 => texts.uv_index_very_high_key,
            _ => texts.uv_index_extreme_key,
        };
        return category + ", " + formatWholeNumber(n);
    }

    public static bool isWeatherCodePrecipitation(WeatherCode weatherCode)
    {
        return weatherCode is WeatherCode.Rain or WeatherCode.Sleet or WeatherCode.Snow
            or WeatherCode.Thunderstorm or WeatherCode.FreezingRain;
    }

    /// <summary>The attribution line of the data source, with the configured WetterOnline text.</summary>
    public static string getWeatherSourceText(WeatherDataSource weatherDataSource)
    {
        return getWeatherSourceText(weatherDataSource, wetterOnlineText);
    }

    public static string getWeatherSourceText(WeatherDataSource weatherDataSource, string wetterOnlineSourceText)
    {
        return weatherDataSource switch
        {
            WeatherDataSource.WeatherUnderground => "Weather Underground",
            WeatherDataSource.DarkSky => "DarkSky",
            WeatherDataSource.WetterOnline => wetterOnlineSourceText,
            // The data licence (CC BY 4.0) asks for this attribution wherever the data is shown.
            WeatherDataSource.OpenMeteo => "Open-Meteo.com",
            _ => "",
        };
    }

    /// <summary>MONDAY and monday both give Monday, by the case rules of the user's current culture.</summary>
    public static string formatUpperCaseFirstLetter(string? word)
    {
        if (string.IsNullOrEmpty(word))
        {
            return "";
        }
        var culture = CultureInfo.CurrentCulture;
        var lower = word.ToLower(culture);
        // A character outside the basic plane is two chars; keep the pair together.
        var firstLength = char.IsHighSurrogate(lower[0]) && lower.Length > 1 ? 2 : 1;
        return lower[..firstLength].ToUpper(culture) + lower[firstLength..];
    }

    /// <summary>Nearest whole number, halves to the even neighbour (2.5 gives 2, 3.5 gives 4, -2.5 gives -2).</summary>
    public static int roundFlotToNearestInteger(float number)
    {
        var rounded = Math.Round((double)number, MidpointRounding.ToEven);
        if (double.IsNaN(rounded))
        {
            return 0;
        }
        return (int)Math.Clamp(rounded, int.MinValue, int.MaxValue);
    }

    /// <summary>Plain decimal digits with a leading "-", whatever the culture's own minus sign.</summary>
    internal static string formatWholeNumber(int number)
    {
        return number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Rounded and written as a whole number; a value that is not a number counts as absent.</summary>
    internal static string formatRounded(float? number)
    {
        if (!number.HasValue || !float.IsFinite(number.Value))
        {
            return INVALID_VALUE;
        }
        return formatWholeNumber(roundFlotToNearestInteger(number.Value));
    }

    /// <summary>"0.0" or "0.00" with the decimal separator of the user's current number format.</summary>
    internal static string formatDecimals(float number, int decimals)
    {
        return number.ToString(decimals == 1 ? "0.0" : "0.00", CultureInfo.CurrentCulture);
    }
}
