/*
 * Assembles the objects behind the weather screen and returns them as a WeatherBackdrop, which
 * passes events on to them. Build makes one animation factory, shared by the today and tomorrow
 * animations, then adds either a gradient with hiding masks or pictures with window masks. The
 * choice of animation area and the choice of masks must agree, since the pieces are drawn either
 * outside or inside those masks. Animation parents start inactive and masks start at zero scale,
 * so no weather piece shows until the scripts set them up.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Background;
using Weather.WeatherAnimation;
using Weather.WeatherAnimation.Pieces;

namespace Weather.Scenes;

/// <summary>
/// Builds the backdrop of a variant: variants 1 and 2 the colour gradient with the header and side masks
/// (the pieces show outside them), variant 3 the painted pictures with one window mask per page (the pieces
/// show inside them).
/// </summary>
public static class WeatherBackdropBuilder
{
    /// <summary>The background sits behind the animations, which sit behind the screens' canvases (order 0).</summary>
    public const int BACKGROUND_SORTING_ORDER = -1;

    /// <summary>
    /// Variant 3 gets the picture set and any other number the gradient set; the range is not
    /// checked here, but by WeatherSceneBuilder before it calls.
    /// </summary>
    public static WeatherBackdrop Build(World scene, int variant)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject("Backdrop");
        var pictures = variant == 3;
        var factory = root.AddComponent<WeatherAnimationFactoryScript>();
        // Must match the masks chosen below: InsideWindow goes with WindowMasks, BesideMasks with
        // HeaderAndSideMasks. Mixed up, the pieces would show in just the wrong places.
        WeatherAnimationTemplates.useDefaultTemplates(factory, pictures ? AnimationArea.InsideWindow : AnimationArea.BesideMasks);

        var current = scene.CreateObject("CurrentWeatherAnimation", root).AddComponent<CurrentWeatherAnimationScript>();
        current.weatherAnimationFactoryScript = factory;
        current.weatherAnimationParent = AnimationParent(scene, root, "Current Animation Pieces");
        var tomorrow = scene.CreateObject("TomorrowWeatherAnimation", root).AddComponent<TomorrowWeatherAnimationScript>();
        tomorrow.weatherAnimationFactoryScript = factory;
        tomorrow.weatherAnimationParent = AnimationParent(scene, root, "Tomorrow Animation Pieces");

        // Only one background manager and one mask manager are set; the other two stay null, and
        // WeatherBackdrop skips null managers when it forwards an event.
        return pictures
            ? new WeatherBackdrop
            {
                backgroundImageManager = PictureBackground(scene, root),
                currentWeatherAnimation = current,
                tomorrowWeatherAnimation = tomorrow,
                spriteMaskManager = WindowMasks(scene, root),
            }
            : new WeatherBackdrop
            {
                backgroundManager = ColourBackground(scene),
                currentWeatherAnimation = current,
                tomorrowWeatherAnimation = tomorrow,
                maskManager = HeaderAndSideMasks(scene, root),
            };
    }

    /// <summary>
    /// Makes the holder for one animation's pieces. It is switched off, so pieces made under it
    /// stay hidden until the holder is activated.
    /// </summary>
    private static SceneObject AnimationParent(World scene, SceneObject root, string name)
    {
        var parent = scene.CreateObject(name, root);
        Transform.Of(parent);
        parent.SetActive(false);
        return parent;
    }

    /// <summary>
    /// The canvas is created directly in the scene and not under the Backdrop object, so hiding or
    /// moving that object does not affect the gradient.
    /// </summary>
    private static BackgroundManagerScript ColourBackground(World scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Background Canvas", sortingOrder: BACKGROUND_SORTING_ORDER);
        var fill = UiFactory.CreateStretched(canvas.SceneObject, "Background");
        var image = UiFactory.AddImage(fill, Color32.White);
        // The background fills the screen, so it must not catch presses.
        image.RaycastTarget = false;
        // Clear day colours to start with, so that there is a sky before the first weather has
        // loaded.
        image.Material = new GradientMaterial("Weather background",
            BackgroundManagerScript.ToColor32(BackgroundManagerScript.DAY_CLEAR_LIGHTER),
            BackgroundManagerScript.ToColor32(BackgroundManagerScript.DAY_CLEAR_DARKER));
        var manager = canvas.SceneObject.AddComponent<BackgroundManagerScript>();
        manager.backgroundImage = image;
        return manager;
    }

    /// <summary>
    /// The default pictures have to be loaded into the factory first, because its clear and days
    /// pictures are read right after. Page 2 starts with no picture.
    /// </summary>
    private static BackgroundImageManagerScript PictureBackground(World scene, SceneObject root)
    {
        var factory = root.AddComponent<BackgroundImageFactoryScript>();
        factory.useDefaultPictures();
        var manager = root.AddComponent<BackgroundImageManagerScript>();
        manager.backgroundImageFactoryScript = factory;
        manager.page1Image = Page(scene, root, "Page 1 Picture", factory.clear);
        manager.page2Image = Page(scene, root, "Page 2 Picture", null);
        manager.page3Image = Page(scene, root, "Page 3 Picture", factory.days);
        return manager;
    }

    // 600 by 1024: scaled by 1.7066667 screen widths the picture is exactly one screen wide.
    private static SpriteRenderer Page(World scene, SceneObject root, string name, Picture? picture)
    {
        var sprite = scene.CreateObject(name, root).AddComponent<SpriteRenderer>();
        sprite.Picture = picture;
        // One unit high, so the width equals the aspect: 600 / 1024 is about 0.586, and 0.586 *
        // 1.7066667 gives 1.
        sprite.Size = new Vector2(BackgroundPictures.ASPECT, 1f);
        sprite.SortingOrder = BACKGROUND_SORTING_ORDER;
        return sprite;
    }

    /// <summary>
    /// These masks cover the header and the sides, where pieces must not show. They start inactive,
    /// unlike the windows of variant 3.
    /// </summary>
    private static WeatherAnimationMaskManagerScript HeaderAndSideMasks(World scene, SceneObject root)
    {
        var manager = root.AddComponent<WeatherAnimationMaskManagerScript>();
        manager.headerSpriteMask = Mask(scene, root, "Header Mask");
        manager.todaySideSpriteMask = Mask(scene, root, "Today Side Mask");
        manager.tomorrowSideSpriteMask = Mask(scene, root, "Tomorrow Side Mask");
        return manager;
    }

    private static WeatherAnimationSpriteMaskManagerScript WindowMasks(World scene, SceneObject root)
    {
        var manager = root.AddComponent<WeatherAnimationSpriteMaskManagerScript>();
        // Windows: the pieces show only inside them, so they stay on from the start.
        manager.todaySpriteMask = Mask(scene, root, "Today Mask", active: true);
        manager.tomorrowSpriteMask = Mask(scene, root, "Tomorrow Mask", active: true);
        return manager;
    }

    /// <summary>
    /// Makes a mask that covers nothing: at zero scale it has no area until its manager sizes it.
    /// An active window of that size therefore lets no piece show, while an inactive mask has no
    /// effect at all.
    /// </summary>
    private static SpriteMask Mask(World scene, SceneObject root, string name, bool active = false)
    {
        var obj = scene.CreateObject(name, root);
        Transform.Of(obj).LocalScale = Vector3.Zero;
        var mask = obj.AddComponent<SpriteMask>();
        obj.SetActive(active);
        return mask;
    }
}
