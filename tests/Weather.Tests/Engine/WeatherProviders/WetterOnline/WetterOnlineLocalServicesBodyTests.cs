using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using LocalServices;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

/// <summary>The answers of the local stand-in service read with the parser, as the app will read them.</summary>
public class WetterOnlineLocalServicesBodyTests(LocalServicesFixture services) : IClassFixture<LocalServicesFixture>
{
    private static async Task<string> fetch(LocalServicesFixture host, DateTimeOffset utc, string lat, string lon)
    {
        var date = utc.UtcDateTime.ToString("yyyy-MM-dd-HH", CultureInfo.InvariantCulture);
        var fields = string.Join('|', date, lat, lon, LocalServicesOptions.DefaultWetterOnlinePackage,
            LocalServicesOptions.DefaultWetterOnlineUserId, LocalServicesOptions.DefaultWetterOnlineSecret);
        var checksum = Convert.ToBase64String(MD5.HashData(Encoding.ASCII.GetBytes(fields)));
        var url = host.BaseUrl.TrimEnd('/') + "/weather?uid=" + LocalServicesOptions.DefaultWetterOnlineUserId
            + "&package=" + LocalServicesOptions.DefaultWetterOnlinePackage
            + "&lat=" + lat + "&lon=" + lon + "&date=" + date + "&checksum=" + checksum;
        return await host.Client.GetStringAsync(new Uri(url));
    }

    [Theory]
    [InlineData("52.5200", "13.4050")]
    [InlineData("-33.8688", "151.2093")]
    [InlineData("40.7128", "-74.0060")]
    public async Task A_local_answer_reads_into_a_full_forecast(string lat, string lon)
    {
        var utc = new DateTimeOffset(2024, 3, 14, 10, 20, 0, TimeSpan.Zero);
        services.Clock.Now = utc;
        var body = await fetch(services, utc, lat, lon);

        var response = new WetterOnlineResponseParser(new LanguageManager(LanguageCode.English)).parseReponse(body);

        var current = response.CurrentConditions!;
        Assert.NotEqual(Weather.Model.WeatherCode.Unknown, current.WeatherCode);
        Assert.NotNull(current.TemperatureC);
        Assert.NotNull(current.Weather);
        Assert.Equal(14, response.DailyForecast!.Count);
        Assert.Equal(24 - current.LocalTime.Hour - 1 + 48, response.HourlyForecast!.Count);
        Assert.All(response.HourlyForecast, hour =>
        {
            Assert.NotNull(hour.Hour);
            Assert.NotNull(hour.TemperatureC);
            Assert.NotEqual(Weather.Model.WeatherCode.Unknown, hour.WeatherCode);
        });
        Assert.Equal((current.LocalTime.Hour + 1) % 24, response.HourlyForecast[0].Hour);
        Assert.NotNull(response.SunPhase!.SunriseHour);
        Assert.All(response.DailyForecast, day => Assert.False(string.IsNullOrEmpty(day.WeekDay)));
    }
}
