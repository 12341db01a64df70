/*
 * Checks how the JSON of a weather answer becomes records through WetterOnlineJsonContext. Scalars
 * are kept as text, absent or null objects and arrays read as empty ones, and a leaf of the wrong
 * kind is dropped alone. That tolerance ends at the structure: misshapen days or hours, cut-off
 * text and excessive nesting fail the whole read with a JsonException.
 */
using System.Text.Json;
using Weather.Engine.WeatherProviders.WetterOnline;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

public class WetterOnlineWireRecordTests
{
    private static Response read(string json) =>
        JsonSerializer.Deserialize(json, WetterOnlineJsonContext.Default.Response)!;

    [Fact]
    public void Every_leaf_is_kept_as_the_text_written()
    {
        var response = read("""
            {"meta":{"local_date":"2018-09-06 09:03:10"},
             "data":{"current":{"wm":"so____","tt_C":15.50,"pp_hpa":1015.9,"rh":45,"dd_deg":-0,"ff_ms":1e1,"dd_dir":"n\u006F","tta_C":true},
                     "forecast":[{"date":"2018-09-06","sr":"07:14","periods":[{"hour":0,"uv":0.0}]}]}}
            """);
        var current = response.data.current;
        Assert.Equal("2018-09-06 09:03:10", response.meta.local_date);
        Assert.Equal("15.50", current.tt_C);
        Assert.Equal("1015.9", current.pp_hpa);
        Assert.Equal("45", current.rh);
        Assert.Equal("-0", current.dd_deg);
        Assert.Equal("1e1", current.ff_ms);
        Assert.Equal("no", current.dd_dir);
        Assert.Equal("true", current.tta_C);
        Assert.Equal("0.0", response.data.forecast[0]!.periods[0]!.uv);
        Assert.Equal("0", response.data.forecast[0]!.periods[0]!.hour);
    }

    /// <summary>
    /// The assertions walk through meta, data and current without null checks, so even an explicit
    /// null must leave an object in place.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"meta":null,"data":null}""")]
    [InlineData("""{"data":{"current":null,"forecast":null}}""")]
    [InlineData("""{"data":{}, "extra":[1,2,{"x":[]}]}""")]
    public void Missing_objects_read_empty_and_missing_arrays_read_empty(string json)
    {
        var response = read(json);
        Assert.Null(response.meta.local_date);
        Assert.Null(response.data.current.tt_C);
        Assert.Empty(response.data.forecast);
    }

    /// <summary>
    /// The reader has to skip the whole object or array behind tt_C and rh; stopping inside it
    /// would lose the wm that follows.
    /// </summary>
    [Fact]
    public void A_leaf_of_the_wrong_kind_reads_as_absent_and_spares_its_neighbours()
    {
        var response = read("""{"data":{"current":{"tt_C":{"value":3},"rh":[1,2],"wm":"so____"}}}""");
        Assert.Null(response.data.current.tt_C);
        Assert.Null(response.data.current.rh);
        Assert.Equal("so____", response.data.current.wm);
    }

    [Fact]
    public void Days_and_hours_follow_the_same_rules_as_every_record()
    {
        var response = read("""
            {"data":{"forecast":[
              {"date":"2018-09-06","tx_C":20,"tx_C":21.5,"\u0073r":"07:14","unknown":{"deep":[1,{"a":2}]},"sd_h":null,
               "periods":[null,{"hour":1,"h\u006Fur":2,"tt_C":[3],"rr_mm":0.0,"a_much_longer_key":"x","uv":"NA"},{}]},
              {"date":"2018-09-07","periods":null},
              null
            ]}}
            """);
        var days = response.data.forecast;
        Assert.Equal(3, days.Count);
        var day = days[0]!;
        Assert.Equal("21.5", day.tx_C);      // the last of two keys
        Assert.Equal("07:14", day.sr);       // an escaped key
        Assert.Null(day.sd_h);
        Assert.Equal(3, day.periods.Count);
        Assert.Null(day.periods[0]);
        var hour = day.periods[1]!;
        Assert.Equal("2", hour.hour);
        Assert.Null(hour.tt_C);
        Assert.Equal("0.0", hour.rr_mm);
        Assert.Equal("NA", hour.uv);
        Assert.Null(day.periods[2]!.wm);
        Assert.Empty(days[1]!.periods);
        Assert.Null(days[2]);
    }

    [Theory]
    [InlineData("""{"data":{"forecast":[1]}}""")]
    [InlineData("""{"data":{"forecast":[{"periods":[2]}]}}""")]
    [InlineData("""{"data":{"forecast":[{"periods":{"hour":1}}]}}""")]
    [InlineData("""{"data":{"forecast":[{"periods":[{"hour":1}""")]
    public void Days_and_hours_of_the_wrong_shape_fail_the_read(string json)
    {
        // ThrowsAny also accepts types derived from JsonException, which the reader itself throws
        // for malformed text such as the cut-off row.
        Assert.ThrowsAny<JsonException>(() => read(json));
    }

    [Fact]
    public void Deep_nesting_is_refused_by_the_reader()
    {
        var deep = """{"extra":""" + new string('[', 5000) + new string(']', 5000) + "}";
        Assert.ThrowsAny<JsonException>(() => read(deep));
        // Here the nesting sits in a leaf, where a wrong kind is otherwise skipped, so the
        // skipping must respect the depth limit as well.
        var deepInHour = """{"data":{"forecast":[{"periods":[{"uv":""" + new string('[', 5000) + new string(']', 5000) + "}]}]}}";
        Assert.ThrowsAny<JsonException>(() => read(deepInHour));
    }
}
