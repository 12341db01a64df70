/*
 * Tests the daily forecast list from response to finished rows. Each test builds the panel on a
 * PanelStage, calls refreshPresentation with made-up days and reads the row scripts and layout
 * back. Row count depends on the days available, the collapsible flag and the expanded setting,
 * and the heights follow from the row count at 70 units a row.
 */
using Weather.Model;
using Weather.Scenes.Panels;
using Weather.View.Days;

namespace Weather.Tests.Panels;

public class DaysPresentationTests
{
    /// <summary>
    /// Even indexes are rainy and odd ones clear, while each day has a 44 percent chance of rain.
    /// An empty rain text on a clear day therefore comes from the weather code and not from a
    /// missing probability.
    /// </summary>
    private static WeatherResponse days(int count) => new()
    {
        DailyForecast = Enumerable.Range(0, count).Select(i => new DayForecast
        {
            Day = (5 + i).ToString(System.Globalization.CultureInfo.InvariantCulture),
            WeekDay = "MONDAY",
            MonthNameShort = "jan",
            Conditions = "light RAIN",
            WeatherCode = i % 2 == 0 ? WeatherCode.Rain : WeatherCode.Clear,
            PrecipitationProbability = 44,
            HighC = 10 + i,
            LowC = i,
        }).ToList(),
    };

    /// <summary>
    /// A list that is not collapsible shows all 14 days, 14 × 70 = 980. A collapsible one shows 5
    /// when closed and at most 10 when expanded, so with 7 days the expanded list stops at 7 × 70 =
    /// 490.
    /// </summary>
    [Theory]
    // days available, collapsible, expanded, rows, list height, parent height (0: left as built)
    [InlineData(14, false, false, 14, 980f, 0f)]
    [InlineData(14, true, false, 5, 350f, 350f)]
    [InlineData(14, true, true, 10, 700f, 700f)]
    [InlineData(7, true, true, 7, 490f, 490f)]
    public void Rows_and_heights_follow_the_days_and_the_collapsible_setting(int available, bool collapsable, bool expanded, int rows, float listHeight, float parentHeight)
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = DaysPanelTemplate.Build(stage.Column);
        // Has to be set before the refresh, which takes the number of rows from it.
        stage.Settings.daysExpanded = expanded;

        panel.refreshPresentation(days(available), collapsable, stage.Settings, stage.WeatherIcons, stage.Language);
        stage.Host.StepFrame();

        Assert.Equal(rows, panel.dayItemInstances.Count);
        // Compares the scene with the panel's own list, so a leftover row object that the list no
        // longer knows would show up.
        Assert.Equal(rows, panel.daysListPanel!.SceneObject.Children.Count);
        Assert.Equal(listHeight, panel.daysListPanel.Height);
        Assert.Equal(parentHeight, panel.getParentPanelHeight());
        // Rows hang downwards from 0 in steps of 70: with 5 rows the last lies at -280.
        Assert.Equal(-70f * (rows - 1), panel.dayItemInstances[^1].GetComponent<Runtime.UI.RectTransform>()!.LocalPosition.Y);
    }

    [Fact]
    public void The_first_row_says_today_and_the_others_their_date_with_rain_only_on_precipitating_days()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = DaysPanelTemplate.Build(stage.Column);
        var response = days(3);
        // Index 2 would be rainy. As Unknown it must lose both its rain text and its icon.
        response.DailyForecast![2].WeatherCode = WeatherCode.Unknown;

        panel.refreshPresentation(response, false, stage.Settings, stage.WeatherIcons, stage.Language);

        var rows = panel.dayItemInstances;
        // The first row is named by its position, whatever date it carries; the others turn
        // "MONDAY" and "jan" into "Monday" and "Jan".
        Assert.Equal(["Today", "Monday, Jan 6", "Monday, Jan 7"], rows.Select(r => r.dateText!.Text));
        Assert.Equal("Light rain", rows[0].weatherText!.Text);
        // The 44 percent is shown in steps of ten, hence "40%".
        Assert.Equal(["40%", "", ""], rows.Select(r => r.rainProbabilityText!.Text));
        Assert.Equal(("10°", "0°"), (rows[0].dayTempText!.Text, rows[0].nightempText!.Text));
        Assert.Same(stage.WeatherIcons.rain, rows[0].weatherIcon!.Picture);
        Assert.Same(stage.WeatherIcons.clear, rows[1].weatherIcon!.Picture);
        Assert.False(rows[2].weatherIcon!.SceneObject.ActiveSelf);
        Assert.Equal([false, true, true], rows.Select(r => r.separator!.Enabled));
    }

    [Fact]
    public void An_empty_daily_forecast_keeps_the_rows_it_had()
    {
        using var stage = new PanelStage(new DateTime(2026, 6, 21, 10, 0, 0));
        var panel = DaysPanelTemplate.Build(stage.Column);
        panel.refreshPresentation(days(4), false, stage.Settings, stage.WeatherIcons, stage.Language);

        // An empty list is not treated as zero rows: the four rows from the first refresh stay, at
        // 4 × 70 = 280.
        panel.refreshPresentation(new WeatherResponse { DailyForecast = [] }, false, stage.Settings, stage.WeatherIcons, stage.Language);
        stage.Host.StepFrame();

        Assert.Equal(4, panel.dayItemInstances.Count);
        Assert.Equal(280f, panel.daysListPanel!.Height);
    }

    /// <summary>
    /// One missing part, null or empty, blanks the whole date, so no half-finished text such as
    /// "Monday,  5" appears.
    /// </summary>
    [Theory]
    [InlineData("MONDAY", "jan", "5", "Monday, Jan 5")]
    [InlineData(null, "jan", "5", "")]
    [InlineData("monday", "", "5", "")]
    [InlineData("monday", "jan", null, "")]
    public void A_date_needs_its_week_day_month_and_day(string? weekDay, string? month, string? day, string expected)
    {
        Assert.Equal(expected, DayItemScript.getFormattedDate(new DayForecast { WeekDay = weekDay, MonthNameShort = month, Day = day }));
        Assert.Equal("", DayItemScript.getFormattedDate(null));
    }
}
