using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes.Panels;

/// <summary>The per-hour items of the hourly panel and the strips: each one column (50 units) wide, placed by its left edge.</summary>
public static class HourItemTemplates
{
    /// <summary>A centred text one column wide and <paramref name="height"/> high.</summary>
    public static SceneTemplate Text(string name, float height, float fontSize, Color32 color, int weight = 400, Vector2? pivot = null) =>
        new(name, parent =>
        {
            var rect = PanelStyle.Box(RectTransform.Of(parent), name, new Vector2(0, pivot?.Y ?? 0.5f), pivot ?? new Vector2(0, 0.5f), Vector2.Zero, new Vector2(PanelStyle.ColumnWidth, height));
            PanelStyle.Label(rect, fontSize, color, TextAlignment.MiddleCenter, weight);
            return rect.SceneObject;
        });

    /// <summary>A picture one column wide and <paramref name="height"/> high, kept in proportion.</summary>
    public static SceneTemplate Picture(string name, float height) =>
        new(name, parent =>
        {
            var rect = PanelStyle.Box(RectTransform.Of(parent), name, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(PanelStyle.ColumnWidth, height));
            var image = UiFactory.AddImage(rect, Color32.White);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return rect.SceneObject;
        });

    /// <summary>A picture of <paramref name="size"/> turned about its centre (the row is inset by half a column).</summary>
    public static SceneTemplate CentredPicture(string name, Runtime.Rendering.Picture picture, float size, Color32 color) =>
        new(name, parent =>
        {
            var rect = PanelStyle.Box(RectTransform.Of(parent), name, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
            var image = UiFactory.AddImage(rect, color, picture);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            return rect.SceneObject;
        });

    /// <summary>A bar that grows up from the row's bottom; the code sets its size and colour.</summary>
    public static SceneTemplate Bar(string name) =>
        new(name, parent =>
        {
            var rect = PanelStyle.Box(RectTransform.Of(parent), name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(30, 0));
            var image = UiFactory.AddImage(rect, Color32.White);
            image.CornerRadius = 3f;
            image.RaycastTarget = false;
            return rect.SceneObject;
        });
}
