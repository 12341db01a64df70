/*
 * Pins the text shown for a weather code. Several codes share one text, such as MostlySunny with
 * Clear and Sleet with Rain, while Unknown and the number 99 give null instead of a fallback text.
 * The English wording is compared literally, so a changed English text must be changed here too.
 */
using Weather.Engine.WeatherProviders;
using Weather.Languages;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders;

public class ConditionsHelperTests
{
    [Theory]
    [InlineData(WeatherCode.Clear, "Clear")]
    [InlineData(WeatherCode.MostlySunny, "Clear")]
    [InlineData(WeatherCode.PartlyCloudy, "Partly cloudy")]
    [InlineData(WeatherCode.MostlyCloudy, "Mostly cloudy")]
    [InlineData(WeatherCode.Cloudy, "Overcast")]
    [InlineData(WeatherCode.Fog, "Fog")]
    [InlineData(WeatherCode.PartlyFog, "Fog")]
    [InlineData(WeatherCode.Rain, "Rain")]
    [InlineData(WeatherCode.Sleet, "Rain")]
    [InlineData(WeatherCode.FreezingRain, "Rain")]
    [InlineData(WeatherCode.Snow, "Snow")]
    [InlineData(WeatherCode.Thunderstorm, "Thunderstorm")]
    [InlineData(WeatherCode.Unknown, null)]
    [InlineData((WeatherCode)99, null)]
    public void Conditions_text_of_each_code(WeatherCode code, string? expected)
    {
        Assert.Equal(expected, ConditionsHelper.getConditionsText(code, new LanguageManager(LanguageCode.English)));
    }

    [Fact]
    public void The_text_comes_from_the_chosen_table()
    {
        var manager = new LanguageManager(LanguageCode.German);
        // Sleet shares the rain text, so both sides must agree. Reading the expected value from
        // the manager keeps the test independent of the German wording.
        Assert.Equal(manager.getLanguageTexts().weather_rain, ConditionsHelper.getConditionsText(WeatherCode.Sleet, manager));
    }
}
