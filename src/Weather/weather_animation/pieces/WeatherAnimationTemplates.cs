/*
 * Fills a WeatherAnimationFactoryScript with templates that build the sky pieces as scene objects
 * when they are run. Each builder makes a root under the given parent, adds sprites through
 * Sprite, which gives them the area's mask rule, and attaches the motion components that later
 * move or fade them. The AnimationArea captured by each template is what fits the same builders to
 * either variant. Positions are local to the root, and z decides which sprite lies in front.
 * Random values come from fixed seeds, so a template builds the same layout each time.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;

namespace Weather.WeatherAnimation.Pieces;

/// <summary>
/// The animation pieces as scene templates, in world units around the followed panel's pivot (drawn for a
/// camera ten units high, the panel being the right half of a page's top block). Everything stays between
/// the page's middle and half a panel past its right edge, which the side masks cover; the left ends fade.
/// Larger z is farther away: far clouds are smaller, fainter and slower than near ones.
/// </summary>
public static class WeatherAnimationTemplates
{
    /// <summary>
    /// Right end of the clouds' drift in both variants; only the left end comes from the area.
    /// </summary>
    private const float CloudMaxX = 2.15f;

    /// <summary>Sets every template of the factory, fitted to the variant's area and masks.</summary>
    public static void useDefaultTemplates(WeatherAnimationFactoryScript factory, AnimationArea area)
    {
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(area);
        factory.sun = new SceneTemplate("sun", parent => Sun(parent, area, 1f));
        factory.moon = new SceneTemplate("moon", parent => Moon(parent, area, 1f));
        // Sun runs first and attaches itself to the parent, then BehindClouds moves it into a
        // group. The strength of 0.7 dims the light around the disc.
        factory.sunBehindManyClouds = new SceneTemplate("sun behind many clouds", parent => BehindClouds(Sun(parent, area, 0.7f), area));
        factory.moonBehindManyClouds = new SceneTemplate("moon behind many clouds", parent => BehindClouds(Moon(parent, area, 0.75f), area));
        factory.clearClouds = new SceneTemplate("clear clouds", parent => Clouds(parent, "clear clouds", area, ClearSky));
        factory.mostlySunnyClouds = new SceneTemplate("mostly sunny clouds", parent => Clouds(parent, "mostly sunny clouds", area, MostlySunnySky));
        factory.partlyCloudyClouds = new SceneTemplate("partly cloudy clouds", parent => Clouds(parent, "partly cloudy clouds", area, PartlyCloudySky));
        factory.mostlyCloudyClouds = new SceneTemplate("mostly cloudy clouds", parent => Clouds(parent, "mostly cloudy clouds", area, MostlyCloudySky));
        factory.cloudyClouds = new SceneTemplate("cloudy clouds", parent => Clouds(parent, "cloudy clouds", area, CloudySky, dark: true));
        factory.rain = new SceneTemplate("rain", parent => Rain(parent, area));
        factory.snow = new SceneTemplate("snow", parent => Snow(parent, area));
        factory.lightning = new SceneTemplate("lightning", parent => Lightning(parent, area));
        factory.fog = new SceneTemplate("fog", parent => Fog(parent, area));
    }

    // (picture, x, y, z, width, alpha, speed): far ones first.
    private static readonly (Picture picture, float x, float y, float z, float width, float alpha, float speed)[] ClearSky =
    [
        (AnimationPictures.CloudLong, -0.6f, 0.95f, 3f, 1.1f, 0.5f, 0.03f),
    ];

    /// <summary>
    /// These tuples have no field names, so only the order given above tells the floats apart;
    /// swapping two of them still compiles.
    /// </summary>
    private static readonly (Picture, float, float, float, float, float, float)[] MostlySunnySky =
    [
        (AnimationPictures.CloudLong, 1.2f, 1.0f, 3f, 1.0f, 0.55f, 0.028f),
        (AnimationPictures.CloudWide, -0.5f, -0.35f, 1f, 1.5f, 0.9f, 0.06f),
    ];

    private static readonly (Picture, float, float, float, float, float, float)[] PartlyCloudySky =
    [
        (AnimationPictures.CloudLong, -1.0f, 1.05f, 3f, 1.05f, 0.5f, 0.026f),
        (AnimationPictures.CloudTall, 0.9f, 0.55f, 2f, 1.25f, 0.75f, 0.042f),
        (AnimationPictures.CloudWide, -0.2f, -0.4f, 1f, 1.7f, 0.92f, 0.065f),
    ];

    /// <summary>
    /// Going down the list, clouds come nearer, get denser and drift faster, which gives the sky
    /// its depth; keep new entries in step with that.
    /// </summary>
    private static readonly (Picture, float, float, float, float, float, float)[] MostlyCloudySky =
    [
        (AnimationPictures.CloudLong, 0.2f, 1.15f, 3.5f, 1.1f, 0.45f, 0.024f),
        (AnimationPictures.CloudLong, -1.4f, 0.35f, 3f, 1.0f, 0.5f, 0.03f),
        (AnimationPictures.CloudTall, 1.3f, 0.2f, 2f, 1.3f, 0.75f, 0.045f),
        (AnimationPictures.CloudWide, -0.5f, -0.4f, 1.5f, 1.5f, 0.85f, 0.055f),
        (AnimationPictures.CloudWide, 0.9f, -0.7f, 1f, 1.6f, 0.95f, 0.07f),
    ];

    /// <summary>
    /// These light pictures are exchanged for the dark ones while the template is built, because
    /// cloudyClouds passes dark: true.
    /// </summary>
    private static readonly (Picture, float, float, float, float, float, float)[] CloudySky =
    [
        (AnimationPictures.CloudLong, -0.8f, 1.2f, 3.5f, 1.3f, 0.55f, 0.022f),
        (AnimationPictures.CloudLong, 1.2f, 0.95f, 3.2f, 1.2f, 0.55f, 0.026f),
        (AnimationPictures.CloudTall, -1.3f, 0.4f, 2.5f, 1.4f, 0.7f, 0.034f),
        (AnimationPictures.CloudWide, 0.5f, 0.3f, 2f, 1.7f, 0.78f, 0.04f),
        (AnimationPictures.CloudWide, -0.3f, -0.25f, 1.5f, 1.7f, 0.88f, 0.05f),
        (AnimationPictures.CloudTall, 1.5f, -0.5f, 1.2f, 1.4f, 0.92f, 0.058f),
        (AnimationPictures.CloudWide, 0.2f, -0.8f, 1f, 1.7f, 0.95f, 0.066f),
    ];

    private static SceneObject Sun(SceneObject parent, AnimationArea area, float strength)
    {
        var mask = area.MaskInteraction;
        var root = Root(parent, "sun", new Vector3(0.25f, 0.38f, 5f));
        var glow = Sprite(root, "glow", AnimationPictures.SunGlow, new Vector3(0, 0, 0.2f), new Vector2(area.GlowSize, area.GlowSize), mask);
        // Starts near the middle of the breathing, 200 against 0.78 of 255, so the first frame
        // does not jump. BreathingMotion then writes the alpha itself, between 0.66 and 0.90 at
        // full strength.
        glow.Color = glow.Color.WithAlpha((byte)(200 * strength));
        var breathing = glow.SceneObject.AddComponent<BreathingMotion>();
        breathing.alpha = 0.78f * strength;
        breathing.depth = 0.12f;
        breathing.period = 9.1f;
        // A ring of single rays, long and short in turn, turning together.
        var rays = Root(root, "rays", new Vector3(0, 0, 0.1f));
        rays.AddComponent<TurningMotion>().degreesPerSecond = 3.5f;
        // Must stay even: with an odd count the last ray and the first would both be long and sit
        // side by side.
        const int Rays = 14;
        for (var i = 0; i < Rays; i++)
        {
            var angle = i * MathF.Tau / Rays;
            var length = i % 2 == 0 ? 0.62f : 0.44f;
            // Rays begin 0.42 from the centre, just under the rim of the disc, which is painted
            // out to 0.9 of 0.475, about 0.43. No gap shows between them.
            var inner = 0.42f;
            // The offset points to the ray's middle: a long one is centred 0.73 out and ends at
            // 1.04. The minus sign on the sine matches the anticlockwise rotation set next, so the
            // tip points away from the sun.
            var ray = Sprite(rays, "ray", AnimationPictures.SunRay, new Vector3(-MathF.Sin(angle) * (inner + length / 2), MathF.Cos(angle) * (inner + length / 2), 0f), new Vector2(length * AnimationPictures.SunRay.AspectRatio, length), mask);
            ray.Transform.LocalRotation = angle * 180f / MathF.PI;
            ray.Color = ray.Color.WithAlpha((byte)(255 * strength));
        }
        // Strength is not applied here: behind clouds the glow and rays grow weaker while the disc
        // keeps its full alpha.
        Sprite(root, "disc", AnimationPictures.SunDisc, Vector3.Zero, new Vector2(0.95f, 0.95f), mask);
        return root;
    }

    private static SceneObject Moon(SceneObject parent, AnimationArea area, float strength)
    {
        var mask = area.MaskInteraction;
        var root = Root(parent, "moon", new Vector3(0.3f, 0.5f, 5f));
        var halo = Sprite(root, "halo", AnimationPictures.MoonHalo, new Vector3(0, 0, 0.1f), new Vector2(area.GlowSize * 0.8f, area.GlowSize * 0.8f), mask);
        var breathing = halo.SceneObject.AddComponent<BreathingMotion>();
        // The middle alpha follows the strength but the depth does not, so a dimmed halo still
        // swings by 0.1 either way.
        breathing.alpha = 0.8f * strength;
        breathing.depth = 0.1f;
        breathing.period = 11.3f;
        Sprite(root, "disc", AnimationPictures.Moon, Vector3.Zero, new Vector2(0.78f, 0.78f), mask);
        return root;
    }

    // Three close clouds drifting very slowly across the sun or moon, which stays half hidden.
    private static SceneObject BehindClouds(SceneObject body, AnimationArea area)
    {
        // The body must already hang under a parent, as Sun and Moon leave it. The group takes its
        // place there, so the template returns one root holding both body and clouds.
        var parent = body.Parent!;
        var root = Root(parent, "many clouds", Vector3.Zero);
        body.SetParent(root);
        // Depths of 4.3 to 4.5 put these clouds in front of the body at 5. At 0.012 units a
        // second, this one needs about five minutes to cross the 3.65 units of the wider area.
        Cloud(root, AnimationPictures.CloudWide, 0.75f, 0.15f, 4.5f, 1.5f, 0.9f, 0.012f, area);
        Cloud(root, AnimationPictures.CloudTall, -0.35f, 0.75f, 4.4f, 1.2f, 0.85f, 0.009f, area);
        Cloud(root, AnimationPictures.CloudLong, 0.1f, 1.1f, 4.3f, 1.3f, 0.7f, 0.015f, area);
        return root;
    }

    private static SceneObject Clouds(SceneObject parent, string name, AnimationArea area, (Picture picture, float x, float y, float z, float width, float alpha, float speed)[] sky, bool dark = false)
    {
        var root = Root(parent, name, Vector3.Zero);
        foreach (var (picture, x, y, z, width, alpha, speed) in sky)
        {
            Cloud(root, dark ? Darker(picture) : picture, x, y, z, width, alpha, speed, area);
        }
        return root;
    }

    /// <summary>
    /// Any picture other than the wide and tall clouds turns into the long dark one, so a new cloud
    /// shape needs its own case here.
    /// </summary>
    private static Picture Darker(Picture cloud) =>
        cloud == AnimationPictures.CloudWide ? AnimationPictures.DarkCloudWide
        : cloud == AnimationPictures.CloudTall ? AnimationPictures.DarkCloudTall
        : AnimationPictures.DarkCloudLong;

    private static void Cloud(SceneObject root, Picture picture, float x, float y, float z, float width, float alpha, float speed, AnimationArea area)
    {
        // The height follows from the picture's ratio, so only the width is chosen: 1.5 wide at a
        // ratio of 2.2 gives 0.68 high.
        var sprite = Sprite(root, picture.Name, picture, new Vector3(x, y, z), new Vector2(width, width / picture.AspectRatio), area.MaskInteraction);
        var drift = sprite.SceneObject.AddComponent<DriftMotion>();
        drift.speed = speed;
        // A start outside the range is wrapped on the motion's first step. A cloud at -1.3 with a
        // left end of -1.15 and a span of 3.3 appears at 2.0.
        drift.minX = area.CloudMinX;
        drift.maxX = CloudMaxX;
        drift.fadeWidth = 0.9f;
        drift.alpha = alpha;
        // Depth also sets the bobbing: at z 1 it is 0.035 high over 22 seconds, at z 3 it is 0.055
        // over 32, so layers do not rise and fall together.
        drift.bobAmplitude = 0.025f + 0.01f * z;
        drift.bobPeriod = 17f + 5f * z;
    }

    private static SceneObject Rain(SceneObject parent, AnimationArea area)
    {
        var mask = area.MaskInteraction;
        var root = Root(parent, "rain", new Vector3(0, 0, 0.5f));
        const int Count = 64;
        const float Slant = 0.18f;
        var random = new Random(19);
        var sprites = new SpriteRenderer[Count];
        var speeds = new float[Count];
        for (var i = 0; i < Count; i++)
        {
            // Near streaks are longer, brighter and faster than far ones.
            var layer = i % 3;
            // Layer 0 is the farthest. Lengths run from 0.32 to 0.39 there and from 0.54 to 0.61
            // in layer 2, so the layers never overlap in size.
            var length = 0.32f + 0.11f * layer + 0.07f * (float)random.NextDouble();
            var picture = AnimationPictures.RainStreak;
            var sprite = Sprite(root, "streak", picture, new Vector3(0, 0, 2f - layer), new Vector2(length * picture.AspectRatio, length), mask);
            sprite.Color = sprite.Color.WithAlpha((byte)(120 + 55 * layer));
            sprites[i] = sprite;
            speeds[i] = 6.5f + 1.5f * layer + (float)random.NextDouble();
        }
        var motion = root.AddComponent<PrecipitationMotion>();
        // The slant carries a streak 0.6 to the right on its way down: beside masks it ends under the side mask.
        motion.left = area.Left;
        motion.right = area.Right;
        motion.top = area.Top;
        motion.bottom = area.Bottom;
        // Equals the slant drawn into the streak picture, so streaks travel along their own line;
        // change both together.
        motion.slant = Slant;
        motion.fadeHeight = 0.45f;
        motion.leftTaper = 0.7f;
        // Comes last because it scatters the streaks using the area and slant set above, and takes
        // each sprite's present alpha as its full one.
        motion.setParticles(sprites, speeds, 23);
        return root;
    }

    private static SceneObject Snow(SceneObject parent, AnimationArea area)
    {
        var mask = area.MaskInteraction;
        var root = Root(parent, "snow", new Vector3(0, 0, 0.5f));
        const int Count = 60;
        var random = new Random(29);
        var sprites = new SpriteRenderer[Count];
        var speeds = new float[Count];
        for (var i = 0; i < Count; i++)
        {
            var layer = i % 4;
            // Every eighth flake is a crystal, 8 of the 60; the other flakes of the nearest layer
            // stay soft dots.
            var crystal = layer == 3 && i % 8 == 3;
            // Either branch draws one random number, so changing which flakes are crystals leaves
            // the rest of the sequence as it is.
            var size = crystal ? 0.17f + 0.04f * (float)random.NextDouble() : 0.05f + 0.03f * layer + 0.02f * (float)random.NextDouble();
            var sprite = Sprite(root, "flake", crystal ? AnimationPictures.CrystalFlake : AnimationPictures.SoftFlake, new Vector3(0, 0, 3f - layer), new Vector2(size, size), mask);
            // Reaches 250 in layer 3. A fifth layer would give 290, which no longer fits a byte
            // and would wrap to 34.
            sprite.Color = sprite.Color.WithAlpha((byte)(130 + 40 * layer));
            sprites[i] = sprite;
            speeds[i] = 0.22f + 0.11f * layer + 0.08f * (float)random.NextDouble();
        }
        var motion = root.AddComponent<PrecipitationMotion>();
        motion.left = area.Left;
        motion.right = area.Right + 0.25f;
        motion.top = area.Top;
        motion.bottom = area.Bottom;
        motion.slant = 0.08f;
        motion.swayAmplitude = 0.16f;
        motion.swayPeriod = 4.6f;
        motion.fadeHeight = 0.4f;
        motion.leftTaper = 0.7f;
        // As with rain, the area, slant, sway and colours must be set before the flakes are
        // scattered.
        motion.setParticles(sprites, speeds, 31);
        return root;
    }

    private static SceneObject Fog(SceneObject parent, AnimationArea area)
    {
        var mask = area.MaskInteraction;
        var root = Root(parent, "fog", new Vector3(0, 0, 1f));
        (float y, float width, float height, float alpha, float speed, float x)[] bands =
        [
            (1.1f, 0.9f, 0.7f, 0.42f, 0.03f, 0.2f),
            (0.55f, 1.05f, 0.85f, 0.5f, -0.022f, -0.3f),
            (0.0f, 0.95f, 0.8f, 0.55f, 0.035f, 0.25f),
            (-0.5f, 1.1f, 0.9f, 0.6f, -0.026f, 0.05f),
            (-0.95f, 1.0f, 0.8f, 0.62f, 0.024f, -0.2f),
        ];
        for (var i = 0; i < bands.Length; i++)
        {
            // Here x is a share of the span, measured from its middle: 0.2 over a span of 3.2 puts
            // the first band at 0.64. Speeds alternate in sign, so neighbouring bands slide past
            // each other.
            var (y, width, height, alpha, speed, x) = bands[i];
            var span = area.FogMaxX - area.FogMinX;
            var sprite = Sprite(root, "band", AnimationPictures.FogBand, new Vector3(area.FogMinX + span * (0.5f + x), y, bands.Length - i), new Vector2(width * area.FogWidth, height), mask);
            var drift = sprite.SceneObject.AddComponent<DriftMotion>();
            drift.speed = speed;
            // The drift runs 0.6 of a span past each end and the fade is just as wide, so a band
            // has its full alpha throughout FogMinX to FogMaxX and jumps back only when invisible.
            drift.minX = area.FogMinX - span * 0.6f;
            drift.maxX = area.FogMaxX + span * 0.6f;
            drift.fadeWidth = span * 0.6f;
            drift.alpha = alpha;
            drift.bobAmplitude = 0.04f;
            drift.bobPeriod = 19f + 4f * i;
        }
        return root;
    }

    private static SceneObject Lightning(SceneObject parent, AnimationArea area)
    {
        var mask = area.MaskInteraction;
        var root = Root(parent, "lightning", new Vector3(0, 0, 4f));
        // Lies one unit behind the bolts, so that they stand out against the lit sky.
        var flash = Sprite(root, "flash", AnimationPictures.SkyFlash, new Vector3(0.1f, 0.5f, 1f), new Vector2(area.FlashWidth, area.FlashHeight), mask);
        var bolts = new SpriteRenderer[AnimationPictures.Bolts.Length];
        for (var i = 0; i < bolts.Length; i++)
        {
            // Size 0.7 by 1.75 keeps the bolt picture's ratio of 0.4. The x of 0 is provisional,
            // since each strike moves its bolt to a random place.
            bolts[i] = Sprite(root, "bolt", AnimationPictures.Bolts[i], new Vector3(0, 0.45f, 0), new Vector2(0.7f, 1.75f), mask);
        }
        var motion = root.AddComponent<LightningMotion>();
        motion.left = -0.8f;
        motion.right = 1.0f;
        // Hides the flash and all bolts at once; without it they would show at full alpha until
        // the motion's first update.
        motion.setSprites(flash, bolts, 37);
        return root;
    }

    private static SceneObject Root(SceneObject parent, string name, Vector3 position)
    {
        var root = parent.Scene.CreateObject(name, parent);
        Transform.Of(root).LocalPosition = position;
        return root;
    }

    private static SpriteRenderer Sprite(SceneObject parent, string name, Picture picture, Vector3 position, Vector2 size, SpriteMaskInteraction mask)
    {
        var sprite = UiFactory.CreateSprite(parent.Scene, name, picture, position, size, parent);
        // All sprites built here pass through this line; one created another way would miss the
        // area's mask rule and could show where the variant hides its pieces.
        sprite.MaskInteraction = mask;
        return sprite;
    }
}
