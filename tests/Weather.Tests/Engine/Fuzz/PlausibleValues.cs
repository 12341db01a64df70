/*
 * Asserts that a parsed weather response or place list contains no impossible value. AssertWeather
 * and AssertPlaces walk the result and pass each value to a small range check for its kind. A
 * missing optional number passes, because comparing null with a limit is false; a value out of
 * range throws an assertion failure.
 */
using Weather.Model;

namespace Weather.Tests.Engine.Fuzz;

/// <summary>What a successful answer may hold: every value a weather screen could show is a possible one.</summary>
internal static class PlausibleValues
{
    public static void AssertWeather(WeatherResponse response)
    {
        // A success must bring current conditions and both forecast lists; a null one throws here
        // or in the loops.
        var current = response.CurrentConditions!;
        Temperature(current.TemperatureC, current.TemperatureF);
        Temperature(current.FeelsLikeC, current.FeelsLikeF);
        Temperature(current.DewPointC, current.DewPointF);
        Percent(current.PrecipitationProbability);
        Percent(current.Humidity);
        Wind(current.WindKmh);
        Assert.False(current.Uv < 0, "UV " + current.Uv);
        // MinValue is the default of DateTime, so this finds a local time that was never set.
        Assert.NotEqual(DateTime.MinValue, current.LocalTime);
        foreach (var hour in response.HourlyForecast!)
        {
            // Unlike the other numbers an hour is required: Value throws when it is null.
            Assert.InRange(hour.Hour!.Value, 0, 23);
            Temperature(hour.TemperatureC, hour.TemperatureF);
            Percent(hour.PrecipitationProbability);
            Amount(hour.PrecipitationAmmountMm, hour.PrecipitationAmmountIn);
            Wind(hour.WindSpeedKph);
        }
        foreach (var day in response.DailyForecast!)
        {
            Temperature(day.HighC, day.HighF);
            Temperature(day.LowC, day.LowF);
            Percent(day.PrecipitationProbability);
            Percent(day.Humidity);
            Amount(day.PrecipitationAmmountMm, day.PrecipitationAmmountIn);
            Wind(day.WindSpeedKph);
        }
        if (response.SunPhase is { } sun)
        {
            Assert.False(sun.SunriseHour is < 0 or > 23 || sun.SunsetHour is < 0 or > 23, "sun hour");
            Assert.False(sun.SunriseMinute is < 0 or > 59 || sun.SunsetMinute is < 0 or > 59, "sun minute");
        }
    }

    public static void AssertPlaces(List<PlaceSearchResult> places)
    {
        // An empty list is a valid answer.
        Assert.InRange(places.Count, 0, 100);
        foreach (var place in places)
        {
            // GeoNames results are named by their city, those of other sources by their
            // description.
            Assert.False(string.IsNullOrWhiteSpace(place.Source == PlaceSearchSource.GeoNames ? place.City : place.Description), "a place without a name");
            Coordinate(place.Latitude, 90);
            Coordinate(place.Longitude, 180);
        }
    }

    private static void Coordinate(string? text, double limit)
    {
        // Coordinates are text with a decimal point whatever the machine's culture; null or
        // unreadable text fails.
        Assert.True(double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var value), "coordinate " + text);
        // Finiteness is tested because "NaN" and "Infinity" parse successfully.
        Assert.True(double.IsFinite(value) && Math.Abs(value) <= limit, "coordinate " + text);
    }

    private static void Temperature(float? celsius, float? fahrenheit)
    {
        // Both scales have the same limits: -100 * 9 / 5 + 32 = -148 and 70 * 9 / 5 + 32 = 158.
        Assert.False(celsius is < -100f or > 70f, "temperature " + celsius + " °C");
        Assert.False(fahrenheit is < -148f or > 158f, "temperature " + fahrenheit + " °F");
    }

    private static void Percent(int? value) => Assert.False(value is < 0 or > 100, "percent " + value);

    private static void Amount(float? millimetres, float? inches) => Assert.False(millimetres < 0 || inches < 0, "amount " + millimetres);

    private static void Wind(float? kmh) => Assert.False(kmh is < 0 or > 500, "wind " + kmh + " km/h");
}
