/*
 * Builds the precipitation strip in one pass, with no work per frame. refreshPresentation clears
 * the four rows, widens the scrolled content to fit the hours, then adds one element per row for
 * each hour, all at the same x so that they line up as a column. HourColumns does the creating and
 * placing, the formatters supply the texts and the icon factory the picture. Calling it again
 * replaces the whole strip.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Model;
using Weather.View.Controls;
using Weather.View.Formatter;
using Weather.View.HoursPanel;

namespace Weather.View.Precipitation;

/// <summary>The hourly precipitation strip: per 50-unit column the chance, a drop picture, the amount and the hour.</summary>
public sealed class PrecipitationPresentationScript : Component
{
    /// <summary>
    /// Sets both the column step and the content width, so the last column ends where the content
    /// does: 24 hours take 1200 units.
    /// </summary>
    public const float GRAPH_ITEM_WIDTH = 50f;

    /// <summary>The horizontal scroll panel the strip's content moves in.</summary>
    public ScrollPanelControlScript? scrollPanelControl { get; set; }

    public RectTransform? precipitationScrollPanel { get; set; }

    public RectTransform? chanceListPanel { get; set; }

    public RectTransform? imageListPanel { get; set; }

    public RectTransform? volumeListPanel { get; set; }

    public RectTransform? timeListPanel { get; set; }

    public SceneTemplate? chanceTextTemplate { get; set; }

    public SceneTemplate? imageTemplate { get; set; }

    public SceneTemplate? volumeTextTemplate { get; set; }

    public SceneTemplate? timeTextTemplate { get; set; }

    public void refreshPresentation(IReadOnlyList<HourForecast>? hourlyForecast, Settings settings, PrecipitationIconFactoryScript precipitationIconFactory)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(precipitationIconFactory);
        HourColumns.Clear(chanceListPanel);
        HourColumns.Clear(imageListPanel);
        HourColumns.Clear(volumeListPanel);
        HourColumns.Clear(timeListPanel);
        if (hourlyForecast == null || hourlyForecast.Count == 0)
        {
            // Leaves after the clearing, so old hours do not linger when there is no forecast; the
            // content width is not touched.
            return;
        }
        HourColumns.SetContentWidth(precipitationScrollPanel, hourlyForecast.Count * GRAPH_ITEM_WIDTH);
        var chanceListPanelRect = chanceListPanel?.Rect ?? default;
        var imageListPanelRect = imageListPanel?.Rect ?? default;
        var volumeListPanelRect = volumeListPanel?.Rect ?? default;
        var timeListPanelRect = timeListPanel?.Rect ?? default;
        for (var i = 0; i < hourlyForecast.Count; i++)
        {
            var hour = hourlyForecast[i];
            var x = GRAPH_ITEM_WIDTH * i;
            // A missing chance still gets a label, which keeps one child per hour in the row.
            HourColumns.SetText(HourColumns.Create(chanceTextTemplate, chanceListPanel, chanceListPanelRect, x, 0f), PopFormatter.formatPopAll(hour.PrecipitationProbability) ?? "");
            var image = HourColumns.Create(imageTemplate, imageListPanel, imageListPanelRect, x, 0f)?.GetComponent<Image>();
            if (image != null)
            {
                image.Picture = precipitationIconFactory.getPrecipitationIcon(hour.PrecipitationAmmountIn, hour.PrecipitationAmmountMm, settings);
                // The factory may return null for a picture that was not set; the image is then
                // switched off.
                image.Enabled = image.Picture != null;
            }
            var volume = HourColumns.Create(volumeTextTemplate, volumeListPanel, volumeListPanelRect, x, 0f)?.GetComponent<Label>();
            if (volume != null)
            {
                volume.Text = PrecipitationFormatter.formatPrecipitationVolume(hour, settings);
                var color = PrecipitationFormatter.formatPrecipitationColor(hour, settings);
                // White means no special colour: the label keeps the one from its template. Labels
                // are made anew on each refresh, so no earlier hour's colour has to be undone.
                if (color != Color32.White)
                {
                    volume.Color = color;
                }
            }
            HourColumns.SetText(HourColumns.Create(timeTextTemplate, timeListPanel, timeListPanelRect, x, 0f), HoursFormatter.formatHour(hour.Hour, settings));
        }
    }

    /// <summary>Back to the first hour (the scroll panel's reset).</summary>
    public void resetPosition() => scrollPanelControl?.resetPosition();
}
