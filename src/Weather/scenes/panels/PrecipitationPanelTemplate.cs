/*
 * Stacks the shared detail header and a clipped hourly strip on one card, then gives the strip's
 * rows and item templates to a PrecipitationPresentationScript on that card. The title and value
 * labels go back to the caller in the DetailPanel, as the script is not handed them here. The
 * strip's content must be built before the scroll control is looked up, since building it is what
 * adds the control.
 */
using System.Numerics;
using Runtime.UI;
using Weather.View.Controls;
using Weather.View.Precipitation;

namespace Weather.Scenes.Panels;

/// <summary>The precipitation card: title and the day's volume, then the hourly strip of chance, drop, amount and hour.</summary>
public static class PrecipitationPanelTemplate
{
    public const float Height = 160f;

    public static DetailPanel<PrecipitationPresentationScript> Build(RectTransform parent)
    {
        var card = PanelStyle.Card(parent, "Precipitation Panel", Height);
        var (title, value) = DetailPanelHeader.Build(card);
        var viewport = DetailPanelHeader.Strip(card, "Precipitation Viewport", Height);
        var content = DetailPanelHeader.Content(viewport, "Precipitation Content");

        var script = card.SceneObject.AddComponent<PrecipitationPresentationScript>();
        script.scrollPanelControl = viewport.SceneObject.GetComponent<ScrollPanelControlScript>();
        script.precipitationScrollPanel = content;
        // Tops count from the strip's top, and the strip is min(88, 160 - 52 - 8) = 88 high. The
        // rows cover 0-16, 18-48, 50-66 and 70-88, so the last one ends exactly at the clipped
        // edge.
        script.chanceListPanel = PanelStyle.Row(content, "Chance List", 0f, 16f);
        script.imageListPanel = PanelStyle.Row(content, "Image List", 18f, 30f);
        script.volumeListPanel = PanelStyle.Row(content, "Volume List", 50f, 16f);
        script.timeListPanel = PanelStyle.Row(content, "Time List", 70f, 18f);
        script.chanceTextTemplate = HourItemTemplates.Text("Chance", 16f, 12f, PanelStyle.SecondaryText);
        script.imageTemplate = HourItemTemplates.Picture("Drop", 26f);
        script.volumeTextTemplate = HourItemTemplates.Text("Volume", 16f, 12f, PanelStyle.Text, weight: 500);
        script.timeTextTemplate = HourItemTemplates.Text("Time", 18f, 12f, PanelStyle.SecondaryText);
        PanelStyle.CullColumns(viewport, content, script.chanceListPanel, script.imageListPanel, script.volumeListPanel, script.timeListPanel);
        return new DetailPanel<PrecipitationPresentationScript>(card, title, value, script);
    }
}
