using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.WeatherUnderground;

public class WeatherUndergroundHelperTests
{
    [Theory]
    [InlineData("65%", "65")]
    [InlineData("%6%5%", "65")]
    [InlineData("65", "65")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Humidity_loses_its_percent_signs(string? text, string? cleared)
    {
        Assert.Equal(cleared, WeatherUndergroundHelper.clearHumidity(text));
    }

    [Theory]
    [InlineData("http://icons.wxug.com/i/c/k/nt_clear.gif", false)]
    [InlineData("http://icons.wxug.com/i/c/k/clear.gif", true)]
    [InlineData("http://icons.wxug.com/i/c/k/NT_clear.gif", true)]
    [InlineData("", true)]
    [InlineData(null, true)]
    public void Night_pictures_are_not_day(string? iconUrl, bool isDay)
    {
        Assert.Equal(isDay, WeatherUndergroundHelper.isDay(iconUrl));
    }

    [Theory]
    [InlineData(null, PrecipitationCloudinessCode.None)]
    [InlineData(0, PrecipitationCloudinessCode.PartlyCloudy)]
    [InlineData(59, PrecipitationCloudinessCode.PartlyCloudy)]
    [InlineData(60, PrecipitationCloudinessCode.MostlyCloudy)]
    [InlineData(79, PrecipitationCloudinessCode.MostlyCloudy)]
    [InlineData(80, PrecipitationCloudinessCode.Cloudy)]
    [InlineData(100, PrecipitationCloudinessCode.Cloudy)]
    public void Sky_cover_gives_the_cloudiness_under_precipitation(int? sky, PrecipitationCloudinessCode code)
    {
        Assert.Equal(code, WeatherUndergroundHelper.getPrecipitationCloudiness(sky));
    }

    [Theory]
    [InlineData("clear", WeatherCode.Clear)]
    [InlineData("sunny", WeatherCode.Clear)]
    [InlineData("mostlysunny", WeatherCode.MostlySunny)]
    [InlineData("partlycloudy", WeatherCode.PartlyCloudy)]
    [InlineData("mostlycloudy", WeatherCode.MostlyCloudy)]
    [InlineData("cloudy", WeatherCode.Cloudy)]
    [InlineData("fog", WeatherCode.Fog)]
    [InlineData("hazy", WeatherCode.Fog)]
    [InlineData("snow", WeatherCode.Snow)]
    [InlineData("chancesnow", WeatherCode.Snow)]
    [InlineData("flurries", WeatherCode.Snow)]
    [InlineData("chanceflurries", WeatherCode.Snow)]
    [InlineData("rain", WeatherCode.Rain)]
    [InlineData("chancerain", WeatherCode.Rain)]
    [InlineData("sleet", WeatherCode.Sleet)]
    [InlineData("chancesleet", WeatherCode.Sleet)]
    [InlineData("tstorms", WeatherCode.Thunderstorm)]
    [InlineData("chancetstorms", WeatherCode.Thunderstorm)]
    [InlineData("partlysunny", WeatherCode.Unknown)]
    [InlineData("Clear", WeatherCode.Unknown)]
    [InlineData("", WeatherCode.Unknown)]
    [InlineData(null, WeatherCode.Unknown)]
    public void Icons_map_to_weather_codes(string? icon, WeatherCode code)
    {
        Assert.Equal(code, WeatherUndergroundHelper.getWeatherCode(icon));
    }

    [Theory]
    [InlineData("Thu, 06 Sep 2018 09:03:10 +0200", 2018, 9, 6, 9, 3, 10)]
    [InlineData("Thu, 06 Sep 2018 09:03:10 -0500", 2018, 9, 6, 9, 3, 10)]
    [InlineData("Mon, 31 Dec 2018 23:59:59 +1400", 2018, 12, 31, 23, 59, 59)]
    [InlineData("6 sep 18 21:15 EDT", 2018, 9, 6, 21, 15, 0)]
    [InlineData("  Fri, 1 Mar 1996 00:00:60 GMT ", 1996, 3, 1, 0, 0, 59)]
    [InlineData("Thu, 29 Feb 2024 12:00:00 Z", 2024, 2, 29, 12, 0, 0)]
    public void The_local_time_keeps_its_written_clock(string text, int year, int month, int day, int hour, int minute, int second)
    {
        var local = WeatherUndergroundHelper.ParseRfc822LocalTime(text);

        Assert.Equal(new DateTime(year, month, day, hour, minute, second), local);
        Assert.Equal(DateTimeKind.Unspecified, local.Kind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("2018-09-06 09:03:10")]
    [InlineData("Thu, 06 Sep 2018 09:03:10")]
    [InlineData("Thu, 06 Sept 2018 09:03:10 +0200")]
    [InlineData("Thu, 31 Sep 2018 09:03:10 +0200")]
    [InlineData("Thu, 06 Sep 2018 24:03:10 +0200")]
    [InlineData("Thu, 06 Sep 2018 09:03:10 +02:00")]
    [InlineData("Thu, 06 Sep 2018 09:03:10 CEST")]
    public void An_unreadable_local_time_fails(string? text)
    {
        var failure = Assert.Throws<FormatException>(() => WeatherUndergroundHelper.ParseRfc822LocalTime(text));
        Assert.Contains("Local time", failure.Message);
    }
}
