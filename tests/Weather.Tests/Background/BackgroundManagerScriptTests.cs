/*
 * Checks the two-colour gradient that BackgroundManagerScript puts behind the pages. A forecast is
 * turned into a lighter and a darker colour for today and for tomorrow, the pager percentage
 * blends these with the daily list's pair, and the result lands in the material, lighter in ColorA
 * and darker in ColorB. Most tests use Build for a manager with a material, feed it a forecast and
 * a percentage, and read the material back. Others call the static colour functions directly, and
 * one leaves the material out.
 */
using System.Numerics;
using Runtime.Hosting;
using Runtime.Rendering;
using Runtime.UI;
using Weather.App;
using Weather.Background;
using Weather.Model;
using static Weather.Background.BackgroundManagerScript;

namespace Weather.Tests.Background;

public sealed class BackgroundManagerScriptTests
{
    /// <summary>
    /// Clear to Cloudy have separate pairs for day and night. Fog, rain and snow pairs are each
    /// reached by two codes, one row by day and one by night, so the flag makes no difference
    /// there. Sleet takes the snow pair. Unknown and a number outside the enum both fall back to
    /// the clear day pair, even when the flag says night.
    /// </summary>
    public static TheoryData<WeatherCode, bool, Vector4, Vector4> Pairs => new()
    {
        { WeatherCode.Clear, true, DAY_CLEAR_DARKER, DAY_CLEAR_LIGHTER },
        { WeatherCode.MostlySunny, true, DAY_MOSTLY_CLEAR_DARKER, DAY_MOSTLY_CLEAR_LIGHTER },
        { WeatherCode.PartlyCloudy, true, DAY_PARTLY_CLEAR_DARKER, DAY_PARTLY_CLEAR_LIGHTER },
        { WeatherCode.MostlyCloudy, true, DAY_MOSTLY_CLOUDY_DARKER, DAY_MOSTLY_CLOUDY_LIGHTER },
        { WeatherCode.Cloudy, true, DAY_CLOUDY_DARKER, DAY_CLOUDY_LIGHTER },
        { WeatherCode.Clear, false, NIGHT_CLEAR_DARKER, NIGHT_CLEAR_LIGHTER },
        { WeatherCode.MostlySunny, false, NIGHT_MOSTLY_CLEAR_DARKER, NIGHT_MOSTLY_CLEAR_LIGHTER },
        { WeatherCode.PartlyCloudy, false, NIGHT_PARTLY_CLEAR_DARKER, NIGHT_PARTLY_CLEAR_LIGHTER },
        { WeatherCode.MostlyCloudy, false, NIGHT_MOSTLY_CLOUDY_DARKER, NIGHT_MOSTLY_CLOUDY_LIGHTER },
        { WeatherCode.Cloudy, false, NIGHT_CLOUDY_DARKER, NIGHT_CLOUDY_LIGHTER },
        { WeatherCode.Fog, true, FOG_DARKER, FOG_LIGHTER },
        { WeatherCode.PartlyFog, false, FOG_DARKER, FOG_LIGHTER },
        { WeatherCode.Rain, false, RAIN_DARKER, RAIN_LIGHTER },
        { WeatherCode.FreezingRain, true, RAIN_DARKER, RAIN_LIGHTER },
        { WeatherCode.Sleet, true, SNOW_DARKER, SNOW_LIGHTER },
        { WeatherCode.Snow, false, SNOW_DARKER, SNOW_LIGHTER },
        { WeatherCode.Thunderstorm, false, THUNDERSTORM_DARKER, THUNDERSTORM_LIGHTER },
        { WeatherCode.Unknown, false, DAY_CLEAR_DARKER, DAY_CLEAR_LIGHTER },
        { (WeatherCode)99, true, DAY_CLEAR_DARKER, DAY_CLEAR_LIGHTER },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_code_by_day_and_night_has_its_pair(WeatherCode code, bool day, Vector4 darker, Vector4 lighter)
    {
        // The darker colour comes out first. Both are Vector4, so the compiler would not notice if
        // they were swapped.
        getColors(code, day, out var gotDarker, out var gotLighter);
        Assert.Equal(darker, gotDarker);
        Assert.Equal(lighter, gotLighter);
    }

    [Fact]
    public void The_pairs_are_hsv_colours()
    {
        // Worked by hand: hue 207 lies in the fourth sixth (p, q, v); hue 340 in the last (v, p, q).
        AssertColor(new Vector4(0f, 0.55f, 1f, 1f), DAY_CLEAR_LIGHTER);
        // 207 / 60 = 3.45, so with full saturation and value q = 1 - 0.45 = 0.55 and p = 0, giving
        // (0, 0.55, 1). The darker colour has half the value, which halves every channel and
        // leaves the hue alone.
        AssertColor(new Vector4(0f, 0.275f, 0.5f, 1f), DAY_CLEAR_DARKER);
        // 340 / 60 = 5.667. With value 0.6 and saturation 0.54, p = 0.6 × 0.46 = 0.276 and q = 0.6
        // × (1 - 0.54 × 0.667) = 0.384.
        AssertColor(new Vector4(0.6f, 0.276f, 0.384f, 1f), THUNDERSTORM_LIGHTER);
        AssertColor(new Vector4(0.3f, 0.138f, 0.192f, 1f), THUNDERSTORM_DARKER);
        // Without saturation all three channels equal the value, whatever the hue.
        AssertColor(new Vector4(0.6f, 0.6f, 0.6f, 1f), HSLtoRGB(0.3f, 0f, 0.6f));
    }

    /// <summary>
    /// The first half of the way blends today into tomorrow, the second half tomorrow into the
    /// daily list. So 25 is half way to tomorrow, and 75 is tomorrow blended half way with the
    /// list. Percentages below 0 or above 100 are held at the ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(25f, 0.5f, 0f)]
    [InlineData(50f, 1f, 0f)]
    [InlineData(75f, 1f, 0.5f)]
    [InlineData(100f, 1f, 1f)]
    [InlineData(-20f, 0f, 0f)]
    [InlineData(160f, 1f, 1f)]
    public void The_pager_blends_today_tomorrow_and_the_daily_list(float percentage, float towardsTomorrow, float towardsDays)
    {
        using var host = new HeadlessHost();
        var (manager, material) = Build(host);
        manager.refreshPresentation(Forecast(WeatherCode.Clear, true, WeatherCode.Snow));
        manager.handleSnapPanelsMoveEvent(percentage);

        // The inner blend is finished before the outer one begins: whenever towardsDays is above
        // 0, towardsTomorrow is 1 and the inner result is plain snow.
        var lighter = Vector4.Lerp(Vector4.Lerp(DAY_CLEAR_LIGHTER, SNOW_LIGHTER, towardsTomorrow), TEN_DAYS_LIGHTER, towardsDays);
        var darker = Vector4.Lerp(Vector4.Lerp(DAY_CLEAR_DARKER, SNOW_DARKER, towardsTomorrow), TEN_DAYS_DARKER, towardsDays);
        // The material holds Color32 values, so the expected vector goes through the same
        // conversion and the comparison can be exact.
        Assert.Equal(ToColor32(lighter), material.GetColor(GradientMaterial.ColorA));
        Assert.Equal(ToColor32(darker), material.GetColor(GradientMaterial.ColorB));
    }

    [Fact]
    public void A_clear_night_today_and_rain_tomorrow_and_a_reload_at_the_page_showing()
    {
        using var host = new HeadlessHost();
        var (manager, material) = Build(host);
        // The load event alone must colour the material for percentage 0; no pager move comes
        // before it.
        manager.handleWeatherLoadedEvent(new WeatherEventData(new WeatherRequest(), Forecast(WeatherCode.Clear, false, WeatherCode.Rain)));
        Assert.Equal(ToColor32(NIGHT_CLEAR_LIGHTER), material.GetColor(GradientMaterial.ColorA));
        Assert.Equal(ToColor32(NIGHT_CLEAR_DARKER), material.GetColor(GradientMaterial.ColorB));

        // At 50 tomorrow's pair shows unblended. The manager keeps this percentage, and the reload
        // below depends on it.
        manager.handleSnapPanelsMoveEvent(50f);
        Assert.Equal(ToColor32(RAIN_LIGHTER), material.GetColor(GradientMaterial.ColorA));
        Assert.Equal(ToColor32(RAIN_DARKER), material.GetColor(GradientMaterial.ColorB));

        // A new load while tomorrow shows recolours tomorrow's page, not today's.
        manager.refreshPresentation(Forecast(WeatherCode.Clear, false, WeatherCode.Thunderstorm));
        Assert.Equal(ToColor32(THUNDERSTORM_LIGHTER), material.GetColor(GradientMaterial.ColorA));
    }

    [Fact]
    public void One_day_or_no_conditions_keep_the_defaults()
    {
        using var host = new HeadlessHost();
        var (manager, material) = Build(host);
        // A single day leaves nothing for tomorrow, whose colours stay at the mostly clear day
        // pair. The fields are compared as they are, before any conversion to Color32.
        manager.refreshPresentation(Forecast(WeatherCode.Rain, true, null));
        Assert.Equal(RAIN_LIGHTER, manager.todayColorLighter);
        Assert.Equal(DAY_MOSTLY_CLEAR_LIGHTER, manager.tomorrowColorLighter);
        Assert.Equal(DAY_MOSTLY_CLEAR_DARKER, manager.tomorrowColorDarker);

        // A response without conditions must put today back to the clear day pair. Otherwise the
        // rain colours of the previous load would remain.
        manager.refreshPresentation(new WeatherResponse());
        Assert.Equal(DAY_CLEAR_LIGHTER, manager.todayColorLighter);
        Assert.Equal(ToColor32(DAY_CLEAR_LIGHTER), material.GetColor(GradientMaterial.ColorA));
    }

    [Fact]
    public void Without_a_material_the_pager_is_not_followed()
    {
        using var host = new HeadlessHost();
        var manager = host.Scene.CreateObject("Background").AddComponent<BackgroundManagerScript>();
        host.StepFrame();
        // With no image there is no material to colour: the move is dropped, so the percentage
        // stays 0 instead of 80, and the refresh must pass without throwing.
        manager.handleSnapPanelsMoveEvent(80f);
        manager.refreshPresentation(Forecast(WeatherCode.Snow, true, WeatherCode.Fog));
        Assert.Equal(0f, manager.currentPercentage);
        Assert.Null(manager.backgroundMaterial);
    }

    /// <summary>
    /// Builds a response whose first day is today and whose second, if given, is tomorrow; null
    /// leaves a list of one day. The day flag goes into the current conditions only. The tests of
    /// the picture background use it as well.
    /// </summary>
    internal static WeatherResponse Forecast(WeatherCode today, bool isDay, WeatherCode? tomorrow)
    {
        var response = new WeatherResponse
        {
            CurrentConditions = new CurrentConditions { WeatherCode = today, IsDay = isDay },
            DailyForecast = [new DayForecast { WeatherCode = today }],
        };
        if (tomorrow != null)
        {
            response.DailyForecast.Add(new DayForecast { WeatherCode = tomorrow.Value });
        }
        return response;
    }

    private static (BackgroundManagerScript manager, Material material) Build(HeadlessHost host)
    {
        var canvas = UiFactory.CreateCanvas(host.Scene);
        var image = UiFactory.AddImage(UiFactory.CreateStretched(canvas.SceneObject, "Background"), Color32.White);
        // Starts black at both ends, so a colour found later must have been written by the
        // manager.
        var material = new GradientMaterial("test", Color32.Black, Color32.Black);
        image.Material = material;
        var manager = canvas.SceneObject.AddComponent<BackgroundManagerScript>();
        // Only the image is handed over; the manager gets the material from it. The image
        // therefore needs its material before the frame below runs.
        manager.backgroundImage = image;
        host.StepFrame();
        return (manager, material);
    }

    /// <summary>
    /// Compares by the distance over all four channels, because the hand-worked values are decimals
    /// and the conversion works in floats.
    /// </summary>
    private static void AssertColor(Vector4 expected, Vector4 actual)
    {
        Assert.True(Vector4.Distance(expected, actual) < 0.0005f, $"{expected} != {actual}");
    }
}
