/*
 * Guards the defaults of the plain model records and the names and numbers of their enumerations.
 * Other code can tell "no value" from zero only while absent values stay null, and stored settings
 * stay readable only while member names do not change.
 */
using Weather.Model;

namespace Weather.Tests.Model;

public class ModelRecordTests
{
    [Fact]
    public void An_empty_location_has_no_texts_and_no_flags()
    {
        var location = new Location();
        Assert.False(location.Gps);
        Assert.False(location.Selected);
        Assert.Null(location.Name);
        Assert.Null(location.Country);
        Assert.Null(location.Latitude);
        Assert.Null(location.Longitude);
    }

    [Fact]
    public void A_request_keeps_the_very_location_it_was_given()
    {
        var location = new Location { Name = "Berlin" };
        // Assert.Same below compares references, so a request that copied its location would fail
        // even with equal contents.
        var request = new WeatherRequest(location, true);
        Assert.True(request.IsRetry);
        Assert.Same(location, request.Location);
        Assert.False(new WeatherRequest().IsRetry);
    }

    [Fact]
    public void Fresh_records_hold_absent_values_and_first_members()
    {
        var settings = new Settings();
        // An enum property without an initialiser holds the member with value 0, so putting a new
        // member first in one of these enums can change what fresh settings mean.
        Assert.Equal(TemperatureUnit.Celsius, settings.TemperatureUnit);
        Assert.Equal(WindUnit.MilesPerHour, settings.WindUnit);
        Assert.Equal(PressureUnit.mBar, settings.PressureUnit);
        Assert.Equal(PrecipitationUnit.inches, settings.PrecipitationUnit);
        Assert.Equal(TimeFormat.TwelveHour, settings.TimeFormat);
        Assert.False(settings.daysExpanded);

        var hour = new HourForecast();
        Assert.Null(hour.Hour);
        Assert.Null(hour.PrecipitationAmmountMm);
        Assert.Equal(WeatherCode.Unknown, hour.WeatherCode);
        Assert.Null(new WeatherResponse().Alerts);
    }

    /// <summary>
    /// Names are checked in both directions, to text and back, so even an odd spelling such as
    /// "TwentyFrourHour" must stay. The numbers are fixed too: a member inserted before
    /// FreezingRain would move it from 12 to 13.
    /// </summary>
    [Theory]
    [InlineData(TimeFormat.TwentyFrourHour, "TwentyFrourHour", 1)]
    [InlineData(WindUnit.KilometersPerHour, "KilometersPerHour", 1)]
    [InlineData(PressureUnit.mmHg, "mmHg", 2)]
    [InlineData(PrecipitationUnit.mm, "mm", 1)]
    [InlineData(PlaceSearchSource.GeoNames, "GeoNames", 2)]
    [InlineData(WeatherCode.FreezingRain, "FreezingRain", 12)]
    [InlineData(WeatherDataSource.WetterOnline, "WetterOnline", 2)]
    public void Enumeration_names_are_the_stored_text(Enum member, string text, int value)
    {
        Assert.Equal(text, member.ToString());
        Assert.Equal(member, Enum.Parse(member.GetType(), text));
        Assert.Equal(value, Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture));
    }
}
