namespace LocalServices.Synthesis;

/// <summary>
/// Makes up plausible weather for any place and hour, the same every time it is asked:
/// a climate from latitude and season, a day-night cycle, and smooth noise over place and
/// time for weather systems that last hours to days.
/// </summary>
internal static class WeatherModel
{
    /// <summary>
    /// The weather of the hour that starts at <paramref name="hourStart"/>, taken to the quarter
    /// hour so that local hours of half-hour zones are hours too.
    /// </summary>
    public static HourWeather Hour(double latitude, double longitude, DateTimeOffset hourStart) =>
        Hour(new WeatherPlace(latitude, longitude), hourStart);

    /// <summary>As <see cref="Hour(double, double, DateTimeOffset)"/>, reusing a place's noise for many hours.</summary>
    public static HourWeather Hour(WeatherPlace place, DateTimeOffset hourStart)
    {
        var latitude = place.Latitude;
        var longitude = place.Longitude;
        const long quarter = TimeSpan.TicksPerMinute * 15;
        var start = new DateTimeOffset(hourStart.UtcTicks - hourStart.UtcTicks % quarter, TimeSpan.Zero);
        var hours = (start - DateTimeOffset.UnixEpoch).TotalHours;

        // Clouds: weather systems of a day or two, fewer in the subtropical dry belts.
        var dryBelt = place.DryBelt;
        var tropics = place.Tropics;
        var cloudRaw = place.Cloud.At(hours) - 0.35 * dryBelt + 0.08 * tropics + 0.05;
        var cloud = Math.Clamp((cloudRaw - 0.15) / 0.7, 0, 1);

        // Temperature: annual mean by latitude, a season, a day cycle damped by clouds, and spells.
        var dayOfYear = start.UtcDateTime.DayOfYear;
        var season = -Math.Cos(2 * Math.PI * (dayOfYear - 20) / 365.25) * Math.Sign(latitude);
        var annualMean = place.AnnualMean;
        var amplitude = place.Amplitude;
        var solarHour = start.UtcDateTime.TimeOfDay.TotalHours + longitude / 15.0;
        var dayRange = 4 + 7 * (1 - cloud);
        var diurnal = dayRange / 2 * Math.Cos(2 * Math.PI * (solarHour - 15) / 24);
        var spell = 10 * (place.Spell.At(hours) - 0.5);

        // Rain cells inside the cloudy systems.
        var rainField = place.Rain.At(hours);
        var wetness = Math.Clamp((cloud - 0.65) / 0.35, 0, 1) * Math.Clamp((rainField - 0.5) / 0.5, 0, 1);
        var precipMm = wetness <= 0.04 ? 0 : Math.Round(Math.Max(0.1, 6 * wetness * wetness), 1);
        var showers = precipMm > 0 && cloud < 0.9;

        var temperature = annualMean + amplitude * season + diurnal + spell - (precipMm > 0 ? 1.5 : 0);

        // The rarer fields are only looked up where they can matter.
        var stormField = precipMm >= 1.5 ? place.Storm.At(hours) : 0;
        var thunder = precipMm >= 1.5 && temperature > 15 && stormField > 0.55;

        var kind = PrecipitationKind.None;
        if (precipMm > 0)
        {
            var ice = place.Ice.At(hours);
            kind = temperature switch
            {
                < -4 => PrecipitationKind.Snow,
                < 0 when ice > 0.8 => PrecipitationKind.FreezingRain,
                < 0.5 => PrecipitationKind.Snow,
                < 2.5 => PrecipitationKind.Sleet,
                _ => PrecipitationKind.Rain,
            };
            if (kind != PrecipitationKind.Rain && stormField < 0.93)
            {
                thunder = false;
            }
        }

        // Wind: mostly moderate, stronger in the westerlies, with rare gales.
        var westerlies = place.Westerlies;
        var gale = Math.Clamp((place.Gale.At(hours) - 0.85) / 0.15, 0, 1);
        var wind = (0.5 + 8 * Math.Pow(place.Wind.At(hours), 1.5)) * westerlies + 14 * gale;
        if (thunder)
        {
            wind += 4;
        }

        wind = wind < 0.4 ? 0 : Math.Round(wind, 1);
        var gust = wind <= 0 ? 0 : Math.Round(wind * 1.45 + 1.5 + (thunder ? 8 : 0), 1);
        // The wind veers slowly with the weather systems and wavers a little from hour to hour.
        var bearing = 900 * place.Direction.At(hours) + 40 * (place.Waver.At(hours) - 0.5);
        var direction = (((int)Math.Round(bearing) % 360) + 360) % 360;

        // Humidity follows cloud, rain and the day cycle; fog forms on calm nights and mornings in patches of damp air.
        var humidity = 48 + 32 * cloud + (precipMm > 0 ? 15 : 0) - 2.5 * diurnal + 16 * (place.Damp.At(hours) - 0.5);
        if (dryBelt > 0.5)
        {
            humidity -= 20 * dryBelt * (1 - cloud);
        }

        var fog = FogKind.None;
        var localSolar = ((solarHour % 24) + 24) % 24;
        if (precipMm <= 0 && wind < 4 && cloud < 0.8 && (localSolar >= 21 || localSolar < 10)
            && place.Fog.At(hours) is var damp && damp > 0.82)
        {
            fog = damp > 0.9 ? FogKind.Dense : FogKind.Patches;
            humidity = Math.Max(humidity, fog == FogKind.Dense ? 99 : 95);
        }

        humidity = Math.Clamp(Math.Round(humidity), 8, 100);
        var dewPoint = DewPoint(temperature, humidity);
        var pressure = Math.Round(1013 + 26 * (place.Pressure.At(hours) - 0.5) - 9 * cloud - 6 * gale, 1);

        var elevation = place.SunElevation(start);
        var isDay = elevation > -0.833;
        var uv = elevation <= 0 ? 0 : (int)Math.Round(12.5 * Math.Pow(Math.Sin(elevation * Math.PI / 180), 2.4) * (1 - 0.7 * cloud));

        var pop = precipMm > 0
            ? (int)Math.Clamp(Math.Round(55 + 45 * wetness + 15 * cloud), 55, 100)
            : (int)Math.Clamp(Math.Round(100 * Math.Clamp((cloud - 0.45) / 0.55, 0, 1) * rainField * 0.8), 0, 50);
        pop = (int)(Math.Round(pop / 5.0) * 5);

        var visibility = fog switch
        {
            FogKind.Dense => 0.3,
            FogKind.Patches => 2.5,
            _ => precipMm switch
            {
                >= 4 => 4,
                > 0 => 9,
                _ => humidity > 85 ? 14 : 24,
            },
        };
        if (kind == PrecipitationKind.Snow)
        {
            visibility = Math.Min(visibility, 2);
        }

        return new HourWeather
        {
            Time = start,
            TemperatureC = Math.Round(temperature, 1),
            ApparentC = Math.Round(Apparent(temperature, humidity, wind), 1),
            DewPointC = Math.Round(dewPoint, 1),
            Humidity = (int)humidity,
            CloudCover = Math.Round(cloud, 2),
            Precipitation = kind,
            PrecipitationMm = precipMm,
            PrecipitationProbability = pop,
            Showers = showers,
            Thunder = thunder,
            Fog = fog,
            WindMs = wind,
            GustMs = gust,
            WindDegrees = direction,
            PressureHpa = pressure,
            Uv = uv,
            SunElevation = elevation,
            IsDay = isDay,
            VisibilityKm = visibility,
        };
    }

    /// <summary>Magnus formula.</summary>
    private static double DewPoint(double temperature, double humidity)
    {
        const double a = 17.62;
        const double b = 243.12;
        var gamma = Math.Log(Math.Max(humidity, 1) / 100.0) + a * temperature / (b + temperature);
        return b * gamma / (a - gamma);
    }

    /// <summary>Wind chill below 10 °C, heat index above 27 °C, the air temperature between.</summary>
    private static double Apparent(double t, double humidity, double windMs)
    {
        var kmh = windMs * 3.6;
        if (t <= 10 && kmh > 4.8)
        {
            var v = Math.Pow(kmh, 0.16);
            return 13.12 + 0.6215 * t - 11.37 * v + 0.3965 * t * v;
        }

        if (t >= 27 && humidity >= 40)
        {
            var f = t * 1.8 + 32;
            var r = humidity;
            var hi = -42.379 + 2.04901523 * f + 10.14333127 * r - 0.22475541 * f * r - 0.00683783 * f * f
                - 0.05481717 * r * r + 0.00122874 * f * f * r + 0.00085282 * f * r * r - 0.00000199 * f * f * r * r;
            return (hi - 32) / 1.8;
        }

        return t;
    }
}
