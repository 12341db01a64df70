/*
 * Builds the hourly card from the outside in: the card, a masked viewport filling it, a scrolled
 * content rectangle, and the rows inside that content. The rows and the templates for their items
 * are then handed to an HoursPresentationScript on the card. The content starts with zero width
 * and the rows stretch with it, so they follow whatever width is set on the content later.
 * PanelStyle.Strip has to run first, because it adds the mask and the scroll control that later
 * steps look up on the viewport.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using Weather.View.Controls;
using Weather.View.Formatter;
using Weather.View.HoursPanel;

namespace Weather.Scenes.Panels;

/// <summary>
/// The hourly card: a clipped strip of 50-unit columns with the time, the icon, the chance of rain and, over
/// the filled temperature graph, the temperature labels.
/// </summary>
public static class HoursPanelTemplate
{
    public const float Height = 204f;

    private const float Padding = 10f;
    private const float TimeRow = 20f;
    private const float IconRow = 36f;
    private const float RainRow = 16f;
    // Room above the graph's highest point for the label that rides 15 units over it.
    private const float LabelHeadroom = 26f;

    public static HoursPresentationScript Build(RectTransform parent)
    {
        var card = PanelStyle.Card(parent, "Hours Panel", Height);
        // The strip fills the card, clipped to its rounded corners, so the graph runs down to the card's edge.
        var viewport = UiFactory.CreateRect(card.SceneObject, "Hours Viewport", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var content = PanelStyle.Strip(viewport, "Hours Content");
        viewport.SceneObject.GetComponent<RectMask>()!.CornerRadius = PanelStyle.CardRadius;

        var timeRow = PanelStyle.Row(content, "Time List", Padding, TimeRow);
        var timeBack = UiFactory.AddImage(timeRow, Color32.Clear);
        timeBack.Enabled = false;
        var iconRow = PanelStyle.Row(content, "Icons List", Padding + TimeRow, IconRow);
        var iconBack = UiFactory.AddImage(iconRow, Color32.Clear);
        iconBack.Enabled = false;
        var rainRow = PanelStyle.Row(content, "Rain List", Padding + TimeRow + IconRow, RainRow);
        // The rows above take 10 + 20 + 36 + 16 + 26 = 108 units, which leaves 204 - 108 = 96 for
        // the graph. Raising a row's height therefore shrinks the graph, not the rows below it.
        var graphTop = Padding + TimeRow + IconRow + RainRow + LabelHeadroom;
        var graphHeight = Height - graphTop;
        var graphRect = PanelStyle.Row(content, "Hours Graph", graphTop, graphHeight);
        var graph = graphRect.SceneObject.AddComponent<HoursGraphic>();
        graph.RaycastTarget = false;
        graph.setPanelColors(PanelStyle.GraphBottom, PanelStyle.GraphTop);
        var line = graphRect.SceneObject.AddComponent<HoursGraphLine>();
        line.graph = graph;
        line.Color = PanelStyle.GraphLine;
        line.RaycastTarget = false;
        // Same top and height as the graph's rectangle, so a height measured in this row matches
        // the same height in the graph.
        var temperatures = PanelStyle.Row(content, "Temperatures List", graphTop, graphHeight);

        var script = card.SceneObject.AddComponent<HoursPresentationScript>();
        script.scrollPanelControl = viewport.SceneObject.GetComponent<ScrollPanelControlScript>();
        script.hoursScrollPanel = content;
        script.timeListPanel = timeRow;
        script.iconsListPanel = iconRow;
        script.rainListPanel = rainRow;
        script.temperaturesListPanel = temperatures;
        script.hoursGraphGraphic = graph;
        script.timeTextTemplate = HourItemTemplates.Text("Time", TimeRow, 12f, PanelStyle.SecondaryText);
        // Centred in the 36-unit row, 32 units leave 2 clear above and below.
        script.iconImageTemplate = HourItemTemplates.Picture("Icon", 32f);
        script.rainTextTemplate = HourItemTemplates.Text("Rain", RainRow, 12f, PrecipitationFormatter.PRECIPITATION_BLUE);
        script.temperatureTextTemplate = HourItemTemplates.Text("Temperature", 20f, 14f, PanelStyle.Text, weight: 500);
        // The graph is not passed, being one shape across the whole content instead of a row of
        // per-hour items. A new row of hour items must be listed here to be culled.
        PanelStyle.CullColumns(viewport, content, timeRow, iconRow, rainRow, temperatures);
        return script;
    }

}
