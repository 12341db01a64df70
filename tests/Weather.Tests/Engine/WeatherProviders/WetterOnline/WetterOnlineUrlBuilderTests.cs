/*
 * Pins the exact text of the weather and place URLs, with their hourly date, their checksum and
 * their masked log form, without sending a request. A test takes a builder from builder(), which
 * fixes the clock and the issued values, and a request from at(), then compares the string that
 * comes back. Expected checksums come from independentChecksum, so an error in the code under test
 * cannot also shape the expectation. Unusable input shows in two ways: a coordinate that cannot be
 * read gives a null URL, while unusable settings throw as soon as the builder is constructed.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Runtime.Timing;
using Weather.App.Configuration;
using Weather.Engine.Configuration;
using Weather.Engine.WeatherProviders.WetterOnline;
using Weather.Languages;
using Weather.Model;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

public class WetterOnlineUrlBuilderTests
{
    /// <summary>
    /// Has no trailing slash, because the expected URLs are made by appending the path directly to
    /// it.
    /// </summary>
    private const string Host = "https://api.example.test";
    private const string UserId = "bG9jYWwx";
    private const string Package = "localwthr";
    /// <summary>
    /// Must stay plain ASCII: independentChecksum encodes with Encoding.ASCII, which turns any
    /// other character into a question mark and would give a different hash.
    /// </summary>
    private const string Secret = "local-services-key-1";

    // 23:59 UTC on the last day of the year, when local time is already the next day (or still earlier).
    private static readonly DateTime YearEnd = new(2018, 12, 31, 23, 59, 0, DateTimeKind.Utc);

    /// <summary>
    /// A settings argument replaces all four values at once and is not merged with the defaults.
    /// Without localOffset the local time equals UTC. The settings are checked inside this call, so
    /// a test for refused settings only has to wrap this one expression.
    /// </summary>
    private static WetterOnlineUrlBuilder builder(DateTime utcNow, string language = "en", TimeSpan localOffset = default, WetterOnlineSettings? settings = null) =>
        new(new LanguageManager(language), settings ?? new WetterOnlineSettings { BaseUrl = Host, UserIdBase64 = UserId, Package = Package, SecretKey = Secret },
            new ManualWallClock(utcNow, localOffset));

    /// <summary>
    /// Passes the coordinates on as stored, null included. The name and country are filler and
    /// appear in none of the expected URLs.
    /// </summary>
    private static WeatherRequest at(string? latitude, string? longitude) =>
        new(new Location { Latitude = latitude, Longitude = longitude, Name = "Berlin", Country = "Germany" }, false);

    /// <summary>The signature computed here with the standard library alone, not with the builder's helpers.</summary>
    private static string independentChecksum(string joined) => Convert.ToBase64String(MD5.HashData(Encoding.ASCII.GetBytes(joined)));

    /// <summary>
    /// The fifth decimal decides the rounding: 12.34567 becomes 12.3457, and -179.99996 rounds up
    /// in size to exactly -180.0000. 1e400 is too large for a double, which .NET parses to
    /// infinity, so it must end as null just like the written "Infinity". Text after the number
    /// must also refuse the whole value, since coordinates enter the query unescaped.
    /// </summary>
    [Theory]
    [InlineData("52.52", "52.5200")]
    [InlineData("13.405", "13.4050")]
    [InlineData("-0.1", "-0.1000")]
    [InlineData("0", "0.0000")]
    [InlineData(".5", "0.5000")]
    [InlineData("-33.868820", "-33.8688")]
    [InlineData("12.34567", "12.3457")]
    [InlineData("-179.99996", "-180.0000")]
    [InlineData(" 48.1 ", "48.1000")]
    [InlineData("1e1", "10.0000")]
    // A decimal comma is refused, not read as thousands: 5252 would be a place on no map.
    [InlineData("52,52", null)]
    [InlineData("1,000.5", null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData(null, null)]
    [InlineData("north", null)]
    [InlineData("NaN", null)]
    [InlineData("Infinity", null)]
    [InlineData("1e400", null)]
    [InlineData("52.52&lon=0", null)]
    public void A_coordinate_is_written_with_four_decimals_or_not_at_all(string? stored, string? expected)
    {
        Assert.Equal(expected, WetterOnlineUrlBuilder.formatLanLonParam(stored));
    }

    [Fact]
    public void Coordinates_are_written_the_same_under_any_user_culture()
    {
        // Under de-DE the comma is the decimal separator, so code that followed the user's culture
        // would write 52,5200 and would accept "52,52" as a number.
        using (new Formatter.CultureScope("de-DE"))
        {
            Assert.Equal("52.5200", WetterOnlineUrlBuilder.formatLanLonParam("52.52"));
            Assert.Null(WetterOnlineUrlBuilder.formatLanLonParam("52,52"));
        }
    }

    /// <summary>
    /// At 23:59 UTC an offset of 14 hours makes the local time 13:59 on 1 January, and -10 makes it
    /// 13:59 on 31 December; both must still give hour 23 of 31 December. The calendar of ar-SA
    /// would write the year as 1440.
    /// </summary>
    [Theory]
    [InlineData(0, "en-US")]
    [InlineData(14, "en-US")]
    [InlineData(-10, "en-US")]
    [InlineData(9, "ja-JP")]
    // A Buddhist-calendar culture would write the year as 2561.
    [InlineData(7, "th-TH")]
    [InlineData(3.5, "ar-SA")]
    public void The_date_is_the_utc_hour_whatever_the_time_zone_and_culture(double localOffsetHours, string culture)
    {
        using (new Formatter.CultureScope(culture))
        {
            var urlBuilder = builder(YearEnd, localOffset: TimeSpan.FromHours(localOffsetHours));
            Assert.Equal("2018-12-31-23", urlBuilder.getDateParam());
            Assert.Contains("&date=2018-12-31-23&", urlBuilder.buildWeatherUrl(at("52.52", "13.405")), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_clock_that_hands_out_local_time_is_still_read_as_utc()
    {
        // ToLocalTime shifts the value by the machine's offset and marks its Kind as Local. Where
        // that offset is not zero, hour 23 comes back only if the builder converts by Kind instead
        // of formatting the value as it stands.
        var local = new DateTime(2018, 12, 31, 23, 59, 0, DateTimeKind.Utc).ToLocalTime();
        var urlBuilder = new WetterOnlineUrlBuilder(new LanguageManager("en"),
            new WetterOnlineSettings { BaseUrl = Host, UserIdBase64 = UserId, Package = Package, SecretKey = Secret }, new LocalKindClock(local));

        Assert.Equal("2018-12-31-23", urlBuilder.getDateParam());
    }

    [Fact]
    public void The_weather_url_is_signed_over_six_fields_in_order()
    {
        var url = builder(YearEnd).buildWeatherUrl(at("52.52", "13.405"));

        // Known from an independent computation: printf '%s' "<fields>" | openssl md5 -binary | base64
        const string fields = "2018-12-31-23|52.5200|13.4050|localwthr|bG9jYWwx|local-services-key-1";
        // Ties the helper to a value known from outside first, so the tests that rely on the
        // helper alone rest on a proven computation. The signed order also differs from the query
        // order: the package and user id come after the coordinates here but before them in the
        // URL.
        Assert.Equal("ncwq4Or5SsUe93mW65wCFQ==", independentChecksum(fields));
        Assert.Equal(
            Host + "/weather?uid=bG9jYWwx&package=localwthr&lat=52.5200&lon=13.4050&date=2018-12-31-23&checksum=ncwq4Or5SsUe93mW65wCFQ==",
            url);
        // The secret is the last signed field, yet it must reach the server only through the
        // checksum.
        Assert.DoesNotContain(Secret, url, StringComparison.Ordinal);
    }

    [Fact]
    public void The_place_url_is_signed_over_seven_fields_with_the_language_second_and_the_version_sixth()
    {
        var url = builder(YearEnd, "de").buildLocationSearchUrl(at("52.52", "13.405"));

        // Unlike the weather request, this one neither signs nor sends the package. The version is
        // signed after the user id, although the query has it before the language.
        const string fields = "2018-12-31-23|de|52.5200|13.4050|bG9jYWwx|1|local-services-key-1";
        Assert.Equal("1UY2sVuH0dwOZ+Hp+kLYIw==", independentChecksum(fields));
        // The "+" signs stay as they are: nothing in the query is percent-encoded.
        Assert.Equal(
            Host + "/geo?uid=bG9jYWwx&lat=52.5200&lon=13.4050&date=2018-12-31-23&v=1&lang=de&checksum=1UY2sVuH0dwOZ+Hp+kLYIw==",
            url);
    }

    [Fact]
    public void The_signature_changes_with_the_hour_and_is_always_24_base64_characters()
    {
        var seen = new HashSet<string>();
        for (var hour = 0; hour < 24; hour++)
        {
            var now = new DateTime(2018, 12, 31, hour, 30, 0, DateTimeKind.Utc);
            var url = builder(now).buildWeatherUrl(at("-0.1", "51.5"))!;
            var date = now.ToString("yyyy-MM-dd-HH", CultureInfo.InvariantCulture);
            // The checksum is the last parameter, so everything after its name belongs to it.
            var checksum = url[(url.IndexOf("&checksum=", StringComparison.Ordinal) + "&checksum=".Length)..];

            Assert.Equal(independentChecksum(date + "|-0.1000|51.5000|localwthr|bG9jYWwx|local-services-key-1"), checksum);
            // MD5 gives 16 bytes. Base64 writes the first 15 as 20 characters and the last one as
            // two characters plus "==", which makes 24.
            Assert.Equal(24, checksum.Length);
            Assert.EndsWith("==", checksum, StringComparison.Ordinal);
            Assert.True(seen.Add(checksum));
        }
    }

    /// <summary>
    /// One good coordinate is not enough: either one missing or unreadable must suppress the whole
    /// URL.
    /// </summary>
    [Theory]
    [InlineData("", "13.405")]
    [InlineData("52.52", "")]
    [InlineData("fifty", "13.405")]
    [InlineData(null, null)]
    public void A_coordinate_that_is_no_number_gives_no_url(string? latitude, string? longitude)
    {
        var urlBuilder = builder(YearEnd);
        Assert.Null(urlBuilder.buildWeatherUrl(at(latitude, longitude)));
        Assert.Null(urlBuilder.buildLocationSearchUrl(at(latitude, longitude)));
        // A request made without a location must also give null instead of throwing.
        Assert.Null(urlBuilder.buildWeatherUrl(new WeatherRequest()));
    }

    [Theory]
    [InlineData("tw", "tw")]
    [InlineData("xx", "xx")]
    // The code goes into the query unescaped; one that could open another parameter is not sent.
    [InlineData("de&v=2", "en")]
    [InlineData("", "en")]
    public void The_place_request_asks_in_the_language_code_when_it_is_a_plain_code(string code, string sent)
    {
        var url = builder(YearEnd, code).buildLocationSearchUrl(at("52.52", "13.405"))!;

        Assert.Contains("&v=1&lang=" + sent + "&checksum=", url, StringComparison.Ordinal);
        // The fallback has to reach the signature too: for "de&v=2" both the query and the signed
        // text must say "en", or the two would disagree.
        Assert.EndsWith(independentChecksum("2018-12-31-23|" + sent + "|52.5200|13.4050|bG9jYWwx|1|local-services-key-1"), url, StringComparison.Ordinal);
    }

    [Fact]
    public void A_trailing_slash_of_the_host_is_dropped_and_a_loopback_host_may_be_plain_http()
    {
        // If the slash were kept, the path would start with two.
        var settings = new WetterOnlineSettings { BaseUrl = "http://127.0.0.1:8080/", UserIdBase64 = UserId, Package = Package, SecretKey = Secret };
        Assert.StartsWith("http://127.0.0.1:8080/weather?uid=", builder(YearEnd, settings: settings).buildWeatherUrl(at("1", "2")), StringComparison.Ordinal);
    }

    /// <summary>
    /// The columns are base URL, user id, package and secret. Each row spoils one value and leaves
    /// the other three usable, so a refusal can only come from the spoiled one.
    /// </summary>
    public static TheoryData<string, string, string, string> UnusableSettings => new()
    {
        { "", UserId, Package, Secret },
        { "ftp://api.example.test", UserId, Package, Secret },
        // Credentials must not travel in the clear to another machine.
        { "http://api.example.test", UserId, Package, Secret },
        { "https://api.example.test/?x=1", UserId, Package, Secret },
        { "api.example.test", UserId, Package, Secret },
        { Host, "", Package, Secret },
        { Host, "bG9j&x=1", Package, Secret },
        { Host, UserId, "local wthr", Secret },
        { Host, UserId, "localwthr#", Secret },
        { Host, UserId, "lokalwätr", Secret },
        { Host, UserId, Package, "" },
        { Host, UserId, Package, "gehéimer-schlüssel-1" },
    };

    [Theory]
    [MemberData(nameof(UnusableSettings))]
    public void Settings_that_cannot_make_a_sound_request_are_refused_without_showing_the_secret(string baseUrl, string userId, string package, string secret)
    {
        var settings = new WetterOnlineSettings { BaseUrl = baseUrl, UserIdBase64 = userId, Package = package, SecretKey = secret };

        var refused = Assert.Throws<ArgumentException>(() => builder(YearEnd, settings: settings));
        // Every string contains the empty one, so the check would fail for the row whose secret is
        // empty.
        if (secret.Length > 0)
        {
            Assert.DoesNotContain(secret, refused.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_log_form_of_a_url_masks_the_issued_values_and_the_signature()
    {
        // The local variable hides the method of the same name, hence the call through the class
        // name.
        var builder = WetterOnlineUrlBuilderTests.builder(YearEnd, "de");
        var url = builder.buildLocationSearchUrl(at("52.52", "13.405"));

        // The mask has a fixed length: the 24 characters of the checksum also become eight
        // asterisks. Host, coordinates, date and language stay readable.
        Assert.Equal(
            Host + "/geo?uid=********&lat=52.5200&lon=13.4050&date=2018-12-31-23&v=1&lang=de&checksum=********",
            builder.MaskForLog(url));
        // A build method returns null for unreadable coordinates, and that result can be passed
        // here as it is.
        Assert.Equal("", builder.MaskForLog(null));
        // The issued values are masked wherever they appear, also outside their parameters.
        Assert.Equal(Host + "/x/********/********?uid=********", builder.MaskForLog(Host + "/x/" + builder.USER_ID_BASE64 + "/" + builder.PACKAGE + "?uid=" + builder.USER_ID_BASE64));
    }

    private sealed class LocalKindClock(DateTime local) : IWallClock
    {
        public DateTime Now => local;

        // Not what the interface promises; the builder copes anyway.
        public DateTime UtcNow => local;
    }
}
