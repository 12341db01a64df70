/*
 * Turns weather codes and the pager position into the two colours of one gradient material. A
 * weather load enters through handleWeatherLoadedEvent, and refreshPresentation picks the colour
 * pairs for today and tomorrow through getColors. A pager move enters through
 * handleSnapPanelsMoveEvent, which remembers the percentage. Both paths end in
 * setColorFromPercentage, which blends the stored pairs and writes them to the material. Start
 * must have fetched that material first, because without it nothing is written.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.Model;

namespace Weather.Background;

/// <summary>
/// The colour background: a two-colour gradient that shows today's weather at the pager's 0 %, tomorrow's
/// at 50 % and the daily list's at 100 %, blending in between.
/// </summary>
public sealed class BackgroundManagerScript : Component
{
    /// <summary>
    /// Both colours of a pair share hue and saturation and differ only in value, so the gradient
    /// changes brightness without changing tint. By day, saturation falls from 1.00 to 0.30 as the
    /// cloud cover grows. For this entry hue 207 gives sector 3.45, so red is 0, green 0.5 * (1 -
    /// 0.45) = 0.275 and blue 0.5.
    /// </summary>
    public static readonly Vector4 DAY_CLEAR_DARKER = HSLtoRGB(207 / 360f, 1.00f, 0.50f);
    public static readonly Vector4 DAY_CLEAR_LIGHTER = HSLtoRGB(207 / 360f, 1.00f, 1.00f);
    public static readonly Vector4 DAY_MOSTLY_CLEAR_DARKER = HSLtoRGB(205 / 360f, 0.80f, 0.48f);
    public static readonly Vector4 DAY_MOSTLY_CLEAR_LIGHTER = HSLtoRGB(205 / 360f, 0.80f, 0.90f);
    public static readonly Vector4 DAY_PARTLY_CLEAR_DARKER = HSLtoRGB(203 / 360f, 0.60f, 0.45f);
    public static readonly Vector4 DAY_PARTLY_CLEAR_LIGHTER = HSLtoRGB(203 / 360f, 0.60f, 0.80f);
    public static readonly Vector4 DAY_MOSTLY_CLOUDY_DARKER = HSLtoRGB(201 / 360f, 0.45f, 0.42f);
    public static readonly Vector4 DAY_MOSTLY_CLOUDY_LIGHTER = HSLtoRGB(201 / 360f, 0.45f, 0.70f);
    public static readonly Vector4 DAY_CLOUDY_DARKER = HSLtoRGB(200 / 360f, 0.30f, 0.40f);
    public static readonly Vector4 DAY_CLOUDY_LIGHTER = HSLtoRGB(200 / 360f, 0.30f, 0.60f);
    public static readonly Vector4 NIGHT_CLEAR_DARKER = HSLtoRGB(210 / 360f, 1.00f, 0.30f);
    public static readonly Vector4 NIGHT_CLEAR_LIGHTER = HSLtoRGB(210 / 360f, 1.00f, 0.60f);
    public static readonly Vector4 NIGHT_MOSTLY_CLEAR_DARKER = HSLtoRGB(210 / 360f, 0.80f, 0.30f);
    public static readonly Vector4 NIGHT_MOSTLY_CLEAR_LIGHTER = HSLtoRGB(210 / 360f, 0.80f, 0.60f);
    public static readonly Vector4 NIGHT_PARTLY_CLEAR_DARKER = HSLtoRGB(210 / 360f, 0.60f, 0.30f);
    public static readonly Vector4 NIGHT_PARTLY_CLEAR_LIGHTER = HSLtoRGB(210 / 360f, 0.60f, 0.60f);
    public static readonly Vector4 NIGHT_MOSTLY_CLOUDY_DARKER = HSLtoRGB(210 / 360f, 0.40f, 0.30f);
    public static readonly Vector4 NIGHT_MOSTLY_CLOUDY_LIGHTER = HSLtoRGB(210 / 360f, 0.40f, 0.60f);
    public static readonly Vector4 NIGHT_CLOUDY_DARKER = HSLtoRGB(210 / 360f, 0.20f, 0.30f);
    public static readonly Vector4 NIGHT_CLOUDY_LIGHTER = HSLtoRGB(210 / 360f, 0.20f, 0.60f);
    public static readonly Vector4 SNOW_DARKER = HSLtoRGB(240 / 360f, 0.08f, 0.30f);
    public static readonly Vector4 SNOW_LIGHTER = HSLtoRGB(240 / 360f, 0.08f, 0.60f);
    public static readonly Vector4 RAIN_DARKER = HSLtoRGB(180 / 360f, 0.20f, 0.30f);
    public static readonly Vector4 RAIN_LIGHTER = HSLtoRGB(180 / 360f, 0.20f, 0.60f);
    public static readonly Vector4 THUNDERSTORM_DARKER = HSLtoRGB(340 / 360f, 0.54f, 0.30f);
    public static readonly Vector4 THUNDERSTORM_LIGHTER = HSLtoRGB(340 / 360f, 0.54f, 0.60f);
    public static readonly Vector4 FOG_DARKER = HSLtoRGB(43 / 360f, 0.26f, 0.30f);
    public static readonly Vector4 FOG_LIGHTER = HSLtoRGB(43 / 360f, 0.26f, 0.60f);
    public static readonly Vector4 TEN_DAYS_DARKER = HSLtoRGB(188 / 360f, 0.80f, 0.30f);
    public static readonly Vector4 TEN_DAYS_LIGHTER = HSLtoRGB(188 / 360f, 0.80f, 0.70f);

    /// <summary>
    /// These pairs apply until a load replaces them, and they match the values refreshPresentation
    /// resets to.
    /// </summary>
    public Vector4 todayColorDarker = DAY_CLEAR_DARKER;
    public Vector4 todayColorLighter = DAY_CLEAR_LIGHTER;
    public Vector4 tomorrowColorDarker = DAY_MOSTLY_CLEAR_DARKER;
    public Vector4 tomorrowColorLighter = DAY_MOSTLY_CLEAR_LIGHTER;

    /// <summary>The full-screen image whose material shows the gradient (set in the scene).</summary>
    public Image? backgroundImage;

    /// <summary>
    /// Null until Start has run, and still null afterwards if no image is set; the colour methods
    /// then return early.
    /// </summary>
    public Material? backgroundMaterial;

    /// <summary>The pager's last move percentage, so a new load recolours the page that is showing.</summary>
    public float currentPercentage;

    protected override void Start() => backgroundMaterial = backgroundImage?.Material;

    public void handleWeatherLoadedEvent(WeatherEventData weatherEventData)
    {
        // Only the event object itself is required; a null response inside it is accepted and
        // gives the default colours.
        ArgumentNullException.ThrowIfNull(weatherEventData);
        refreshPresentation(weatherEventData.weatherResponse);
    }

    public void refreshPresentation(WeatherResponse? weatherResponse)
    {
        // The reset comes first so that a response lacking current conditions or a second day
        // shows the defaults instead of colours left from the previous load.
        todayColorDarker = DAY_CLEAR_DARKER;
        todayColorLighter = DAY_CLEAR_LIGHTER;
        tomorrowColorDarker = DAY_MOSTLY_CLEAR_DARKER;
        tomorrowColorLighter = DAY_MOSTLY_CLEAR_LIGHTER;
        var current = weatherResponse?.CurrentConditions;
        if (current != null)
        {
            getColors(current.WeatherCode, current.IsDay, out todayColorDarker, out todayColorLighter);
        }
        var days = weatherResponse?.DailyForecast;
        // Index 1 is tomorrow, so the list needs at least two entries, and the entry itself may be
        // null. Tomorrow is coloured as day whatever the hour.
        if (days != null && days.Count >= 2 && days[1] != null)
        {
            getColors(days[1].WeatherCode, true, out tomorrowColorDarker, out tomorrowColorLighter);
        }
        // Uses the remembered position, so a load that arrives while the pager rests at 100 leaves
        // the daily list's colours on screen.
        setColorFromPercentage(currentPercentage);
    }

    public void handleSnapPanelsMoveEvent(float percentage)
    {
        if (backgroundMaterial == null)
        {
            return;
        }
        // Stored only once a material exists; earlier moves leave the previous value in place.
        currentPercentage = percentage;
        setColorFromPercentage(percentage);
    }

    /// <summary>
    /// Blends along two legs, today to tomorrow for 0 to 50 and tomorrow to the fixed daily list
    /// pair for 50 to 100. At 75, t is (75 - 50) / 50 = 0.5, halfway along the second leg. At
    /// exactly 50 the first leg gives t = 1, which is tomorrow's pair, so the colours do not jump
    /// where the legs meet.
    /// </summary>
    public void setColorFromPercentage(float percentage)
    {
        if (backgroundMaterial == null)
        {
            return;
        }
        Vector4 lighter;
        Vector4 darker;
        if (percentage <= 50f)
        {
            // The clamp holds today's colours when the pager is dragged below 0, as the one in the
            // other branch holds the daily list's above 100.
            var t = Math.Clamp(percentage / 50f, 0f, 1f);
            lighter = Vector4.Lerp(todayColorLighter, tomorrowColorLighter, t);
            darker = Vector4.Lerp(todayColorDarker, tomorrowColorDarker, t);
        }
        else
        {
            var t = Math.Clamp((percentage - 50f) / 50f, 0f, 1f);
            lighter = Vector4.Lerp(tomorrowColorLighter, TEN_DAYS_LIGHTER, t);
            darker = Vector4.Lerp(tomorrowColorDarker, TEN_DAYS_DARKER, t);
        }
        // ColorA takes the lighter colour and ColorB the darker; swapping them would turn the
        // gradient over.
        SetIfChanged(backgroundMaterial, GradientMaterial.ColorA, ToColor32(lighter));
        SetIfChanged(backgroundMaterial, GradientMaterial.ColorB, ToColor32(darker));
    }

    /// <summary>The darker and lighter colours of a weather code by day or night; unknown codes keep the clear day.</summary>
    public static void getColors(WeatherCode weatherCode, bool day, out Vector4 colorDarker, out Vector4 colorLighter)
    {
        // The switch has no default case, so these assignments give the out parameters their value
        // for unlisted codes, where day is ignored.
        colorDarker = DAY_CLEAR_DARKER;
        colorLighter = DAY_CLEAR_LIGHTER;
        switch (weatherCode)
        {
            case WeatherCode.Clear:
                (colorDarker, colorLighter) = day ? (DAY_CLEAR_DARKER, DAY_CLEAR_LIGHTER) : (NIGHT_CLEAR_DARKER, NIGHT_CLEAR_LIGHTER);
                break;
            case WeatherCode.MostlySunny:
                (colorDarker, colorLighter) = day ? (DAY_MOSTLY_CLEAR_DARKER, DAY_MOSTLY_CLEAR_LIGHTER) : (NIGHT_MOSTLY_CLEAR_DARKER, NIGHT_MOSTLY_CLEAR_LIGHTER);
                break;
            case WeatherCode.PartlyCloudy:
                (colorDarker, colorLighter) = day ? (DAY_PARTLY_CLEAR_DARKER, DAY_PARTLY_CLEAR_LIGHTER) : (NIGHT_PARTLY_CLEAR_DARKER, NIGHT_PARTLY_CLEAR_LIGHTER);
                break;
            case WeatherCode.MostlyCloudy:
                (colorDarker, colorLighter) = day ? (DAY_MOSTLY_CLOUDY_DARKER, DAY_MOSTLY_CLOUDY_LIGHTER) : (NIGHT_MOSTLY_CLOUDY_DARKER, NIGHT_MOSTLY_CLOUDY_LIGHTER);
                break;
            case WeatherCode.Cloudy:
                (colorDarker, colorLighter) = day ? (DAY_CLOUDY_DARKER, DAY_CLOUDY_LIGHTER) : (NIGHT_CLOUDY_DARKER, NIGHT_CLOUDY_LIGHTER);
                break;
            // From here down the pairs do not depend on day or night.
            case WeatherCode.Fog:
            case WeatherCode.PartlyFog:
                (colorDarker, colorLighter) = (FOG_DARKER, FOG_LIGHTER);
                break;
            case WeatherCode.Rain:
            case WeatherCode.FreezingRain:
                (colorDarker, colorLighter) = (RAIN_DARKER, RAIN_LIGHTER);
                break;
            // Sleet is grouped with snow here, whereas BackgroundImageFactoryScript gives it the
            // rain picture.
            case WeatherCode.Sleet:
            case WeatherCode.Snow:
                (colorDarker, colorLighter) = (SNOW_DARKER, SNOW_LIGHTER);
                break;
            case WeatherCode.Thunderstorm:
                (colorDarker, colorLighter) = (THUNDERSTORM_DARKER, THUNDERSTORM_LIGHTER);
                break;
        }
    }

    /// <summary>
    /// The standard HSV-to-RGB conversion of hue, saturation and value, each 0..1, with alpha 1 (the name
    /// is historical: the pairs are HSV values).
    /// </summary>
    public static Vector4 HSLtoRGB(float h, float s, float v)
    {
        // Without saturation the hue has no effect, so the result is a grey of brightness v.
        if (s <= 0f)
        {
            return new Vector4(v, v, v, 1f);
        }
        // Subtracting the floor wraps the hue, so 1.25 and -0.75 both count as 0.25. The result is
        // then stretched over the six sectors of the colour wheel.
        var sector = (h - MathF.Floor(h)) * 6f;
        // The remainder covers a tiny negative hue whose wrapped value rounds up to 1: sector 6
        // becomes sector 0, which is red as well.
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        // In each sector one channel stays at v, one at the minimum p, and the third moves between
        // them: q falls and t rises as f goes from 0 to 1.
        var p = v * (1f - s);
        var q = v * (1f - s * f);
        var t = v * (1f - s * (1f - f));
        return i switch
        {
            0 => new Vector4(v, t, p, 1f),
            1 => new Vector4(q, v, p, 1f),
            2 => new Vector4(p, v, t, 1f),
            3 => new Vector4(p, q, v, 1f),
            4 => new Vector4(t, p, v, 1f),
            _ => new Vector4(v, p, q, 1f),
        };
    }

    internal static Color32 ToColor32(Vector4 c) => new(ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));

    /// <summary>
    /// Clamping comes before the cast so that out-of-range channels cannot wrap around. A channel
    /// of 0.275 becomes 70.125 and is stored as 70.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    // Setting the same colour again would only make the renderer think the background changed.
    private static void SetIfChanged(Material material, string property, Color32 color)
    {
        // HasColor is tested first, so GetColor is not called for a property with no colour yet.
        // The comparison uses rounded bytes, so a pager move too small to change any byte writes
        // nothing.
        if (!material.HasColor(property) || material.GetColor(property) != color)
        {
            material.SetColor(property, color);
        }
    }
}
