using Weather.Engine.WeatherProviders;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders;

public class WeatherDataValidatorTests
{
    // Each case breaks the response in one or more ways; only the first failing check is logged.
    [Theory]
    [InlineData("", null)]
    [InlineData("no-current", "Invalid weather data: Current conditions is null!")]
    [InlineData("unknown-code no-text", "Invalid weather data: WeatherCode")]
    [InlineData("no-text no-c", "Invalid weather data: Weather")]
    [InlineData("empty-text", "Invalid weather data: Weather")]
    [InlineData("no-c no-f", "Invalid weather data: TemperatureC")]
    [InlineData("no-f no-hours", "Invalid weather data: TemperatureF")]
    [InlineData("no-hours no-days", "Invalid weather data: Hourly forecast null or empty")]
    [InlineData("empty-hours", "Invalid weather data: Hourly forecast null or empty")]
    [InlineData("no-days", "Invalid weather data: Daily forecast null or empty")]
    [InlineData("empty-days", "Invalid weather data: Daily forecast null or empty")]
    [InlineData("second-hour-no-f", "")]
    [InlineData("second-hour-no-hour", "")]
    [InlineData("null-hour", "")]
    public void Refusals_come_in_order_with_their_log_line(string breaks, string? logLine)
    {
        var platform = new TestPlatform();
        var response = Forecasts.Valid();
        var current = response.CurrentConditions!;
        foreach (var change in breaks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (change)
            {
                case "no-current": response.CurrentConditions = null; break;
                case "unknown-code": current.WeatherCode = WeatherCode.Unknown; break;
                case "no-text": current.Weather = null; break;
                case "empty-text": current.Weather = ""; break;
                case "no-c": current.TemperatureC = null; break;
                case "no-f": current.TemperatureF = null; break;
                case "no-hours": response.HourlyForecast = null; break;
                case "empty-hours": response.HourlyForecast!.Clear(); break;
                case "no-days": response.DailyForecast = null; break;
                case "empty-days": response.DailyForecast!.Clear(); break;
                case "second-hour-no-f": response.HourlyForecast![1].TemperatureF = null; break;
                case "second-hour-no-hour": response.HourlyForecast![1].Hour = null; break;
                case "null-hour": response.HourlyForecast![1] = null!; break;
            }
        }

        var valid = WeatherDataValidator.checkValidData(response);

        Assert.Equal(breaks.Length == 0, valid);
        Assert.Equal(string.IsNullOrEmpty(logLine) ? [] : new[] { logLine }, platform.Log.Lines);
    }

    [Fact]
    public void The_optional_parts_are_not_checked_and_a_missing_response_is_refused()
    {
        _ = new TestPlatform();
        var response = Forecasts.Valid(null, null);
        response.SunPhase = null;
        response.Alerts = null;
        response.CurrentConditions!.FeelsLikeC = null;
        response.DailyForecast![0].HighC = null;
        Assert.True(WeatherDataValidator.checkValidData(response));
        Assert.False(WeatherDataValidator.checkValidData(null));
    }
}
