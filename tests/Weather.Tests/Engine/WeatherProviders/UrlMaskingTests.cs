using Weather.Engine.WeatherProviders;

namespace Weather.Tests.Engine.WeatherProviders;

public class UrlMaskingTests
{
    [Theory]
    [InlineData("https://a.example/forecast/KEY123/1,2", "https://a.example/forecast/******/1,2")]
    // Wherever it stands, as many times as it stands there.
    [InlineData("https://gw.example/forecast/v2/forecast/KEY123/x?k=KEY123", "https://gw.example/forecast/v2/forecast/******/x?k=******")]
    // Escaped in a query, it is still the same secret.
    [InlineData("https://a.example/?user=a%26b%3Dc", "https://a.example/?user=*****")]
    // A secret that holds another is masked whole (the mask shows at most eight characters).
    [InlineData("https://a.example/KEY123abc", "https://a.example/********")]
    [InlineData("https://u:p%40ss@a.example/x", "https://********@a.example/x")]
    [InlineData("https://user@a.example/x@y", "https://****@a.example/x@y")]
    [InlineData("not a url KEY123", "not a url ******")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Known_values_and_user_info_are_masked_wherever_they_stand(string? url, string masked)
    {
        Assert.Equal(masked, UrlMasking.MaskUrl(url, "KEY123", "a&b=c", "KEY123abc", null, ""));
    }
}
