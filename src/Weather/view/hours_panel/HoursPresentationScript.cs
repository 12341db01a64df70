/*
 * Fills the four rows of an hourly strip and its graph, then keeps the temperature labels on the
 * graph's curve. refreshPresentation clears the rows, hands the values to HoursGraphic and makes
 * one column per hour, recording the temperature labels in parallel lists. placeTemperatureLabels,
 * called at its end and from Update, turns the recorded percentages into positions whenever the
 * row's height differs from the one last used. Labels and graph agree only while both use the same
 * padding, the same scale and rectangles of equal height.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.App;
using Weather.Model;
using Weather.View.Controls;
using Weather.View.Formatter;
using Weather.WeatherAnimation;

namespace Weather.View.HoursPanel;

/// <summary>
/// Fills the hourly strip: per hour a time, an icon, the chance of precipitation for precipitating hours and
/// a temperature label that rides 15 units above the filled graph, 50 units per hour.
/// </summary>
public sealed class HoursPresentationScript : Component
{
    /// <summary>
    /// Percent of the height, not units. It goes both to the graph and into the label placement, so
    /// one change moves the two together.
    /// </summary>
    public const float BOTTOM_GRAPH_PADDING = 40f;
    public const float GRAPH_TEMP_TEXT_EXTRA_SPACE = 15f;
    /// <summary>
    /// HourColumnsCulling works out the visible columns from its own width of 50; where it serves
    /// these rows, the two must be equal.
    /// </summary>
    public const float GRAPH_ITEM_WIDTH = 50f;

    /// <summary>
    /// The five lists share one index, which is also the column, since placement computes x as 50
    /// times it. Add to them and clear them together.
    /// </summary>
    private readonly List<RectTransform> temperatureItems = [];
    private readonly List<Label> temperatureLabels = [];
    private readonly List<string> temperatureTexts = [];
    private readonly List<float> temperaturePercentages = [];
    private readonly List<float> placedY = [];
    /// <summary>
    /// NaN equals nothing, not even itself, so the first placement after a refresh runs even when
    /// the height is unchanged.
    /// </summary>
    private float placedForHeight = float.NaN;

    /// <summary>The horizontal scroll panel the strip's content moves in.</summary>
    public ScrollPanelControlScript? scrollPanelControl { get; set; }

    public RectTransform? hoursScrollPanel { get; set; }

    public RectTransform? temperaturesListPanel { get; set; }

    public RectTransform? timeListPanel { get; set; }

    public RectTransform? iconsListPanel { get; set; }

    public RectTransform? rainListPanel { get; set; }

    public HoursGraphic? hoursGraphGraphic { get; set; }

    public SceneTemplate? timeTextTemplate { get; set; }

    public SceneTemplate? iconImageTemplate { get; set; }

    public SceneTemplate? rainTextTemplate { get; set; }

    public SceneTemplate? temperatureTextTemplate { get; set; }

    public HoursGraphData? hoursGraphData { get; private set; }

    public Settings? settings { get; private set; }

    /// <summary>How many label moves the per-frame placement made (for tests and benchmarks).</summary>
    public int LabelMoves { get; private set; }

    /// <summary>
    /// settings must carry the temperature unit hoursGraphData was built with: the hours are read
    /// again here, but the edge values and the scale come ready made, and mixed units would distort
    /// the graph.
    /// </summary>
    public void refreshPresentation(HoursGraphData? hoursGraphData, Settings settings, WeatherIconFactoryScript weatherIconFactory)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(weatherIconFactory);
        this.hoursGraphData = hoursGraphData;
        this.settings = settings;
        clearList(timeListPanel);
        clearList(iconsListPanel);
        clearList(rainListPanel);
        clearList(temperaturesListPanel);
        clearTemperatureState();
        hoursGraphGraphic?.clear();
        var hours = hoursGraphData?.HourlyForecast;
        if (hoursGraphData == null || hours == null || hours.Count == 0)
        {
            // The rows and the graph have been cleared by now, so having no hours leaves a blank
            // strip; the content width stays as it was.
            return;
        }
        // A page of 24 hours becomes 24 * 50 = 1200 units wide.
        HourColumns.SetContentWidth(hoursScrollPanel, hours.Count * GRAPH_ITEM_WIDTH);
        hoursGraphGraphic?.setGraphPoints(HoursHelper.getHourValuesList(hours, settings), hoursGraphData.FirstValue,
            hoursGraphData.LastValue, hoursGraphData.MinTemperature, hoursGraphData.MaxTemperature, BOTTOM_GRAPH_PADDING);
        // The rectangles are read once for the whole loop; a missing panel gives a default one.
        var timeListPanelRect = timeListPanel?.Rect ?? default;
        var iconsListPanelRect = iconsListPanel?.Rect ?? default;
        var rainListPanelRect = rainListPanel?.Rect ?? default;
        var temperaturesListPanelRect = temperaturesListPanel?.Rect ?? default;
        for (var i = 0; i < hours.Count; i++)
        {
            var hour = hours[i];
            var x = GRAPH_ITEM_WIDTH * i;
            HourColumns.SetText(HourColumns.Create(timeTextTemplate, timeListPanel, timeListPanelRect, x, 0f), HoursFormatter.formatHour(hour.Hour, settings));
            var icon = HourColumns.Create(iconImageTemplate, iconsListPanel, iconsListPanelRect, x, 0f)?.GetComponent<Image>();
            if (icon != null)
            {
                icon.Picture = weatherIconFactory.getWeatherIcon(hour.WeatherCode, hour.IsDay, hour.PrecipitationIntensityCode, hour.PrecipitationCloudinessCode);
                icon.Enabled = icon.Picture != null;
            }
            var rain = FormatHelper.isWeatherCodePrecipitation(hour.WeatherCode) ? PopFormatter.formatPopAll(hour.PrecipitationProbability) : null;
            // A dry hour still gets its label, so the row keeps one child per hour.
            // HourColumnsCulling finds a column by counting children and would be off by one after
            // a gap.
            HourColumns.SetText(HourColumns.Create(rainTextTemplate, rainListPanel, rainListPanelRect, x, 0f), rain ?? "");
            var temperature = HourColumns.Create(temperatureTextTemplate, temperaturesListPanel, temperaturesListPanelRect, x, 0f);
            var label = temperature?.GetComponent<Label>();
            if (temperature != null && label != null)
            {
                // The real text waits in temperatureTexts until placeTemperatureLabels moves the
                // label, so it does not appear at the provisional y of 0.
                label.Text = "";
                temperatureItems.Add(RectTransform.Of(temperature));
                temperatureLabels.Add(label);
                temperatureTexts.Add(TemperatureFormatter.formatTemperature(hour, settings));
                temperaturePercentages.Add(Helper.getPercentage(HoursHelper.getTemperatureFloat(hour, settings), hoursGraphData.MinTemperature, hoursGraphData.MaxTemperature));
                // NaN differs from any y, which forces the label's first move.
                placedY.Add(float.NaN);
            }
        }
        placeTemperatureLabels();
    }

    /// <summary>Back to the first hour (the scroll panel's reset).</summary>
    public void resetPosition() => scrollPanelControl?.resetPosition();

    /// <summary>Tints the backgrounds of the time and icon rows and recolours the graph.</summary>
    public void setBackPanelColor(Color32 color, Color32 graphPanelBottomColor, Color32 graphPanelTopColor)
    {
        tintRow(timeListPanel, color);
        tintRow(iconsListPanel, color);
        hoursGraphGraphic?.setPanelColors(graphPanelBottomColor, graphPanelTopColor);
    }

    /// <summary>Destroys every child of a row (they go at the end of the frame).</summary>
    public void clearList(RectTransform? listPanel) => HourColumns.Clear(listPanel);

    /// <summary>
    /// The row's height can change after a refresh, and this check picks that up on a later frame.
    /// </summary>
    protected override void Update()
    {
        if (temperatureItems.Count > 0)
        {
            placeTemperatureLabels();
        }
    }

    /// <summary>
    /// Puts each temperature label 15 units above the graph line for the row's current height. The labels move
    /// only when that height changed, so a still frame touches nothing.
    /// </summary>
    public void placeTemperatureLabels()
    {
        if (temperaturesListPanel == null)
        {
            return;
        }
        var rowRect = temperaturesListPanel.Rect;
        var height = rowRect.Height;
        if (height == placedForHeight)
        {
            return;
        }
        placedForHeight = height;
        var pad = Helper.getValueFromPercentage(BOTTOM_GRAPH_PADDING, height);
        for (var i = 0; i < temperatureItems.Count; i++)
        {
            // Compares references, not characters: cheap, and at worst the same text is assigned
            // again.
            if (!ReferenceEquals(temperatureLabels[i].Text, temperatureTexts[i]))
            {
                temperatureLabels[i].Text = temperatureTexts[i];
            }
            // With a height of 200, a pad of 80 and 50 percent, y is -100 + 80 + 60 + 15 = 55
            // above the row's centre.
            var y = getTemperatureLabelY(temperaturePercentages[i], height, pad);
            if (y != placedY[i])
            {
                placedY[i] = y;
                HourColumns.Place(temperatureItems[i], rowRect, GRAPH_ITEM_WIDTH * i, y);
                // A refresh does not reset the count, so measure a span as the difference between
                // two readings.
                LabelMoves++;
            }
        }
    }

    /// <summary>y of a temperature label relative to the row's centre: 15 units above the graph line.</summary>
    public static float getTemperatureLabelY(float percentage, float rowHeight, float pad) =>
        -rowHeight / 2f + pad + percentage * (rowHeight - pad) / 100f + GRAPH_TEMP_TEXT_EXTRA_SPACE;

    private void clearTemperatureState()
    {
        temperatureItems.Clear();
        temperatureLabels.Clear();
        temperatureTexts.Clear();
        temperaturePercentages.Clear();
        placedY.Clear();
        placedForHeight = float.NaN;
    }

    private static void tintRow(RectTransform? row, Color32 color)
    {
        var image = row?.SceneObject.GetComponent<Image>();
        if (image != null)
        {
            // Tinting also switches the background on, so a row whose image starts disabled
            // appears with its first colour.
            image.Enabled = true;
            image.Color = color;
        }
    }
}
