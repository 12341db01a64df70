/*
 * Checks how HoursHelper splits an hourly forecast into a today page and a tomorrow page and turns
 * them into graph data. HourFixtures builds forecasts from a start hour, a count and, in some
 * tests, a temperature per hour index, so expected values can be counted by hand. The first test
 * calls the splitter directly with two lists to fill; the graph tests go through the today,
 * tomorrow and all-hours methods.
 */
using Weather.Model;
using Weather.View.HoursPanel;

namespace Weather.Tests.Panels;

public class HoursHelperTests
{
    /// <summary>
    /// Starting at 15:00, today takes the 9 hours to 23:00 plus the 7 from 0:00 to 6:00, 16 in all.
    /// Starting at 3:00 it takes 21 + 7 = 28, because the 6:00 before the first midnight does not
    /// end the page. With 20 hours from 15:00, 4 remain for tomorrow.
    /// </summary>
    [Theory]
    // start hour, hours in the forecast, expected today count, first and last today hour, expected tomorrow count
    [InlineData(15, 62, 16, 15, 6, 24)]
    [InlineData(3, 62, 28, 3, 6, 24)]
    [InlineData(15, 20, 16, 15, 6, 4)]
    public void The_today_page_ends_at_six_after_the_first_midnight_and_tomorrow_holds_at_most_24_hours_from_seven(int start, int count, int todayCount, int firstToday, int lastToday, int tomorrowCount)
    {
        var response = HourFixtures.Hours(start, count);
        var today = new List<HourForecast>();
        var tomorrow = new List<HourForecast>();

        // Both lists are filled in place; with false as the first argument the returned list is
        // the tomorrow list itself.
        var returned = HoursHelper.getDayHoursList(false, response, today, tomorrow);

        Assert.Same(tomorrow, returned);
        Assert.Equal(todayCount, today.Count);
        Assert.Equal((firstToday, lastToday), (today[0].Hour, today[^1].Hour));
        Assert.Equal(tomorrowCount, tomorrow.Count);
        Assert.Equal(7, tomorrow[0].Hour);
        // The exclusive or fails for an hour that is missing from both pages or present in both.
        Assert.All(response.HourlyForecast!.Take(todayCount + tomorrowCount), h => Assert.True(today.Contains(h) ^ tomorrow.Contains(h)));
    }

    [Fact]
    public void A_forecast_that_never_reaches_seven_after_midnight_has_no_tomorrow_graph_and_today_ends_with_zero()
    {
        // 20:00 to 06:00: the whole forecast is today's page.
        var response = HourFixtures.Hours(20, 11, i => 10 + i);
        var settings = HourFixtures.Celsius();

        Assert.Null(HoursHelper.getTomorrowHoursGraphData(response, settings));
        var today = HoursHelper.getTodayHoursGraphData(response, settings)!;
        Assert.Equal(11, today.HourlyForecast.Count);
        Assert.Equal(10f, today.FirstValue);
        // The last hour is 20 degrees, so this 0 is the value used when no hour follows, not a
        // temperature.
        Assert.Equal(0f, today.LastValue);
    }

    [Fact]
    public void The_graphs_take_their_neighbouring_hours_and_share_the_scale_of_the_whole_forecast()
    {
        // 15:00 onwards; the temperature is the hour's index, so 62 hours run from 0 to 61 with one cold spike.
        var response = HourFixtures.Hours(15, 62, i => i == 50 ? -8 : i);
        var settings = HourFixtures.Celsius();

        var today = HoursHelper.getTodayHoursGraphData(response, settings)!;
        var tomorrow = HoursHelper.getTomorrowHoursGraphData(response, settings)!;
        var all = HoursHelper.getAllHoursGraphData(response, settings)!;

        Assert.Equal((0f, 16f), (today.FirstValue, today.LastValue)); // first today hour; first tomorrow hour
        // Tomorrow holds indexes 16 to 39. The forecast goes on to 40, yet the last value stays
        // with the page's own last hour.
        Assert.Equal((15f, 39f), (tomorrow.FirstValue, tomorrow.LastValue)); // last today hour; last tomorrow hour
        Assert.Equal((0f, 61f), (all.FirstValue, all.LastValue));
        Assert.Equal(62, all.HourlyForecast.Count);
        foreach (var data in new[] { today, tomorrow, all })
        {
            // The spike at index 50 lies beyond both pages, so -8 can only come from the whole
            // forecast.
            Assert.Equal((-8f, 61f), (data.MinTemperature, data.MaxTemperature));
        }
    }

    [Fact]
    public void Fahrenheit_settings_read_the_fahrenheit_temperatures()
    {
        var response = HourFixtures.Hours(10, 3, i => 10 * i);
        var settings = HourFixtures.Celsius();
        settings.TemperatureUnit = TemperatureUnit.Fahrenheit;

        // The fixture's 0, 10 and 20 degrees Celsius are 32, 50 and 68 in Fahrenheit.
        Assert.Equal([32f, 50f, 68f], HoursHelper.getHourValuesList(response.HourlyForecast!, settings));
        Assert.Equal(32f, HoursHelper.getMinHour(response.HourlyForecast!, settings));
        Assert.Equal(68f, HoursHelper.getMaxHour(response.HourlyForecast!, settings));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_hours_give_no_graph_data(bool empty)
    {
        var response = new WeatherResponse { HourlyForecast = empty ? [] : null };
        var settings = HourFixtures.Celsius();

        Assert.Null(HoursHelper.getTodayHoursGraphData(response, settings));
        Assert.Null(HoursHelper.getTomorrowHoursGraphData(response, settings));
        Assert.Null(HoursHelper.getAllHoursGraphData(response, settings));
    }
}
