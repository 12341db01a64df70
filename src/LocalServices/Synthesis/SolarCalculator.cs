namespace LocalServices.Synthesis;

/// <summary>
/// Sun position from the standard low-precision solar equations (the NOAA solar
/// calculator's forms, after Meeus): declination and equation of time from the Julian
/// century, the refraction-corrected horizon at 90.833° zenith. Good to about a minute
/// between latitudes 72° north and south.
/// </summary>
internal static class SolarCalculator
{
    private const double ZenithAtHorizon = 90.833;
    private static readonly DateTime J2000 = new(2000, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>Sunrise and sunset, in UTC, of the day <paramref name="date"/> as counted at the place.</summary>
    /// <param name="date">The local calendar day.</param>
    /// <param name="latitude">Degrees north.</param>
    /// <param name="longitude">Degrees east.</param>
    /// <param name="utcOffsetHours">The place's offset; the day runs from its local midnight.</param>
    public static SunTimes GetSunTimes(DateOnly date, double latitude, double longitude, double utcOffsetHours)
    {
        var localMidnightUtc = new DateTimeOffset(date.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero).AddHours(-utcOffsetHours);

        // First guess at local solar noon, then refine each event at its own instant.
        var noonGuess = localMidnightUtc.AddHours(12 + utcOffsetHours - longitude / 15.0);
        var (decl, _) = DeclinationAndEquationOfTime(noonGuess);
        var cosH = CosHourAngle(latitude, decl);
        if (cosH > 1)
        {
            return new SunTimes(null, null, false, true);
        }

        if (cosH < -1)
        {
            return new SunTimes(null, null, true, false);
        }

        var sunrise = Refine(noonGuess, latitude, longitude, rising: true);
        var sunset = Refine(noonGuess, latitude, longitude, rising: false);
        return new SunTimes(sunrise, sunset, false, false);
    }

    /// <summary>Elevation of the sun's centre above the horizon in degrees at an instant (no refraction).</summary>
    public static double Elevation(DateTimeOffset instant, double latitude, double longitude)
    {
        var (decl, eot) = DeclinationAndEquationOfTime(instant);
        return Elevation(instant, latitude, longitude, decl, eot);
    }

    /// <summary>Elevation with a declination (radians) and equation of time (minutes) worked out beforehand.</summary>
    public static double Elevation(DateTimeOffset instant, double latitude, double longitude, double decl, double eot)
    {
        var utc = instant.UtcDateTime;
        var minutes = utc.TimeOfDay.TotalMinutes;
        var trueSolarMinutes = minutes + eot + 4 * longitude;
        var hourAngle = Radians(trueSolarMinutes / 4.0 - 180.0);
        var lat = Radians(latitude);
        var cosZenith = Math.Sin(lat) * Math.Sin(decl) + Math.Cos(lat) * Math.Cos(decl) * Math.Cos(hourAngle);
        return 90.0 - Degrees(Math.Acos(Math.Clamp(cosZenith, -1, 1)));
    }

    /// <summary>Moon phase 0 (new) to 1, from the mean synodic month.</summary>
    public static double MoonPhase(DateTimeOffset instant)
    {
        const double synodicMonth = 29.530588853;
        var knownNewMoon = new DateTimeOffset(2000, 1, 6, 18, 14, 0, TimeSpan.Zero);
        var days = (instant - knownNewMoon).TotalDays / synodicMonth;
        return days - Math.Floor(days);
    }

    private static DateTimeOffset? Refine(DateTimeOffset noonGuess, double latitude, double longitude, bool rising)
    {
        var estimate = noonGuess;
        for (var i = 0; i < 3; i++)
        {
            var (decl, eot) = DeclinationAndEquationOfTime(estimate);
            var cosH = CosHourAngle(latitude, decl);
            if (cosH is > 1 or < -1)
            {
                return null;
            }

            var hourAngleDegrees = Degrees(Math.Acos(cosH));
            var day = new DateTimeOffset(noonGuess.UtcDateTime.Date, TimeSpan.Zero);
            var noonMinutes = 720 - 4 * longitude - eot;
            var eventMinutes = noonMinutes + (rising ? -4 : 4) * hourAngleDegrees;
            var next = day.AddMinutes(eventMinutes);

            // Keep the event on the same solar day as the guess, whatever the UTC date.
            while ((next - noonGuess).TotalHours > 13)
            {
                next = next.AddDays(-1);
            }

            while ((noonGuess - next).TotalHours > 13)
            {
                next = next.AddDays(1);
            }

            estimate = next;
        }

        return estimate;
    }

    private static double CosHourAngle(double latitude, double decl)
    {
        var lat = Radians(latitude);
        return (Math.Cos(Radians(ZenithAtHorizon)) - Math.Sin(lat) * Math.Sin(decl)) / (Math.Cos(lat) * Math.Cos(decl));
    }

    /// <summary>Declination (radians) and equation of time (minutes) at an instant.</summary>
    internal static (double Declination, double EquationOfTime) DeclinationAndEquationOfTime(DateTimeOffset instant)
    {
        var t = (instant.UtcDateTime - J2000).TotalDays / 36525.0;
        var l0 = Normalize(280.46646 + t * (36000.76983 + t * 0.0003032));
        var m = 357.52911 + t * (35999.05029 - 0.0001537 * t);
        var e = 0.016708634 - t * (0.000042037 + 0.0000001267 * t);
        var mr = Radians(m);
        var c = Math.Sin(mr) * (1.914602 - t * (0.004817 + 0.000014 * t))
            + Math.Sin(2 * mr) * (0.019993 - 0.000101 * t)
            + Math.Sin(3 * mr) * 0.000289;
        var trueLongitude = l0 + c;
        var omega = Radians(125.04 - 1934.136 * t);
        var lambda = Radians(trueLongitude - 0.00569 - 0.00478 * Math.Sin(omega));
        var epsilon0 = 23 + (26 + (21.448 - t * (46.815 + t * (0.00059 - t * 0.001813))) / 60) / 60;
        var epsilon = Radians(epsilon0 + 0.00256 * Math.Cos(omega));
        var declination = Math.Asin(Math.Sin(epsilon) * Math.Sin(lambda));

        var y = Math.Tan(epsilon / 2);
        y *= y;
        var l0r = Radians(l0);
        var eot = y * Math.Sin(2 * l0r) - 2 * e * Math.Sin(mr) + 4 * e * y * Math.Sin(mr) * Math.Cos(2 * l0r)
            - 0.5 * y * y * Math.Sin(4 * l0r) - 1.25 * e * e * Math.Sin(2 * mr);
        return (declination, 4 * Degrees(eot));
    }

    private static double Normalize(double degrees)
    {
        var d = degrees % 360;
        return d < 0 ? d + 360 : d;
    }

    private static double Radians(double degrees) => degrees * Math.PI / 180.0;

    private static double Degrees(double radians) => radians * 180.0 / Math.PI;
}
