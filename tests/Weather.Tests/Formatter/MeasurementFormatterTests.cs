/*
 * Checks how weather measurements become display text in the units the user chose: temperature,
 * wind, pressure, precipitation and its probability. Each test builds a small record, gets its
 * units from the settings helper and compares the result with a literal. Temperature and
 * precipitation records hold a member per unit and the setting picks one, while wind and pressure
 * are converted from a single stored value. Rounding rules differ between formatters, so the rows
 * sit on or near the halves and limits.
 */
using Runtime.Rendering;
using Weather.Model;
using Weather.View.Formatter;

namespace Weather.Tests.Formatter;

public class MeasurementFormatterTests
{
    /// <summary>
    /// Metric defaults let a test name just the unit it is about. Each call returns a new object,
    /// so no test can disturb another.
    /// </summary>
    private static Settings settings(
        TemperatureUnit temperature = TemperatureUnit.Celsius,
        WindUnit wind = WindUnit.KilometersPerHour,
        PressureUnit pressure = PressureUnit.mBar,
        PrecipitationUnit precipitation = PrecipitationUnit.mm)
    {
        return new Settings { TemperatureUnit = temperature, WindUnit = wind, PressureUnit = pressure, PrecipitationUnit = precipitation };
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. 2.5000002f is
    /// the next float above 2.5, so it is no longer a half and gives 3. NaN gives 0, and a value
    /// too large for an int stops at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(21.5f, 22)]
    [InlineData(22.5f, 22)]
    [InlineData(-0.4f, 0)]
    [InlineData(2.5000002f, 3)]
    [InlineData(float.NaN, 0)]
    [InlineData(1e20f, int.MaxValue)]
    public void Rounding_goes_to_the_nearest_whole_number_and_halves_to_even(float number, int expected)
    {
        Assert.Equal(expected, FormatHelper.roundFlotToNearestInteger(number));
    }

    /// <summary>
    /// NaN shows the placeholder here, although the rounding helper alone would turn it into 0.
    /// -0.4 rounds to zero and must not keep a minus sign.
    /// </summary>
    [Theory]
    [InlineData(21.5f, "22°")]
    [InlineData(22.5f, "22°")]
    [InlineData(-0.4f, "0°")]
    [InlineData(-3.2f, "-3°")]
    [InlineData(null, "--")]
    [InlineData(float.NaN, "--")]
    public void Temperatures_are_rounded_with_the_degree_sign(float? value, string expected)
    {
        // A culture with its own minus sign must not change the plain "-".
        using var culture = new CultureScope("sv-SE");
        // Guards the test itself: if the runtime's culture data gave Swedish a plain "-", the -3.2
        // row would prove nothing.
        Assert.NotEqual("-", System.Globalization.CultureInfo.CurrentCulture.NumberFormat.NegativeSign);
        Assert.Equal(expected, TemperatureFormatter.formatTemperature(value));
    }

    [Fact]
    public void Each_record_shows_its_member_in_the_chosen_unit()
    {
        // Both units are stored side by side, and the setting selects a member. The fractions 64.4
        // and 53.6 also exercise rounding, to 64 and 54.
        var current = new CurrentConditions { TemperatureC = 20f, TemperatureF = 68f, FeelsLikeC = 18f, FeelsLikeF = 64.4f };
        var hour = new HourForecast { TemperatureC = 10f, TemperatureF = 50f };
        var day = new DayForecast { HighC = 25f, HighF = 77f, LowC = 12f, LowF = 53.6f };
        var c = settings(TemperatureUnit.Celsius);
        var f = settings(TemperatureUnit.Fahrenheit);

        // The expected values follow the order of the calls: current, feels-like, hour, day high,
        // night low.
        Assert.Equal(
            ["20°", "18°", "10°", "25°", "12°"],
            new[]
            {
                TemperatureFormatter.formatTemperature(current, c), TemperatureFormatter.formatFeelsLikeTemperature(current, c),
                TemperatureFormatter.formatTemperature(hour, c), TemperatureFormatter.formatDayTemperature(day, c),
                TemperatureFormatter.formatNightTemperature(day, c),
            });
        Assert.Equal(
            ["68°", "64°", "50°", "77°", "54°"],
            new[]
            {
                TemperatureFormatter.formatTemperature(current, f), TemperatureFormatter.formatFeelsLikeTemperature(current, f),
                TemperatureFormatter.formatTemperature(hour, f), TemperatureFormatter.formatDayTemperature(day, f),
                TemperatureFormatter.formatNightTemperature(day, f),
            });

        // No record, or only the other unit's value, is an absent value.
        Assert.Equal("--", TemperatureFormatter.formatTemperature((CurrentConditions?)null, c));
        Assert.Equal("--", TemperatureFormatter.formatDayTemperature(null, c));
        // The hour has a Celsius value, yet asking for Fahrenheit gives "--": nothing is converted
        // from the other unit.
        Assert.Equal("--", TemperatureFormatter.formatTemperature(new HourForecast { TemperatureC = 10f }, f));
    }

    /// <summary>
    /// 20 km/h is about 10.8 knots, 5.6 m/s and 12.4 mph, which round to 11, 6 and 12. A calm 0 is
    /// a real value and differs from null.
    /// </summary>
    [Theory]
    [InlineData(20f, WindUnit.Knots, "11")]
    [InlineData(20f, WindUnit.MetersPerSecond, "6")]
    [InlineData(20f, WindUnit.MilesPerHour, "12")]
    [InlineData(20f, WindUnit.KilometersPerHour, "20")]
    [InlineData(0f, WindUnit.Knots, "0")]
    [InlineData(null, WindUnit.KilometersPerHour, "--")]
    public void Wind_speeds_are_converted_from_kmh_and_rounded(float? kmh, WindUnit unit, string expected)
    {
        Assert.Equal(expected, WindFormatter.formatWindSpeed(kmh, settings(wind: unit)));
    }

    [Theory]
    [InlineData(WindUnit.MilesPerHour, "mph")]
    [InlineData(WindUnit.KilometersPerHour, "km/h")]
    [InlineData(WindUnit.MetersPerSecond, "m/s")]
    [InlineData(WindUnit.Knots, "knots")]
    public void Wind_unit_labels(WindUnit unit, string label)
    {
        Assert.Equal(label, WindFormatter.formatWindSpeedUnit(settings(wind: unit)));
        Assert.Equal(label + " NE", WindFormatter.formatWindSpeedUnitAndDirection("NE", settings(wind: unit)));
        // An empty direction still leaves the joining space after the unit.
        Assert.Equal(label + " ", WindFormatter.formatWindSpeedUnitAndDirection("", settings(wind: unit)));
    }

    [Fact]
    public void Tomorrow_wind_is_the_range_of_the_hours_that_have_a_speed()
    {
        // The lowest and highest speeds are neither first nor in order, so the range must come
        // from a scan of the list, and the null hour must be skipped.
        var hours = new List<HourForecast>
        {
            new() { WindSpeedKph = 8f },
            new() { WindSpeedKph = null },
            new() { WindSpeedKph = 20f },
            new() { WindSpeedKph = 5f },
        };
        Assert.Equal("5 - 20 km/h", WindFormatter.formatTomorrowWindSpeed(hours, settings()));
        // Both ends are converted and rounded: 5 km/h is about 2.7 knots, shown as 3, and 20 km/h
        // shows as 11. The unit appears once, after the range.
        Assert.Equal("3 - 11 knots", WindFormatter.formatTomorrowWindSpeed(hours, settings(wind: WindUnit.Knots)));

        // An absent first hour does not pull the minimum to zero.
        hours.Insert(0, new HourForecast());
        Assert.Equal("5 - 20 km/h", WindFormatter.formatTomorrowWindSpeed(hours, settings()));

        // Hours without any speed, an empty list and a null list all count as no data.
        Assert.Equal("--", WindFormatter.formatTomorrowWindSpeed([new HourForecast(), new HourForecast()], settings()));
        Assert.Equal("--", WindFormatter.formatTomorrowWindSpeed([], settings()));
        Assert.Equal("--", WindFormatter.formatTomorrowWindSpeed(null, settings()));
    }

    /// <summary>
    /// 1013 mBar is about 29.91 inHg and 759.81 mmHg, shown with two decimals and the culture's
    /// separator. Millibars are whole numbers with halves to even, so 1012.5 gives 1012.
    /// </summary>
    [Theory]
    [InlineData("en-US", 1013f, PressureUnit.mBar, "1013 mBar")]
    [InlineData("en-US", 1013f, PressureUnit.inHg, "29.91 inHg")]
    [InlineData("en-US", 1013f, PressureUnit.mmHg, "759.81 mmHg")]
    [InlineData("de-DE", 1013f, PressureUnit.inHg, "29,91 inHg")]
    [InlineData("de-DE", 1013f, PressureUnit.mmHg, "759,81 mmHg")]
    [InlineData("de-DE", 1012.5f, PressureUnit.mBar, "1012 mBar")]
    [InlineData("en-US", null, PressureUnit.inHg, "--")]
    public void Pressure_in_the_three_units(string culture, float? mb, PressureUnit unit, string expected)
    {
        using var scope = new CultureScope(culture);
        Assert.Equal(expected, PressureFormatter.formatPressure(mb, settings(pressure: unit)));
    }

    /// <summary>
    /// The choice of decimals looks at the unrounded amount: 0.099 is under a tenth and shows as
    /// "0.10", while 0.1 itself shows as "0.1". 1.25 becomes 1.3, so halves go away from zero here.
    /// A null amount leaves the unit standing alone after its space.
    /// </summary>
    [Theory]
    [InlineData("en-US", 0.08f, PrecipitationUnit.inches, "0.08 in")]
    [InlineData("en-US", 0.1f, PrecipitationUnit.inches, "0.1 in")]
    [InlineData("en-US", 0.099f, PrecipitationUnit.inches, "0.10 in")]
    [InlineData("en-US", 0f, PrecipitationUnit.inches, "0.00 in")]
    [InlineData("en-US", 1.25f, PrecipitationUnit.inches, "1.3 in")]
    [InlineData("en-US", 0f, PrecipitationUnit.mm, "0.0 mm")]
    [InlineData("en-US", 0.08f, PrecipitationUnit.mm, "0.1 mm")]
    [InlineData("de-DE", 0.08f, PrecipitationUnit.inches, "0,08 in")]
    [InlineData("de-DE", 12.34f, PrecipitationUnit.mm, "12,3 mm")]
    [InlineData("en-US", null, PrecipitationUnit.mm, " mm")]
    [InlineData("en-US", null, PrecipitationUnit.inches, " in")]
    public void Daily_totals_take_two_decimals_only_for_inches_under_a_tenth(string culture, float? amount, PrecipitationUnit unit, string expected)
    {
        using var scope = new CultureScope(culture);
        // The same number goes into both members, so these rows test the layout for each unit and
        // not which member is read.
        var day = new DayForecast { PrecipitationAmmountIn = amount, PrecipitationAmmountMm = amount };
        Assert.Equal(expected, PrecipitationFormatter.formatTotalDailyPrecipitationVolume(day, settings(precipitation: unit)));
    }

    /// <summary>
    /// The inch mark is two apostrophes, and it remains even when the amount is null. In
    /// millimetres a null amount gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(0.08f, PrecipitationUnit.inches, "0.08''")]
    [InlineData(0.5f, PrecipitationUnit.inches, "0.5''")]
    [InlineData(null, PrecipitationUnit.inches, "''")]
    [InlineData(2.25f, PrecipitationUnit.mm, "2.3")]
    [InlineData(null, PrecipitationUnit.mm, "")]
    public void Hourly_amounts_are_bare_in_mm_and_carry_the_inch_mark(float? amount, PrecipitationUnit unit, string expected)
    {
        using var scope = new CultureScope("en-US");
        var hour = new HourForecast { PrecipitationAmmountIn = amount, PrecipitationAmmountMm = amount };
        Assert.Equal(expected, PrecipitationFormatter.formatPrecipitationVolume(hour, settings(precipitation: unit)));
    }

    [Fact]
    public void Missing_precipitation_records_and_amounts()
    {
        using var scope = new CultureScope("en-US");
        // A missing record gives "--", unlike a record whose amount is missing, which gives an
        // empty number.
        Assert.Equal("--", PrecipitationFormatter.formatTotalDailyPrecipitationVolume(null, settings()));
        Assert.Equal("--", PrecipitationFormatter.formatPrecipitationVolume(null, settings()));
        Assert.Equal("", PrecipitationFormatter.format1Decimals(null));
        Assert.Equal("", PrecipitationFormatter.format2Decimals(null));
        // 0.125 is exact in binary, so this is a true half, and it rounds up to 0.13.
        Assert.Equal("0.13", PrecipitationFormatter.format2Decimals(0.125f));
    }

    [Fact]
    public void Precipitation_colour_is_blue_only_when_something_falls_in_the_chosen_unit()
    {
        var blue = new Color32(15, 255, 255, 255);
        Assert.Equal(blue, PrecipitationFormatter.PRECIPITATION_BLUE);
        var mm = settings(precipitation: PrecipitationUnit.mm);
        var inches = settings(precipitation: PrecipitationUnit.inches);
        // The two amounts disagree on purpose: blue for millimetres and white for inches shows
        // that the colour follows the member of the chosen unit.
        var hour = new HourForecast { PrecipitationAmmountMm = 0.2f, PrecipitationAmmountIn = 0f };

        Assert.Equal(blue, PrecipitationFormatter.formatPrecipitationColor(hour, mm));
        Assert.Equal(Color32.White, PrecipitationFormatter.formatPrecipitationColor(hour, inches));
        Assert.Equal(Color32.White, PrecipitationFormatter.formatPrecipitationColor(new HourForecast(), mm));
        Assert.Equal(Color32.White, PrecipitationFormatter.formatPrecipitationColor(null, mm));
    }

    /// <summary>
    /// Below 90 the value goes to the nearest ten with halves down, so 35 gives 30% and 36 gives
    /// 40%; from 90 on it is shown as it is. The 30 limit is tested before rounding: 29 would read
    /// 30% but gives null in the second column.
    /// </summary>
    [Theory]
    [InlineData(0, "0%", null)]
    [InlineData(4, "0%", null)]
    [InlineData(5, "0%", null)]
    [InlineData(6, "10%", null)]
    [InlineData(29, "30%", null)]
    [InlineData(30, "30%", "30%")]
    [InlineData(35, "30%", "30%")]
    [InlineData(36, "40%", "40%")]
    [InlineData(89, "90%", "90%")]
    [InlineData(90, "90%", "90%")]
    [InlineData(95, "95%", "95%")]
    [InlineData(100, "100%", "100%")]
    [InlineData(null, null, null)]
    public void Pop_is_rounded_to_tens_below_90(int? pop, string? all, string? over30)
    {
        Assert.Equal(all, PopFormatter.formatPopAll(pop));
        Assert.Equal(over30, PopFormatter.formatPopOver30(pop));
    }
}
