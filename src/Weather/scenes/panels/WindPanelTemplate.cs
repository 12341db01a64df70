/*
 * Builds the wind card: the shared header, a turbine in the top right corner, and a scrolled
 * hourly strip below. The strip's rows and item templates go to a WindPresentationScript on the
 * card, while the turbine gets its own script and is not passed on. Rows differ in origin and left
 * offset because their items are placed by different pivots: arrows by their centre, bars and
 * speeds by their bottom left.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using Weather.View.Controls;
using Weather.Scenes.Art;
using Weather.View.Wind;

namespace Weather.Scenes.Panels;

/// <summary>The wind card: title, the speed beside a turning turbine, then the strip of direction, bar with speed, and hour.</summary>
public static class WindPanelTemplate
{
    public const float Height = 160f;

    /// <summary>Degrees per second: a calm, steady turn.</summary>
    public const float TurbineSpeed = 45f;

    private const float DirectionRow = 18f;
    private const float BarsRow = 54f;

    public static DetailPanel<WindPresentationScript> Build(RectTransform parent)
    {
        var card = PanelStyle.Card(parent, "Wind Panel", Height);
        // The inset puts the value's right edge 16 + 34 = 50 units from the card's edge. The rotor
        // reaches 28 + 15 = 43 units in, so 7 stay free between them.
        var (title, value) = DetailPanelHeader.Build(card, valueRightInset: 34f);
        BuildTurbine(card);
        var viewport = DetailPanelHeader.Strip(card, "Wind Viewport", Height);
        var content = DetailPanelHeader.Content(viewport, "Wind Content");

        var script = card.SceneObject.AddComponent<WindPresentationScript>();
        script.scrollPanelControl = viewport.SceneObject.GetComponent<ScrollPanelControlScript>();
        script.windScrollPanel = content;
        // The arrows pivot on their centre, so the row starts half a column in: an item at x = 50
        // then has its centre at 75, the middle of the second column.
        script.windDirectionListPanel = PanelStyle.Row(content, "Direction List", 0f, DirectionRow, left: PanelStyle.ColumnWidth / 2f);
        // The bars and the speeds standing on them share one rectangle whose origin is its bottom left.
        var barsTop = DirectionRow + 2f;
        // Half the space a bar leaves in its column, so bars placed at column steps sit centred; a
        // width of 30 would give (50 - 30) / 2 = 10.
        script.windSpeedImageListPanel = BottomRow(content, "Speed Bar List", barsTop, (PanelStyle.ColumnWidth - WindHelper.WIND_SPEED_IMAGE_WIDTH) / 2f);
        script.windSpeedListPanel = BottomRow(content, "Speed List", barsTop, 0f);
        script.timeListPanel = PanelStyle.Row(content, "Time List", barsTop + BarsRow, 16f);
        script.directionImageTemplate = HourItemTemplates.CentredPicture("Direction", PanelPictures.WindArrow, 14f, Color32.White);
        script.speedImageTemplate = HourItemTemplates.Bar("Speed Bar");
        // The zero pivot also anchors the text to the row's bottom, so its vertical position
        // counts up from the same base line as the bars.
        script.speedTextTemplate = HourItemTemplates.Text("Speed", 16f, 12f, PanelStyle.Text, weight: 500, pivot: Vector2.Zero);
        script.timeTextTemplate = HourItemTemplates.Text("Time", 16f, 12f, PanelStyle.SecondaryText);
        PanelStyle.CullColumns(viewport, content, script.windDirectionListPanel, script.windSpeedImageListPanel, script.windSpeedListPanel, script.timeListPanel);
        return new DetailPanel<WindPresentationScript>(card, title, value, script);
    }

    /// <summary>
    /// Like PanelStyle.Row but with the pivot at the bottom left, hence the extra BarsRow in the
    /// offset: a top of 20 puts the origin at -20 - 54 = -74. Taking left off the width keeps the
    /// right edge on the content's.
    /// </summary>
    private static RectTransform BottomRow(RectTransform content, string name, float top, float left) =>
        UiFactory.CreateRect(content.SceneObject, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(left, -top - BarsRow), new Vector2(-left, BarsRow), Vector2.Zero);

    private static void BuildTurbine(RectTransform card)
    {
        var tower = PanelStyle.Box(card, "Turbine", new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-PanelStyle.CardPadding - 12f, -PanelStyle.CardPadding - 6f), new Vector2(6f, 30f));
        UiFactory.AddImage(tower, Color32.White, PanelPictures.TurbineTower).RaycastTarget = false;
        // Anchored to the middle of the tower's top with a centred pivot, so the rotor's hub sits
        // there and stays in place as it turns.
        var rotor = PanelStyle.Box(tower, "Turbine Rotor", new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        UiFactory.AddImage(rotor, Color32.White, PanelPictures.TurbineRotor).RaycastTarget = false;
        rotor.SceneObject.AddComponent<WindTurbineScript>().rotationSpeed = TurbineSpeed;
    }
}
