using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

public class WetterOnlineCodeParseHelperTests
{
    [Theory]
    [InlineData("wbs1__", WeatherCode.Rain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.PartlyCloudy, true)]
    [InlineData("mdr2__", WeatherCode.Rain, PrecipitationIntensityCode.Medium, PrecipitationCloudinessCode.Cloudy, false)]
    [InlineData("bwsn3_", WeatherCode.Snow, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.MostlyCloudy, true)]
    [InlineData("so____", WeatherCode.Clear, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, true)]
    [InlineData("nm____", WeatherCode.PartlyFog, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, false)]
    [InlineData("xx____", WeatherCode.Unknown, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, true)]
    [InlineData("sosg__", WeatherCode.Thunderstorm, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy, true)]
    [InlineData("mbsrs3", WeatherCode.Sleet, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.PartlyCloudy, false)]
    [InlineData("mwgr1_", WeatherCode.FreezingRain, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.MostlyCloudy, false)]
    [InlineData("nbg3__", WeatherCode.Thunderstorm, PrecipitationIntensityCode.Heavy, PrecipitationCloudinessCode.Cloudy, true)]
    [InlineData("xxsns2", WeatherCode.Snow, PrecipitationIntensityCode.Medium, PrecipitationCloudinessCode.Cloudy, true)]
    [InlineData("mssr1_", WeatherCode.Sleet, PrecipitationIntensityCode.Light, PrecipitationCloudinessCode.Cloudy, true)]
    [InlineData("bd____", WeatherCode.Cloudy, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, true)]
    [InlineData("mm____", WeatherCode.MostlySunny, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, false)]
    [InlineData("mo", WeatherCode.Clear, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, false)]
    [InlineData("nbzz__", WeatherCode.Fog, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, true)]
    // Comparisons are case-sensitive: upper-case codes are unknown.
    [InlineData("SOR1__", WeatherCode.Unknown, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, true)]
    [InlineData("soR1__", WeatherCode.Clear, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, true)]
    [InlineData("", WeatherCode.Unknown, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, false)]
    [InlineData(null, WeatherCode.Unknown, PrecipitationIntensityCode.None, PrecipitationCloudinessCode.None, false)]
    public void ParseWeatherCode_table(string? wm, WeatherCode code, PrecipitationIntensityCode intensity,
        PrecipitationCloudinessCode cloudiness, bool isDay)
    {
        var result = WetterOnlineCodeParseHelper.parseWeatherCode(wm);
        Assert.Equal(code, result.WeatherCode);
        Assert.Equal(intensity, result.PrecipitationIntensityCode);
        Assert.Equal(cloudiness, result.PrecipitationCloudinessCode);
        Assert.Equal(isDay, result.IsDay);
    }

    [Fact]
    public void A_one_character_code_is_refused()
    {
        var failure = Assert.Throws<FormatException>(() => WetterOnlineCodeParseHelper.parseWeatherCode("s"));
        Assert.Contains("s", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_sky_code_is_night_exactly_when_its_name_says_so()
    {
        string[] night = ["md", "mw", "mb", "mm", "mo", "nm"];
        string[] day = ["so", "ms", "wb", "bw", "bd", "nb", "ns", "xx", "", "MO"];
        Assert.All(night, code => Assert.False(WetterOnlineCodeParseHelper.parseIsDay(code)));
        Assert.All(day, code => Assert.True(WetterOnlineCodeParseHelper.parseIsDay(code)));
    }
}
