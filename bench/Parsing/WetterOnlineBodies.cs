/*
 * Writes one weather answer as JSON text by hand, from formulas over day and hour, so the result
 * is the same on each call. An outer loop adds the days and an inner one the hourly periods;
 * commas and closing brackets are placed manually. WetterOnlineParsingBenchmark.Setup parses the
 * text and throws unless it yields 62 hours and 14 days, so changes here must keep that result.
 */
using System.Globalization;
using System.Text;

namespace Benchmarks.Parsing;

/// <summary>A full weather answer as the service sends it: fourteen days, the first three with 24 periods.</summary>
internal static class WetterOnlineBodies
{
    public static string FullBody()
    {
        var text = new StringBuilder(24 * 1024);
        text.Append("""{"meta":{"local_date":"2018-09-06 09:03:10","generated":"2018-09-06 07:03:10","lat":52.52,"lon":13.405},""");
        text.Append("""
            "data":{"current":{"wm":"wb____","tt_C":15.5,"tta_C":14.3,"dd_dir":"sw","dd_deg":225,"ff_ms":3.2,"ff_bft":2,"pp_hpa":1015.9,"rh":77,"rad_wm2":310},"forecast":[
            """);
        // Indexed by day without wrapping, so it needs an entry for each of the 14 days;
        // directions is wrapped by a remainder.
        string[] dayCodes = ["wb____", "bws1__", "so____", "ms____", "bd____", "bdr1__", "mdr2__", "wbs2__", "so____", "ms____", "bw____", "nb____", "bdsn1_", "wbg1__"];
        string[] directions = ["sw", "w", "no", "o", "so", "n", "nw", "s"];
        var start = new DateTime(2018, 9, 6);
        for (var day = 0; day < 14; day++)
        {
            if (day > 0)
            {
                text.Append(',');
            }
            // Leaves the day object open after sd_h so that periods can follow; the brace appended
            // at the end of the loop closes it. The invariant culture keeps decimal points, which
            // JSON requires.
            text.Append(CultureInfo.InvariantCulture,
                $$"""{"date":"{{start.AddDays(day):yyyy-MM-dd}}","wm":"{{dayCodes[day]}}","tx_C":{{21.4 - day * 0.6:0.0}},"tn_C":{{10.2 - day * 0.3:0.0}},"dd_dir":"{{directions[day % 8]}}","dd_deg":{{200 + day * 5}},"ff_ms":{{3.1 + day * 0.2:0.0}},"ff_bft":2,"pp_hpa":{{1014 + day % 3}},"rh":{{70 + day % 10}},"pop":{{day * 7 % 90}},"rr_mm":{{day % 4 * 1.3:0.0}},"sr":"06:32","ss":"19:48","sd_h":6.5""");
            if (day < 3)
            {
                text.Append(""","periods":[""");
                for (var hour = 0; hour < 24; hour++)
                {
                    if (hour > 0)
                    {
                        text.Append(',');
                    }
                    var night = hour < 7 || hour >= 20;
                    // Rain falls only on the second day from 13 to 17, outside the night hours, so
                    // the two icon conditions never meet.
                    var rain = day == 1 && hour is >= 13 and <= 17;
                    // A daily sine wave: 13.0 at hour 9, its peak of 19.5 at hour 15 and its low
                    // of 6.5 at hour 3, with each further day 0.8 colder.
                    var temperature = 13.0 + 6.5 * Math.Sin((hour - 9) / 24.0 * 2 * Math.PI) - day * 0.8;
                    text.Append(CultureInfo.InvariantCulture,
                        $$"""{"hour":{{hour}},"wm":"{{(night ? "mb" : rain ? "bw" : "wb")}}{{(rain ? "s1__" : "____")}}","tt_C":{{temperature:0.0}},"tta_C":{{temperature - 1.2:0.0}},"dd_dir":"{{directions[hour % 4]}}","dd_deg":{{180 + hour % 4 * 15}},"ff_ms":{{2.0 + hour % 5 * 0.7:0.0}},"ff_bft":2,"fx_kmh":{{18 + hour % 6}},"fx_bft":3,"pp_hpa":{{1015.9 - hour * 0.1:0.0}},"rh":{{60 + hour * 3 % 35}},"pop":{{(rain ? 65 : 5)}},"rr_mm":{{(rain ? 0.3 : 0.0):0.0}},"uv":{{(night ? 0.0 : Math.Min(5.0, 0.5 * Math.Min(hour - 6, 19 - hour))):0.0}}}""");
                }
                text.Append(']');
            }
            text.Append('}');
        }
        // Closes the forecast array, then data, then the root object.
        text.Append("]}}");
        return text.ToString();
    }
}
