using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.Scenes;

/// <summary>The pieces every screen template is made of: the animated root, the safe area, buttons and glyphs.</summary>
public static class ScreenParts
{
    public static readonly Color32 ScreenTop = new(0x3A, 0x5A, 0x8C);
    public static readonly Color32 ScreenBottom = new(0x16, 0x24, 0x3F);
    public static readonly Color32 Secondary = Color32.White.WithAlpha(178);
    public static readonly Color32 ButtonText = new(0x1C, 0x3F, 0x7A);

    /// <summary>
    /// A screen's root over its whole parent, with its animator and its background, and the safe-area rectangle
    /// that holds the content.
    /// </summary>
    public static (SceneObject Root, RectTransform SafeArea) Screen(SceneObject parent, string name, AnimatorController animations, Color32? top, Color32? bottom)
    {
        var root = UiFactory.CreateStretched(parent, name);
        CanvasGroup.Of(root.SceneObject);
        if (top is { } a && bottom is { } b)
        {
            var background = UiFactory.AddImage(UiFactory.CreateStretched(root.SceneObject, "Background"), Color32.White);
            background.Material = new GradientMaterial(name + " background", a, b);
        }
        var safe = UiFactory.CreateStretched(root.SceneObject, "Safe Area");
        safe.SceneObject.AddComponent<SafeAreaScript>();
        root.SceneObject.AddComponent<Animator>().Controller = animations;
        return (root.SceneObject, safe);
    }

    /// <summary>A rectangle centred horizontally, <paramref name="y"/> dp above the parent's middle, 16 dp margins.</summary>
    public static RectTransform Band(RectTransform parent, string name, float y, float height, float margin = 16f) =>
        UiFactory.CreateRect(parent.SceneObject, name, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, y), new Vector2(-2 * margin, height));

    /// <summary>A square glyph of <paramref name="size"/> dp centred at <paramref name="y"/> dp above the middle.</summary>
    public static Image Glyph(RectTransform parent, string name, Picture picture, float size, float y, Color32 color)
    {
        var rect = UiFactory.CreateRect(parent.SceneObject, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(size, size));
        var image = UiFactory.AddImage(rect, color, picture);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The filled, rounded main action of a screen: 48 dp high, at most 320 dp wide.</summary>
    public static (Button Button, Label Text) PrimaryButton(RectTransform parent, string name, float y, Color32 fill, Color32 text) =>
        Button(parent, name, y, fill, text, fontWeight: 500);

    /// <summary>The secondary action: only its text, with the same 48 dp touch area.</summary>
    public static (Button Button, Label Text) TextButton(RectTransform parent, string name, float y, Color32 text) =>
        Button(parent, name, y, Color32.Clear, text, fontWeight: 500);

    private static (Button, Label) Button(RectTransform parent, string name, float y, Color32 fill, Color32 textColor, int fontWeight)
    {
        var rect = UiFactory.CreateRect(parent.SceneObject, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(Math.Min(320f, 412f - 64f), 48f));
        var background = UiFactory.AddImage(rect, fill);
        background.CornerRadius = 24f;
        var label = UiFactory.AddLabel(UiFactory.CreateStretched(rect.SceneObject, "Text", 4f), "", 16f, textColor, TextAlignment.MiddleCenter);
        label.FontWeight = fontWeight;
        label.Overflow = TextOverflow.Wrap;
        label.RaycastTarget = false;
        return (rect.SceneObject.AddComponent<Button>(), label);
    }

    /// <summary>A label for running text: wrapped, centred, white.</summary>
    public static Label Message(RectTransform parent, string name, float y, float height, float size, int weight, Color32 color, TextAlignment alignment = TextAlignment.MiddleCenter, float margin = 32f)
    {
        var label = UiFactory.AddLabel(Band(parent, name, y, height, margin), "", size, color, alignment);
        label.FontWeight = weight;
        label.Overflow = TextOverflow.Wrap;
        label.LineSpacing = 1.2f;
        label.RaycastTarget = false;
        return label;
    }
}
