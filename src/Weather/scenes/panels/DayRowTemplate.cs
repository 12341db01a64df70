/*
 * Builds the object tree for one row of the daily list and hands its labels and images to a
 * DayItemScript on the row's root. Build sets only layout and style, and puts in no forecast text
 * or icon. Offsets inside the row are fixed units, so a different row height does not rescale
 * them.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.View.Days;
using Weather.View.Formatter;

namespace Weather.Scenes.Panels;

/// <summary>
/// One 70-unit row of the daily list: the date over the conditions at the left, the icon at 60 % of the width
/// with the chance of rain under it, the day and night temperatures right-aligned.
/// </summary>
public static class DayRowTemplate
{
    public static SceneTemplate Template { get; } = new("Day Item", Build);

    private static SceneObject Build(SceneObject parent)
    {
        var height = DaysPresentationScript.DAY_ITEM_HEIGHT;
        var row = UiFactory.CreateRect(parent, "Day Item", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, height), new Vector2(0.5f, 1));
        // Stretches with the row but is two paddings narrower, which leaves one padding free at
        // each end.
        var separatorRect = UiFactory.CreateRect(row.SceneObject, "Separator", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(-2 * PanelStyle.CardPadding, 1f), new Vector2(0.5f, 1));
        var separator = UiFactory.AddImage(separatorRect, PanelStyle.Separator);
        separator.RaycastTarget = false;

        // The right edge ends 26 units before the 60 % line, where the 34-unit icon is centred. In
        // a row 360 wide the texts stop at 190 and the icon starts at 199.
        var left = UiFactory.CreateRect(row.SceneObject, "Texts", new Vector2(0, 0), new Vector2(0.6f, 1), new Vector2(PanelStyle.CardPadding, 0), new Vector2(-PanelStyle.CardPadding - 26f, 0), new Vector2(0, 0.5f));
        var date = PanelStyle.Label(PanelStyle.Row(left, "Date", 13f, 24f), 16f, PanelStyle.Text, TextAlignment.MiddleLeft, 500);
        var conditions = PanelStyle.Label(PanelStyle.Row(left, "Conditions", 38f, 18f), 12f, PanelStyle.SecondaryText, TextAlignment.MiddleLeft);
        // Long texts are cut at their own box instead of running under the icon.
        date.ClipToRect = true;
        conditions.ClipToRect = true;

        // Centred 29 below the top, the icon covers 12 to 46; the rain label, centred at 56,
        // covers 48 to 64.
        var icon = PanelStyle.Box(row, "Icon", new Vector2(0.6f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -29f), new Vector2(34f, 34f));
        var image = UiFactory.AddImage(icon, Color32.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var rain = PanelStyle.Label(PanelStyle.Box(row, "Rain", new Vector2(0.6f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -56f), new Vector2(50f, 16f)), 12f, PrecipitationFormatter.PRECIPITATION_BLUE, TextAlignment.MiddleCenter);

        var night = PanelStyle.Label(PanelStyle.Box(row, "Night", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-PanelStyle.CardPadding, 0), new Vector2(42f, 24f)), 16f, PanelStyle.SecondaryText, TextAlignment.MiddleRight);
        // Moved left by the night column's 42 units plus a gap of 4.
        var day = PanelStyle.Label(PanelStyle.Box(row, "Day", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-PanelStyle.CardPadding - 46f, 0), new Vector2(42f, 24f)), 16f, PanelStyle.Text, TextAlignment.MiddleRight, 500);

        var item = row.SceneObject.AddComponent<DayItemScript>();
        item.dateText = date;
        item.weatherText = conditions;
        item.weatherIcon = image;
        item.rainProbabilityText = rain;
        item.dayTempText = day;
        item.nightempText = night;
        item.separator = separator;
        return row.SceneObject;
    }
}
