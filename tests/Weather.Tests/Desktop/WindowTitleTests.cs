using Weather.App;
using Weather.Languages;
using Weather.Model;

namespace Weather.Tests.Desktop;

public sealed class WindowTitleTests
{
    [Theory]
    [InlineData(TemperatureUnit.Celsius, 2.6f, 36.7f, "Berlin · 3 °C")]
    [InlineData(TemperatureUnit.Fahrenheit, 2.6f, 36.7f, "Berlin · 37 °F")]
    [InlineData(TemperatureUnit.Celsius, -0.4f, 31.3f, "Berlin · 0 °C")]
    [InlineData(TemperatureUnit.Celsius, null, null, "Berlin")]
    public void The_title_names_the_place_and_the_temperature(TemperatureUnit unit, float? celsius, float? fahrenheit, string title)
    {
        var response = new WeatherResponse
        {
            DisplayLocation = new DisplayLocation { City = "Berlin", Country = "Germany" },
            CurrentConditions = new CurrentConditions { TemperatureC = celsius, TemperatureF = fahrenheit },
        };
        var request = new WeatherRequest(new Location { Name = "Berlin", Gps = true }, false);
        Assert.Equal(title, WindowTitleScript.getTitle(request, response, new Settings { TemperatureUnit = unit }, new LanguageManager("en")));
    }
}
