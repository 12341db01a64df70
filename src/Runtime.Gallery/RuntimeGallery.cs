/*
 * Builds the whole demo scene in one call. Build creates the camera, a background canvas at
 * sorting order -1, the sprites and then the main canvas, whose root it hands to one helper per
 * section. All sections but the drag area sit at fixed dp offsets from the canvas top, so making
 * one taller means moving the rows below it. GalleryBehaviour is created before the helpers run
 * because two of them give it the sun, cloud, animator and status label that it works on each
 * frame.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;

namespace Runtime.Gallery;

/// <summary>
/// A small scene that shows what the UI layer can do: labels in several scripts, pictures, a mesh, a
/// clipped strip, a draggable panel, a text field, a button driving an animator, and world sprites (one
/// behind a sprite mask) between a gradient background and the UI.
/// </summary>
public static class RuntimeGallery
{
    /// <summary>
    /// BuildScripts lays these out two to a row in a card sized for six rows, so twelve entries
    /// fill it; a thirteenth needs a taller card and lower sections beneath.
    /// </summary>
    public static readonly (string Script, string Text)[] Samples =
    [
        ("English", "Hello, world"),
        ("Arabic", "مرحبا بالعالم"),
        ("Hebrew", "שלום עולם"),
        ("Thai", "สวัสดีชาวโลก"),
        ("Chinese", "你好，世界"),
        ("Japanese", "こんにちは世界"),
        ("Korean", "안녕하세요 세계"),
        ("Greek", "Γειά σου Κόσμε"),
        ("Cyrillic", "Привет, мир"),
        ("Devanagari", "नमस्ते दुनिया"),
        ("Vietnamese", "Xin chào thế giới"),
        ("Mixed", "Tel Aviv תל אביב 2026"),
    ];

    private static readonly Color32 White = Color32.White;
    private static readonly Color32 Secondary = Color32.White.WithAlpha(178);
    private static readonly Color32 Card = Color32.White.WithAlpha(28);

    /// <summary>Builds the gallery into the scene; the host's renderer and event system do the rest.</summary>
    public static GalleryBehaviour Build(World scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var camera = UiFactory.CreateCamera(scene, 5f);
        camera.BackgroundColor = new Color32(20, 40, 80);

        var background = UiFactory.CreateCanvas(scene, "Background Canvas", sortingOrder: -1);
        var fill = UiFactory.CreateStretched(background.SceneObject, "Gradient");
        var gradient = UiFactory.AddImage(fill, White);
        gradient.Material = new GradientMaterial("Gallery Background", new Color32(0x4A, 0x90, 0xD9), new Color32(0x1C, 0x3F, 0x7A));
        gradient.RaycastTarget = false;

        var behaviour = scene.CreateObject("Gallery").AddComponent<GalleryBehaviour>();
        // GalleryBehaviour scales only the canvases in its list, so a canvas left out would not
        // have its dp sizes adapted to the display.
        behaviour.Canvases.Add(background);
        BuildSprites(scene, behaviour);

        var canvas = UiFactory.CreateCanvas(scene, "Gallery Canvas");
        behaviour.Canvases.Add(canvas);
        var root = canvas.SceneObject;

        var title = TopRow(root, "Title", 12, 36);
        var titleLabel = UiFactory.AddLabel(title, "Runtime gallery", 22, White, TextAlignment.MiddleCenter);
        titleLabel.FontWeight = 500;

        BuildScripts(root);
        BuildPictures(root);
        BuildGraph(root);
        BuildStrip(root);
        BuildTextField(root);
        BuildAnimatedPanel(root, behaviour);
        BuildDraggable(root);
        return behaviour;
    }

    /// <summary>A row across the top area: <paramref name="top"/> dp below the canvas top, 16 dp side margins.</summary>
    private static RectTransform TopRow(SceneObject parent, string name, float top, float height, float margin = 16f) =>
        UiFactory.CreateRect(parent, name, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -top), new Vector2(-2 * margin, height), new Vector2(0.5f, 1));

    /// <summary>
    /// The card's image is not a hit target, so a child that is to be dragged, such as the strip,
    /// needs a graphic of its own.
    /// </summary>
    private static RectTransform CardRow(SceneObject parent, string name, float top, float height)
    {
        var row = TopRow(parent, name, top, height);
        var image = UiFactory.AddImage(row, Card);
        image.CornerRadius = 12f;
        image.RaycastTarget = false;
        return row;
    }

    private static void BuildSprites(World scene, GalleryBehaviour behaviour)
    {
        var sun = UiFactory.CreateSprite(scene, "Sun Sprite", GalleryPictures.Sun, new Vector3(1.75f, 4.66f, 0), new Vector2(0.75f, 0.75f));
        behaviour.Sun = sun.Transform;
        // The size 0.8 by 0.57 keeps the picture's 1.4 aspect ratio. GalleryBehaviour replaces the
        // X of -1.7 on its first update, so of this position only Y and Z last.
        var cloud = UiFactory.CreateSprite(scene, "Cloud Sprite", GalleryPictures.Cloud, new Vector3(-1.7f, 4.62f, 0), new Vector2(0.8f, 0.57f));
        cloud.SortingOrder = 1;
        behaviour.Cloud = cloud.Transform;

        // Snow shows only inside the mask box at the lower right, rain only outside it.
        var maskObject = scene.CreateObject("Sprite Mask");
        var maskTransform = Transform.Of(maskObject);
        maskTransform.LocalPosition = new Vector3(1.2f, -4.1f, 0);
        maskTransform.LocalScale = new Vector3(1.3f, 0.75f, 1);
        maskObject.AddComponent<SpriteMask>();
        var snow = UiFactory.CreateSprite(scene, "Masked Snow", GalleryPictures.Snow, new Vector3(1.2f, -4.1f, 0), new Vector2(1.1f, 1.1f));
        snow.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var rain = UiFactory.CreateSprite(scene, "Unmasked Rain", GalleryPictures.Rain, new Vector3(0.55f, -4.1f, 0), new Vector2(1.0f, 1.0f));
        rain.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        rain.Color = new Color32(255, 255, 255, 200);
    }

    private static void BuildScripts(SceneObject root)
    {
        // Six rows of 30 dp plus 8 dp above and below make 196, so the card ends at 252, 8 dp
        // above the pictures at 260.
        var card = CardRow(root, "Scripts", 56, 6 * 30 + 16);
        for (var i = 0; i < Samples.Length; i++)
        {
            // Samples run left to right, then down: index 5, Japanese, lands in column 1, row 2.
            var column = i % 2;
            var row = i / 2;
            var rect = UiFactory.CreateRect(card.SceneObject, Samples[i].Script,
                new Vector2(column * 0.5f, 1), new Vector2(column * 0.5f + 0.5f, 1),
                new Vector2(0, -8 - row * 30), new Vector2(-16, 30), new Vector2(0.5f, 1));
            var label = UiFactory.AddLabel(rect, Samples[i].Text, 16, White, TextAlignment.MiddleCenter);
            label.RaycastTarget = false;
        }
    }

    private static void BuildPictures(SceneObject root)
    {
        var row = CardRow(root, "Pictures", 260, 76);
        Picture[] pictures = [GalleryPictures.Sun, GalleryPictures.Cloud, GalleryPictures.Rain, GalleryPictures.Moon, GalleryPictures.Snow];
        for (var i = 0; i < pictures.Length; i++)
        {
            // Centres of five equal slots: 0.1, 0.3, 0.5, 0.7 and 0.9 of the row, whatever its
            // width.
            var x = (i + 0.5f) / pictures.Length;
            var rect = UiFactory.CreateRect(row.SceneObject, pictures[i].Name, new Vector2(x, 0.5f), new Vector2(x, 0.5f), Vector2.Zero, new Vector2(60, 60));
            var image = UiFactory.AddImage(rect, White, pictures[i]);
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        }
    }

    private static void BuildGraph(SceneObject root)
    {
        var card = CardRow(root, "Graph Card", 344, 110);
        var caption = UiFactory.CreateRect(card.SceneObject, "Caption", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -6), new Vector2(-24, 20), new Vector2(0.5f, 1));
        UiFactory.AddLabel(caption, "Mesh graphic: 24 points, vertex colours", 12, Secondary).RaycastTarget = false;
        var area = UiFactory.CreateStretched(card.SceneObject, "Graph");
        area.OffsetMin = new Vector2(12, 8);
        // The top 28 dp are left to the caption, which ends 26 dp down (6 offset plus 20 height).
        area.OffsetMax = new Vector2(-12, -28);
        var graph = area.SceneObject.AddComponent<GalleryGraph>();
        graph.RaycastTarget = false;
        graph.TopColor = new Color32(255, 255, 255, 220);
        graph.BottomColor = new Color32(255, 255, 255, 20);
        // The sine crosses 12 at h = 8 and peaks at h = 14, and h % 5 adds a small sawtooth: h =
        // 14 gives 12 + 7 + 2.4 = 21.4. The colours are set first because SetValues is the call
        // that marks the mesh for rebuilding.
        graph.SetValues(Enumerable.Range(0, 24).Select(h => 12f + 7f * MathF.Sin((h - 8) / 24f * 2 * MathF.PI) + (h % 5) * 0.6f).ToArray());
    }

    private static void BuildStrip(SceneObject root)
    {
        var window = CardRow(root, "Strip Mask", 462, 60);
        window.SceneObject.AddComponent<RectMask>();
        // Tiles are 56 dp wide and start every 64 dp from 8, so tile 11 runs from 712 to 768, the
        // strip's full width of 12 * 64.
        var strip = UiFactory.CreateRect(window.SceneObject, "Strip", new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(12 * 64, 0), new Vector2(0, 0.5f));
        // Invisible, but it gives the strip a surface to be grabbed by, also in the 8 dp gaps
        // between tiles.
        var hit = UiFactory.AddImage(strip, Color32.Clear);
        hit.RaycastTarget = true;
        var panel = strip.SceneObject.AddComponent<DraggablePanel>();
        panel.HorizontalOnly = true;
        // With this off, DraggablePanel swaps its limits for a strip wider than its window: in a
        // 328 dp window the 768 dp strip can slide 440 dp, and no empty space shows at either end.
        // Left on, the lower limit would exceed the upper one and X would not be limited at all.
        panel.KeepInside = false;
        for (var i = 0; i < 12; i++)
        {
            var tile = UiFactory.CreateRect(strip.SceneObject, $"Tile {i}", new Vector2(0, 0), new Vector2(0, 1), new Vector2(8 + i * 64, 0), new Vector2(56, -12), new Vector2(0, 0.5f));
            var image = UiFactory.AddImage(tile, Color32.Lerp(new Color32(15, 255, 255, 160), new Color32(255, 120, 80, 160), i / 11f));
            image.CornerRadius = 8f;
            var text = UiFactory.CreateStretched(tile.SceneObject, "Number");
            UiFactory.AddLabel(text, $"{i + 1:00}:00", 14, White, TextAlignment.MiddleCenter).RaycastTarget = false;
        }
        var hint = TopRow(root, "Strip Hint", 524, 18);
        UiFactory.AddLabel(hint, "Clipped by a rectangle mask; drag the strip sideways", 12, Secondary, TextAlignment.MiddleCenter).RaycastTarget = false;
    }

    private static void BuildTextField(SceneObject root)
    {
        var row = TopRow(root, "Field Row", 552, 44);
        var field = UiFactory.CreateTextField(row.SceneObject, "Text Field", "Type here…", new Color32(255, 255, 255, 40), White, 16);
        RectTransform.Of(field.SceneObject).Stretch();
        var echoRow = TopRow(root, "Echo", 600, 20);
        var echo = UiFactory.AddLabel(echoRow, "Nothing typed yet", 12, Secondary, TextAlignment.MiddleLeft);
        echo.RaycastTarget = false;
        // Both handlers write the same label, so the end of an edit replaces the last change
        // message.
        field.ValueChanged += text => echo.Text = $"Changed: {text}";
        field.EditEnded += text => echo.Text = $"Edit ended: {text}";
    }

    private static void BuildAnimatedPanel(SceneObject root, GalleryBehaviour behaviour)
    {
        var row = TopRow(root, "Animator Row", 632, 44);
        var button = UiFactory.CreateButton(row.SceneObject, "Toggle Button", "Open / close panel", new Color32(25, 118, 210), White);
        var buttonRect = RectTransform.Of(button.SceneObject);
        buttonRect.AnchorMin = new Vector2(0, 0);
        buttonRect.AnchorMax = new Vector2(0.5f, 1);
        // The width is relative to the anchors: half the row less 8 dp, so 156 dp in a 328 dp row,
        // which leaves a gap before the status label.
        buttonRect.SizeDelta = new Vector2(-8, 0);
        buttonRect.AnchoredPosition = new Vector2(-4, 0);
        var statusRect = UiFactory.CreateRect(row.SceneObject, "Status", new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(4, 0), new Vector2(-8, 0));
        // Starts empty; GalleryBehaviour fills it each frame from the animator, once both are
        // handed over at the end of this method.
        var status = UiFactory.AddLabel(statusRect, "", 12, Secondary, TextAlignment.MiddleLeft);
        status.RaycastTarget = false;

        var panel = TopRow(root, "Animated Panel", 684, 64);
        var image = UiFactory.AddImage(panel, new Color32(255, 255, 255, 60));
        image.CornerRadius = 12f;
        var text = UiFactory.CreateStretched(panel.SceneObject, "Text", 8);
        UiFactory.AddLabel(text, "Animator clips move, fade and scale this panel", 14, White, TextAlignment.MiddleCenter).RaycastTarget = false;

        // The clips hold the two poses; the transitions blend between them.
        var open = new AnimationClip("Open").Fade(1, 1, 0).Scale(Vector2.One, Vector2.One, 0).Move(new Vector2(0, -684), new Vector2(0, -684), 0);
        // The closed pose is transparent, 30 dp lower and at 0.9 scale. The open pose's Y of -684
        // repeats the offset given to TopRow above, so moving the panel means changing that row
        // and both clips.
        var closed = new AnimationClip("Closed").Fade(0, 0, 0).Scale(new Vector2(0.9f, 0.9f), new Vector2(0.9f, 0.9f), 0).Move(new Vector2(0, -714), new Vector2(0, -714), 0);
        // The name Open serves twice, as the bool parameter and as a state. The bool alone picks
        // the transition, so the button only has to flip it.
        var controller = new AnimatorController("Gallery Panel")
            .AddBool("Open")
            .AddState("Closed", closed)
            .AddState("Open", open)
            .AddTransition("Closed", "Open", "Open", true, 0.3f)
            .AddTransition("Open", "Closed", "Open", false, 0.3f);
        var animator = panel.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        button.Clicked += () => animator.SetBool("Open", !animator.GetBool("Open"));
        behaviour.PanelAnimator = animator;
        behaviour.Status = status;
    }

    private static void BuildDraggable(SceneObject root)
    {
        // Anchored to the canvas bottom, unlike the other sections, so its distance from the
        // animated panel depends on the canvas height.
        var area = UiFactory.CreateRect(root, "Drag Area", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 12), new Vector2(-32, 150), new Vector2(0.5f, 0));
        var outline = UiFactory.AddImage(area, new Color32(255, 255, 255, 14));
        outline.CornerRadius = 12f;
        outline.RaycastTarget = false;
        var card = UiFactory.CreateRect(area.SceneObject, "Draggable Panel", new Vector2(0, 0), new Vector2(0, 0), new Vector2(12, 12), new Vector2(150, 64), new Vector2(0, 0));
        var image = UiFactory.AddImage(card, new Color32(255, 193, 7));
        image.CornerRadius = 12f;
        var text = UiFactory.CreateStretched(card.SceneObject, "Text", 6);
        UiFactory.AddLabel(text, "Drag me", 16, new Color32(40, 30, 0), TextAlignment.MiddleCenter).RaycastTarget = false;
        // KeepInside stays at its default of true, so the card cannot leave the area: 150 by 64
        // inside 328 by 150 leaves 178 dp of travel in X and 86 in Y.
        card.SceneObject.AddComponent<DraggablePanel>();
    }
}
