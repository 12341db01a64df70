/*
 * Builds the sun card by layering an arc picture, a masked daylight fill and a sun on one graph
 * rectangle, with a time label under each end of the arc. The same width, radius and cut angle
 * feed both pictures and the label positions, which keeps them aligned. Those moving parts and
 * labels are handed to a SunriseSunsetPresentationScript, while the title and value labels return
 * in the DetailPanel.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.UI;
using Weather.Scenes.Art;
using Weather.View.SunriseSunset;

namespace Weather.Scenes.Panels;

/// <summary>The sun card: title, the dotted arc of radius 120 with its daylight fill and travelling sun, sunrise and sunset under its ends.</summary>
public static class SunriseSunsetPanelTemplate
{
    public const float Height = 176f;

    private const float Radius = 120f;
    /// <summary>
    /// In radians, the angle above the horizontal at which the arc is cut off on both sides; it
    /// goes straight into MathF.Sin and MathF.Cos below.
    /// </summary>
    private const float AngleCut = 0.5f;
    private const float ArcWidth = 2f * Radius;
    private const float MaskHeight = 72f;

    public static DetailPanel<SunriseSunsetPresentationScript> Build(RectTransform parent)
    {
        var card = PanelStyle.Card(parent, "Sunrise Sunset Panel", Height);
        var (title, value) = DetailPanelHeader.Build(card);
        // The graph is centred on the arc: its top touches the card's header, its ends sit 62.5 units lower.
        var graph = PanelStyle.Box(card, "Sunrise Sunset Graph", new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -DetailPanelHeader.HeaderHeight - 14f - MaskHeight / 2f), new Vector2(ArcWidth, MaskHeight));
        var arc = UiFactory.CreateStretched(graph.SceneObject, "Arc");
        UiFactory.AddImage(arc, Color32.White, PanelPictures.SunArc(ArcWidth, Radius, AngleCut)).RaycastTarget = false;

        // The fill is a child of the mask, so only the part inside the mask's rectangle shows. At
        // first both have the graph's size and centre, which leaves the fill uncut.
        var mask = PanelStyle.Box(graph, "Daylight Mask", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ArcWidth, MaskHeight));
        mask.SceneObject.AddComponent<RectMask>();
        var fill = PanelStyle.Box(mask, "Daylight Fill", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ArcWidth, MaskHeight));
        UiFactory.AddImage(fill, Color32.White, PanelPictures.DaylightFill(ArcWidth, Radius, AngleCut)).RaycastTarget = false;

        // A child of the graph and not of the mask, so the daylight clipping does not cut it.
        var sun = PanelStyle.Box(graph, "Sun", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        UiFactory.AddImage(sun, Color32.White, PanelPictures.ArcSun).RaycastTarget = false;

        // Measured from the graph's centre, with the arc's highest point at its top edge: 36 -
        // (120 - sin 0.5 × 120) is about -26.5, and endX is cos 0.5 × 120, about 105.3. Changing
        // Radius or AngleCut moves the labels along with the arc's ends.
        var endsY = MaskHeight / 2f - (Radius - MathF.Sin(AngleCut) * Radius);
        var endX = MathF.Cos(AngleCut) * Radius;
        // The pivot at the top middle centres the text under the arc's end, starting 8 units below
        // it.
        var sunrise = PanelStyle.Label(PanelStyle.Box(graph, "Sunrise", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1), new Vector2(-endX, endsY - 8f), new Vector2(90f, 20f)), 14f, PanelStyle.SecondaryText, TextAlignment.MiddleCenter);
        var sunset = PanelStyle.Label(PanelStyle.Box(graph, "Sunset", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1), new Vector2(endX, endsY - 8f), new Vector2(90f, 20f)), 14f, PanelStyle.SecondaryText, TextAlignment.MiddleCenter);

        var script = card.SceneObject.AddComponent<SunriseSunsetPresentationScript>();
        script.mask = mask;
        script.fillImage = fill;
        script.sunImage = sun;
        script.sunriseText = sunrise;
        script.sunsetText = sunset;
        script.sunriseSunsetGraphPanel = graph;
        return new DetailPanel<SunriseSunsetPresentationScript>(card, title, value, script);
    }
}
