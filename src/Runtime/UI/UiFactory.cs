using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>Short ways to build the usual UI objects in code (scene templates use these).</summary>
public static class UiFactory
{
    /// <summary>A main camera at (0, 0, -10) showing <paramref name="halfHeight"/> world units above and below the centre.</summary>
    public static Camera CreateCamera(World scene, float halfHeight = 5f, string name = "Main Camera")
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(name);
        Transform.Of(obj).LocalPosition = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = halfHeight;
        return camera;
    }

    /// <summary>A root canvas drawn through the main camera.</summary>
    public static Canvas CreateCanvas(World scene, string name = "Canvas", float scaleFactor = 1f, int sortingOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(name);
        RectTransform.Of(obj);
        var canvas = obj.AddComponent<Canvas>();
        canvas.ScaleFactor = scaleFactor;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A UI rectangle under a parent: anchored at the parent's centre unless positioned.</summary>
    public static RectTransform CreateRect(SceneObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.Scene.CreateObject(name, parent);
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>A rectangle with anchors, pivot, position and size given at once.</summary>
    public static RectTransform CreateRect(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2? pivot = null)
    {
        var rect = CreateRect(parent, name);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>A rectangle that covers its parent, inset by the given margin on every side.</summary>
    public static RectTransform CreateStretched(SceneObject parent, string name, float inset = 0f)
    {
        var rect = CreateRect(parent, name);
        rect.Stretch();
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    public static Image AddImage(RectTransform rect, Color32 color, Picture? picture = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Picture = picture;
        return image;
    }

    public static Label AddLabel(RectTransform rect, string text, float fontSize, Color32 color, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button: a rounded background with a centred label.</summary>
    public static Button CreateButton(SceneObject parent, string name, string text, Color32 background, Color32 textColor, float fontSize = 14f)
    {
        var rect = CreateRect(parent, name);
        var image = AddImage(rect, background);
        image.CornerRadius = 8f;
        var labelRect = CreateStretched(rect.SceneObject, "Text");
        var label = AddLabel(labelRect, text, fontSize, textColor, TextAlignment.MiddleCenter);
        label.RaycastTarget = false;
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// A one-line text field: a background, a clipped text area holding the text label (with its caret) and
    /// the placeholder label.
    /// </summary>
    public static TextField CreateTextField(SceneObject parent, string name, string placeholder, Color32 background, Color32 textColor, float fontSize = 14f)
    {
        var rect = CreateRect(parent, name);
        var image = AddImage(rect, background);
        image.CornerRadius = 6f;
        var area = CreateStretched(rect.SceneObject, "Text Area", 8f);
        area.SceneObject.AddComponent<RectMask>();
        var placeholderRect = CreateStretched(area.SceneObject, "Placeholder");
        var placeholderLabel = AddLabel(placeholderRect, placeholder, fontSize, textColor.WithAlpha((byte)(textColor.A / 2)));
        placeholderLabel.Overflow = TextOverflow.Overflow;
        placeholderLabel.RaycastTarget = false;
        var textRect = CreateStretched(area.SceneObject, "Text");
        var textLabel = AddLabel(textRect, "", fontSize, textColor);
        textLabel.Overflow = TextOverflow.Overflow;
        textLabel.RaycastTarget = false;
        var caretRect = CreateRect(textRect.SceneObject, "Caret", new Vector2(0, 0.15f), new Vector2(0, 0.85f), Vector2.Zero, new Vector2(1.5f, 0), new Vector2(0.5f, 0.5f));
        var caret = AddImage(caretRect, textColor);
        caret.RaycastTarget = false;
        var field = rect.SceneObject.AddComponent<TextField>();
        field.TextLabel = textLabel;
        field.Placeholder = placeholderLabel;
        field.Caret = caret;
        return field;
    }

    /// <summary>A world sprite at a position.</summary>
    public static SpriteRenderer CreateSprite(World scene, string name, Picture picture, Vector3 position, Vector2 size, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(name, parent);
        Transform.Of(obj).LocalPosition = position;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        sprite.Size = size;
        return sprite;
    }
}
