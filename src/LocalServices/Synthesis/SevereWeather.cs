/*
 * Turns a run of hourly weather into alerts, one per unbroken stretch of a hazard. Find calls
 * Spans once per hazard with a test and a callback; Spans collects neighbouring hours that pass
 * and hands each group to the callback, which builds the alert. Hazards are tested independently,
 * so an hour of thundery rain can count towards both a storm and a flood alert. The hours must
 * come in time order without gaps, because Spans goes by position in the list and does not compare
 * times.
 */
namespace LocalServices.Synthesis;

/// <summary>Finds the hazards in a run of hours: storms, gales, ice, heavy snow or rain, heat and cold.</summary>
internal static class SevereWeather
{
    // The texts hold whole numbers only, so the machine's culture does not show in them.
    public static List<WeatherAlert> Find(IReadOnlyList<HourWeather> hours)
    {
        var alerts = new List<WeatherAlert>();
        Spans(hours, h => h.Thunder && h.PrecipitationMm >= 3.5, (s, e, list) => alerts.Add(new WeatherAlert("TSW", "Severe Thunderstorm Warning", "warning", 3, s, e,
            $"Severe thunderstorms with torrential rain up to {Max(list, h => h.PrecipitationMm):0} mm per hour and gusts up to {Max(list, h => h.GustMs * 3.6):0} km/h are expected.")));
        Spans(hours, h => h.Thunder && h.PrecipitationMm is >= 1.5 and < 3.5, (s, e, list) => alerts.Add(new WeatherAlert("TSA", "Severe Thunderstorm Watch", "watch", 2, s, e,
            "Conditions are favourable for thunderstorms with heavy rain, hail and strong gusts.")));
        Spans(hours, h => h.GustMs >= 25, (s, e, list) => alerts.Add(new WeatherAlert("HWW", "High Wind Warning", "warning", Max(list, h => h.GustMs) >= 32 ? 4 : 3, s, e,
            $"Damaging winds with gusts up to {Max(list, h => h.GustMs * 3.6):0} km/h are expected. Secure loose objects and avoid forests.")));
        // The upper bound keeps this range apart from the warning's, so gusts of 22, 26 and 21 m/s
        // give an advisory, a warning and a second advisory.
        Spans(hours, h => h.GustMs is >= 20 and < 25, (s, e, list) => alerts.Add(new WeatherAlert("WIA", "Wind Advisory", "advisory", 2, s, e,
            $"Gusts up to {Max(list, h => h.GustMs * 3.6):0} km/h are expected.")));
        Spans(hours, h => h.Precipitation == PrecipitationKind.FreezingRain, (s, e, list) => alerts.Add(new WeatherAlert("ISW", "Ice Storm Warning", "warning", 3, s, e,
            "Freezing rain will glaze roads, walkways and power lines with ice. Travel will be very dangerous.")));
        // Each mm of water counts as 1 cm of snow, so the sum is printed unconverted: 2.4 and 3.0
        // mm give 5 cm.
        Spans(hours, h => h.Precipitation == PrecipitationKind.Snow && h.PrecipitationMm >= 2, (s, e, list) => alerts.Add(new WeatherAlert("WSW", "Winter Storm Warning", "warning", 3, s, e,
            $"Heavy snow with {list.Sum(h => h.PrecipitationMm):0} cm of new snow is expected.")));
        Spans(hours, h => h.Precipitation == PrecipitationKind.Rain && h.PrecipitationMm >= 5, (s, e, list) => alerts.Add(new WeatherAlert("FFA", "Flood Watch", "watch", 3, s, e,
            $"Heavy rain of {list.Sum(h => h.PrecipitationMm):0} mm may cause flooding of low-lying areas and small streams.")));
        // The peak decides title, severity and level for the whole span: 39, 42 and 40 °C give a
        // single level 3 warning.
        Spans(hours, h => h.ApparentC >= 38, (s, e, list) => alerts.Add(new WeatherAlert("HEA", Max(list, h => h.ApparentC) >= 42 ? "Excessive Heat Warning" : "Heat Advisory",
            Max(list, h => h.ApparentC) >= 42 ? "warning" : "advisory", Max(list, h => h.ApparentC) >= 42 ? 3 : 2, s, e,
            $"Heat index values up to {Max(list, h => h.ApparentC):0} °C are expected. Drink plenty of fluids and stay out of the sun.")));
        Spans(hours, h => h.ApparentC <= -28, (s, e, list) => alerts.Add(new WeatherAlert("WCW", "Wind Chill Warning", "warning", 3, s, e,
            $"Wind chill values as low as {list.Min(h => h.ApparentC):0} °C are expected. Frostbite can occur within minutes on exposed skin.")));
        // Alerts were gathered hazard by hazard. List.Sort is not stable, so the order of alerts
        // with equal starts is not guaranteed.
        alerts.Sort((a, b) => a.Start.CompareTo(b.Start));
        return alerts;
    }

    private static double Max(List<HourWeather> list, Func<HourWeather, double> value) => list.Max(value);

    private static void Spans(IReadOnlyList<HourWeather> hours, Func<HourWeather, bool> test, Action<DateTimeOffset, DateTimeOffset, List<HourWeather>> add)
    {
        List<HourWeather>? run = null;
        foreach (var hour in hours)
        {
            if (test(hour))
            {
                (run ??= []).Add(hour);
            }
            else if (run is not null)
            {
                // An hour is stamped with its start, hence the added hour: 14:00 and 15:00 give a
                // span from 14:00 to 16:00.
                add(run[0].Time, run[^1].Time.AddHours(1), run);
                run = null;
            }
        }

        // A hazard still running in the last hour meets no failing hour to close it and would be
        // lost without this.
        if (run is not null)
        {
            add(run[0].Time, run[^1].Time.AddHours(1), run);
        }
    }
}
