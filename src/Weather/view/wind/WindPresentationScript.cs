using Runtime.Scene;
using Runtime.UI;
using Weather.Model;
using Weather.View.Controls;
using Weather.View.Formatter;
using Weather.View.HoursPanel;

namespace Weather.View.Wind;

/// <summary>
/// The hourly wind strip: per 50-unit column a direction arrow, a coloured bar on one scale for every hour of
/// the forecast, the speed standing on its bar, and the hour.
/// </summary>
public sealed class WindPresentationScript : Component
{
    public const float GRAPH_ITEM_WIDTH = 50f;

    /// <summary>The horizontal scroll panel the strip's content moves in.</summary>
    public ScrollPanelControlScript? scrollPanelControl { get; set; }

    public RectTransform? windScrollPanel { get; set; }

    public RectTransform? windDirectionListPanel { get; set; }

    public RectTransform? windSpeedListPanel { get; set; }

    public RectTransform? windSpeedImageListPanel { get; set; }

    public RectTransform? timeListPanel { get; set; }

    public SceneTemplate? directionImageTemplate { get; set; }

    public SceneTemplate? speedTextTemplate { get; set; }

    public SceneTemplate? speedImageTemplate { get; set; }

    public SceneTemplate? timeTextTemplate { get; set; }

    public void refreshPresentation(IReadOnlyList<HourForecast>? allHourlyForecast, IReadOnlyList<HourForecast>? graphHourlyForecast, Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        HourColumns.Clear(windDirectionListPanel);
        HourColumns.Clear(windSpeedListPanel);
        HourColumns.Clear(windSpeedImageListPanel);
        HourColumns.Clear(timeListPanel);
        if (graphHourlyForecast == null || graphHourlyForecast.Count == 0)
        {
            return;
        }
        HourColumns.SetContentWidth(windScrollPanel, graphHourlyForecast.Count * GRAPH_ITEM_WIDTH);
        // One scale for today and tomorrow: the strongest wind of the whole forecast.
        var max = WindHelper.getMaxWindSpeed(allHourlyForecast);
        var windDirectionListPanelRect = windDirectionListPanel?.Rect ?? default;
        var windSpeedImageListPanelRect = windSpeedImageListPanel?.Rect ?? default;
        var windSpeedListPanelRect = windSpeedListPanel?.Rect ?? default;
        var timeListPanelRect = timeListPanel?.Rect ?? default;
        for (var i = 0; i < graphHourlyForecast.Count; i++)
        {
            var hour = graphHourlyForecast[i];
            var x = GRAPH_ITEM_WIDTH * i;
            var arrow = HourColumns.Create(directionImageTemplate, windDirectionListPanel, windDirectionListPanelRect, x, 0f);
            if (arrow != null && hour.WindDegrees is int degrees)
            {
                // Turned clockwise by the degrees: 360 − degrees in the counter-clockwise sense.
                RectTransform.Of(arrow).LocalRotation = 360f - degrees;
            }
            var size = WindHelper.getWindSpeedImageSize(hour.WindSpeedKph, 0f, max);
            var bar = HourColumns.Create(speedImageTemplate, windSpeedImageListPanel, windSpeedImageListPanelRect, x, 0f);
            if (bar != null)
            {
                HourColumns.SetSize(RectTransform.Of(bar), windSpeedImageListPanelRect, size);
                var image = bar.GetComponent<Image>();
                if (image != null)
                {
                    image.Color = WindHelper.getWindSpeedBarColor(hour.WindSpeedKph);
                }
            }
            HourColumns.SetText(HourColumns.Create(speedTextTemplate, windSpeedListPanel, windSpeedListPanelRect, x, size.Y), WindFormatter.formatWindSpeed(hour.WindSpeedKph, settings));
            HourColumns.SetText(HourColumns.Create(timeTextTemplate, timeListPanel, timeListPanelRect, x, 0f), HoursFormatter.formatHour(hour.Hour, settings));
        }
    }

    /// <summary>Back to the first hour (the scroll panel's reset).</summary>
    public void resetPosition() => scrollPanelControl?.resetPosition();
}
