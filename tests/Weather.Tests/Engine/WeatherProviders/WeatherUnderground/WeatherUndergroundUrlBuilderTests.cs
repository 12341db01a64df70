using Weather.App.Configuration;
using Weather.Engine.Configuration;
using Weather.Engine.WeatherProviders.WeatherUnderground;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.WeatherUnderground;

public class WeatherUndergroundUrlBuilderTests
{
    private const string Key = "0123456789abcdef";

    private static WeatherUndergroundUrlBuilder builder(string? languageCode) =>
        new(languageCode, new ApiKeySettings { BaseUrl = "https://api.example", ApiKey = Key });

    [Theory]
    [InlineData("en", "EN")]
    [InlineData("de", "DL")]
    [InlineData("fi", "FI")]
    [InlineData("xx", "EN")]
    public void One_request_asks_for_every_feature_in_the_service_language(string? languageCode, string language)
    {
        var url = builder(languageCode).buildUrl(new WeatherRequest(new Location { Latitude = "53.55", Longitude = "-9.990" }, false));

        Assert.Equal("https://api.example/api/" + Key + "/astronomy/conditions/forecast10day/hourly/alerts/lang:" + language + "/pws:0/q/53.55,-9.990.json", url);
    }

    [Fact]
    public void A_coordinate_text_cannot_reach_into_the_rest_of_the_path()
    {
        var url = builder("en").buildUrl(new WeatherRequest(new Location { Latitude = "../../../x", Longitude = "1?a=b" }, false));

        Assert.EndsWith("/q/..%2F..%2F..%2Fx,1%3Fa%3Db.json", url);
        Assert.Equal("", new Uri(url).Query);
    }

    [Theory]
    [InlineData("https://api.example/api/" + Key + "/astronomy/q/1,2.json", "https://api.example/api/********/astronomy/q/1,2.json")]
    // A base address that already holds "/api/": the key is masked by its value.
    [InlineData("https://gw.example.com/api/v1/api/" + Key + "/astronomy/q/1,2.json", "https://gw.example.com/api/v1/api/********/astronomy/q/1,2.json")]
    [InlineData("https://u:secret@api.example/api/" + Key + "/q/1,2.json", "https://********@api.example/api/********/q/1,2.json")]
    [InlineData("https://api.example/other", "https://api.example/other")]
    [InlineData("", "")]
    public void The_logged_url_masks_the_key(string url, string masked)
    {
        Assert.Equal(masked, builder("en").MaskForLog(url));
    }
}
