namespace LocalServices.Synthesis;

/// <summary>
/// The synthesised forecast that every weather endpoint answers from: the current hour and
/// whole local days starting today.
/// </summary>
internal sealed class Forecast
{
    private Forecast(double latitude, double longitude, DateTimeOffset now, PlaceTime time, HourWeather current, DayWeather[] days)
    {
        Latitude = latitude;
        Longitude = longitude;
        Now = now;
        Time = time;
        Offset = time.Offset(now);
        Current = current;
        Days = days;
    }

    public double Latitude { get; }

    public double Longitude { get; }

    /// <summary>The request's instant, UTC.</summary>
    public DateTimeOffset Now { get; }

    /// <summary>The place's time zone.</summary>
    public PlaceTime Time { get; }

    /// <summary>The place's offset from UTC now.</summary>
    public TimeSpan Offset { get; }

    /// <summary>The request's instant in the place's local time.</summary>
    public DateTimeOffset LocalNow => Now.ToOffset(Offset);

    /// <summary>The hour the request falls in; current conditions come from it.</summary>
    public HourWeather Current { get; }

    public DayWeather[] Days { get; }

    /// <summary>Index of the current hour within today's 24 hours.</summary>
    public int CurrentHourIndex => LocalNow.Hour;

    /// <param name="time">The place's time zone; the nautical zone of the longitude when none.</param>
    public static Forecast Create(double latitude, double longitude, DateTimeOffset now, int dayCount, PlaceTime? time = null)
    {
        time ??= PlaceTime.Nautical(longitude);
        var localNow = time.ToLocal(now);
        var today = DateOnly.FromDateTime(localNow.DateTime);
        var place = new WeatherPlace(latitude, longitude);
        var days = new DayWeather[dayCount];
        for (var d = 0; d < dayCount; d++)
        {
            days[d] = CreateDay(place, today.AddDays(d), time);
        }

        var current = days[0].Hours[localNow.Hour];
        return new Forecast(latitude, longitude, now.ToUniversalTime(), time, current, days);
    }

    /// <summary>An instant in the place's local time.</summary>
    public DateTimeOffset ToLocal(DateTimeOffset instant) => Time.ToLocal(instant);

    /// <summary>The hours from the current one on, across days, at most <paramref name="count"/>.</summary>
    public IEnumerable<HourWeather> HoursFromNow(int count)
    {
        var index = CurrentHourIndex;
        var taken = 0;
        for (var d = 0; d < Days.Length && taken < count; d++)
        {
            for (var h = d == 0 ? index : 0; h < 24 && taken < count; h++)
            {
                yield return Days[d].Hours[h];
                taken++;
            }
        }
    }

    // Hour i of a day is the hour the local clock shows as i:00.
    private static DayWeather CreateDay(WeatherPlace place, DateOnly date, PlaceTime time)
    {
        var latitude = place.Latitude;
        var longitude = place.Longitude;
        var instants = time.DayHours(date);
        var start = instants[0];
        var hours = new HourWeather[24];
        for (var h = 0; h < 24; h++)
        {
            hours[h] = WeatherModel.Hour(place, instants[h]);
        }

        var high = hours.MaxBy(h => h.TemperatureC)!;
        var low = hours.MinBy(h => h.TemperatureC)!;
        var daylight = hours.Where(h => h.SunElevation > 0).ToArray();
        var cloudHours = daylight.Length > 0 ? daylight : hours;
        var total = hours.Sum(h => h.PrecipitationMm);
        var wetHours = hours.Where(h => h.PrecipitationMm > 0).ToArray();
        var kind = wetHours.Length == 0
            ? PrecipitationKind.None
            : wetHours.GroupBy(h => h.Precipitation).OrderByDescending(g => g.Sum(h => h.PrecipitationMm)).First().Key;
        if (kind != PrecipitationKind.FreezingRain && wetHours.Any(h => h.Precipitation == PrecipitationKind.FreezingRain))
        {
            kind = PrecipitationKind.FreezingRain;
        }

        double east = 0, north = 0;
        foreach (var h in hours)
        {
            var rad = h.WindDegrees * Math.PI / 180;
            east += h.WindMs * Math.Sin(rad);
            north += h.WindMs * Math.Cos(rad);
        }

        var direction = (int)Math.Round(Math.Atan2(east, north) * 180 / Math.PI + 360) % 360;
        var maxUv = hours.MaxBy(h => h.Uv)!;

        return new DayWeather
        {
            Date = date,
            Start = start,
            Hours = hours,
            Sun = SolarCalculator.GetSunTimes(date, latitude, longitude, start.Offset.TotalHours),
            HighC = high.TemperatureC,
            LowC = low.TemperatureC,
            HighTime = high.Time,
            LowTime = low.Time,
            CloudCover = Math.Round(cloudHours.Average(h => h.CloudCover), 2),
            Precipitation = total >= 0.3 ? kind : PrecipitationKind.None,
            PrecipitationMm = Math.Round(total, 1),
            PrecipitationProbability = hours.Max(h => h.PrecipitationProbability),
            MaxPrecipitationMm = hours.Max(h => h.PrecipitationMm),
            Showers = wetHours.Length > 0 && wetHours.Count(h => h.Showers) * 2 >= wetHours.Length,
            Thunder = hours.Any(h => h.Thunder),
            Fog = total < 0.3 && hours.Count(h => h.Fog != FogKind.None) >= 6,
            WindMs = Math.Round(hours.Average(h => h.WindMs), 1),
            MaxWindMs = hours.Max(h => h.WindMs),
            WindDegrees = direction,
            Humidity = (int)Math.Round(hours.Average(h => h.Humidity)),
            MaxHumidity = hours.Max(h => h.Humidity),
            MinHumidity = hours.Min(h => h.Humidity),
            PressureHpa = Math.Round(hours.Average(h => h.PressureHpa), 1),
            SunshineHours = Math.Round(daylight.Sum(h => 1 - h.CloudCover), 1),
            MaxUv = maxUv.Uv,
            MaxUvTime = maxUv.Time,
            DewPointC = Math.Round(hours.Average(h => h.DewPointC), 1),
        };
    }
}
