using System.Numerics;
using Runtime.UI;
using Weather.View.Days;

namespace Weather.Scenes.Panels;

/// <summary>
/// The daily list: a card that is exactly as high as its rows, inside a block that follows the list's height
/// in the collapsible form.
/// </summary>
public static class DaysPanelTemplate
{
    public static DaysPresentationScript Build(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var block = UiFactory.CreateRect(parent.SceneObject, "Days Panel", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(-2 * PanelStyle.CardMargin, 0), new Vector2(0.5f, 1));
        var list = UiFactory.CreateRect(block.SceneObject, "Days List", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        UiFactory.AddImage(list, PanelStyle.CardColor).CornerRadius = PanelStyle.CardRadius;
        var script = block.SceneObject.AddComponent<DaysPresentationScript>();
        script.daysListPanel = list;
        script.daysParentPanel = block;
        script.dayItemTemplate = DayRowTemplate.Template;
        return script;
    }
}
