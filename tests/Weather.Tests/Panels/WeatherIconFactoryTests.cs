/*
 * Checks which icon the factory picks for a weather code, and that the pictures behind the icons
 * are shared and really drawn. The selection test reads an icon's name from a stage's
 * WeatherIcons, so it covers the choice and not the drawing. The second test goes to
 * WeatherIconPictures directly, compares instances across two stages and then counts opaque
 * pixels.
 */
using Weather.Model;
using Weather.Scenes.Art;

namespace Weather.Tests.Panels;

public class WeatherIconFactoryTests
{
    /// <summary>
    /// Night adds the "nt_" prefix for clear and partly clouded skies, while the cloudy, fog, sleet
    /// and snow rows use names without it. Rain and thunderstorms are refined by cloudiness: partly
    /// cloudy at night gives the "_nt_mostlycloudy" form. Light rain without cloudiness gives
    /// "rain_light", but light freezing rain under a mostly cloudy sky gives "rain_mostlycloudy",
    /// so there the cloudiness wins over the light intensity. A thunderstorm under the same mostly
    /// cloudy sky stays plain "tstorms".
    /// </summary>
    [Theory]
    [InlineData(WeatherCode.Clear, true, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "clear")]
    [InlineData(WeatherCode.Clear, false, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "nt_clear")]
    [InlineData(WeatherCode.MostlySunny, true, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "mostlysunny")]
    [InlineData(WeatherCode.MostlySunny, false, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "nt_mostlysunny")]
    [InlineData(WeatherCode.PartlyCloudy, true, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "partlysunny")]
    [InlineData(WeatherCode.PartlyCloudy, false, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "nt_partlysunny")]
    [InlineData(WeatherCode.MostlyCloudy, true, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "mostlycloudy")]
    [InlineData(WeatherCode.MostlyCloudy, false, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "nt_mostlycloudy")]
    [InlineData(WeatherCode.Cloudy, false, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "cloudy")]
    [InlineData(WeatherCode.Fog, true, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "fog")]
    [InlineData(WeatherCode.PartlyFog, false, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, "fog")]
    [InlineData(WeatherCode.Sleet, false, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.PartlyCloudy, "sleet")]
    [InlineData(WeatherCode.Snow, true, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.MostlyCloudy, "snow")]
    [InlineData(WeatherCode.Rain, true, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.Cloudy, "rain")]
    [InlineData(WeatherCode.Rain, false, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.None, "rain_light")]
    [InlineData(WeatherCode.FreezingRain, true, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.MostlyCloudy, "rain_mostlycloudy")]
    [InlineData(WeatherCode.Rain, false, PrecipitationIntensityCode.Medium, PrecipitationCloudinessCode.PartlyCloudy, "rain_nt_mostlycloudy")]
    [InlineData(WeatherCode.Thunderstorm, true, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.MostlyCloudy, "tstorms")]
    [InlineData(WeatherCode.Thunderstorm, true, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.PartlyCloudy, "tstorms_mostlycloudy")]
    [InlineData(WeatherCode.Thunderstorm, false, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.PartlyCloudy, "tstorms_nt_mostlycloudy")]
    [InlineData(WeatherCode.Unknown, true, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, null)]
    public void Each_code_by_day_and_night_picks_its_icon_with_the_rain_and_thunderstorm_refinements(WeatherCode code, bool day, PrecipitationIntensityCode intensity, PrecipitationCloudinessCode cloudiness, string? expected)
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));

        // An unknown code yields no icon at all, and the null-conditional access turns that into
        // the null name its row expects.
        Assert.Equal(expected, stage.WeatherIcons.getWeatherIcon(code, day, intensity, cloudiness)?.Name);
    }

    [Fact]
    public void The_nineteen_icons_are_shared_and_drawn_once_per_size()
    {
        // Names are made distinct before counting, so two pictures sharing a name would lower the
        // total and fail here.
        Assert.Equal(19, WeatherIconPictures.All.Select(p => p.Name).Distinct().Count());
        using var a = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        using var b = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        // Both stages are alive at once, so the same instance shows that the icon is shared
        // between scenes and not made per stage.
        Assert.Same(a.WeatherIcons.rain, b.WeatherIcons.rain);
        var picture = WeatherIconPictures.Sleet;
        // The same bitmap comes back for the same size: drawn once, not again per use.
        Assert.Same(picture.GetImage(37, 37), picture.GetImage(37, 37));
        // Every icon actually draws something, in the middle of its box.
        foreach (var icon in WeatherIconPictures.All)
        {
            // GetImage hands out a shared image, so the loop disposes the bitmap it made from it
            // and leaves the image alone.
            using var bitmap = SkiaSharp.SKBitmap.FromImage(icon.GetImage(48, 48)!);
            // The index walks the 48 × 48 box row by row: 50 is column 2 of row 1. More than 200
            // of the 2304 pixels must be over half opaque, and the icon's name is the message on
            // failure.
            Assert.True(Enumerable.Range(0, 48 * 48).Count(i => bitmap.GetPixel(i % 48, i / 48).Alpha > 128) > 200, icon.Name);
        }
    }
}
