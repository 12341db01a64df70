/*
 * Defines twelve pictures, each made of a name, a fixed aspect and a drawing callback. Make builds
 * that callback: it creates a BackgroundPainter for the given canvas and size, runs one scene
 * method, and lays the scrim on top. Scene methods paint from back to front, usually sky, light,
 * clouds, land and then rain or snow, so the order of their calls decides what covers what.
 * Positions are fractions of the picture, which lets one scene fit any size.
 * BackgroundImageFactoryScript.useDefaultPictures hands these pictures out by weather.
 */
using Runtime.Rendering;

namespace Weather.Background;

/// <summary>
/// The twelve painted backgrounds of the picture variant, drawn in code at whatever pixel size they are
/// shown: sky gradients, glows, soft clouds and hills per weather, each under the dark scrim. The sun and
/// moon themselves come with the animations, so the pictures keep only their light.
/// </summary>
public static class BackgroundPictures
{
    /// <summary>Natural proportions: 600 by 1024, a phone screen in portrait.</summary>
    public const float ASPECT = 600f / 1024f;

    public static readonly Picture Clear = Make("clear", ClearDay);
    public static readonly Picture PartlyCloudy = Make("partlyCloudy", PartlyCloudyDay);
    public static readonly Picture MostlyCloudy = Make("mostlyCloudy", MostlyCloudyDay);
    public static readonly Picture Cloudy = Make("cloudy", CloudyAnyTime);
    public static readonly Picture ClearNight = Make("clearNight", ClearNightSky);
    public static readonly Picture PartlyCloudyNight = Make("partlyCloudyNight", PartlyCloudyNightSky);
    public static readonly Picture MostlyCloudyNight = Make("mostlyCloudyNight", MostlyCloudyNightSky);
    public static readonly Picture Snow = Make("snow", SnowScene);
    public static readonly Picture Rain = Make("rain", RainScene);
    public static readonly Picture Thunderstorms = Make("tstorms", ThunderstormScene);
    public static readonly Picture Fog = Make("fog", FogScene);
    public static readonly Picture Days = Make("days", DaysScene);

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the twelve fields;
    /// placed above them it would hold nulls.
    /// </summary>
    public static IReadOnlyList<Picture> All { get; } =
        [Clear, PartlyCloudy, MostlyCloudy, Cloudy, ClearNight, PartlyCloudyNight, MostlyCloudyNight, Snow, Rain, Thunderstorms, Fog, Days];

    private static Picture Make(string name, Action<BackgroundPainter> paint) =>
        new(name, (canvas, size) =>
        {
            // A new painter for each drawing takes its scale from the size passed in and starts
            // with fresh paint settings.
            var painter = new BackgroundPainter(canvas, size);
            paint(painter);
            // Must come last so that it also darkens clouds, snow and rain; its lightest part is
            // black at alpha 143 of 255, about 56 %.
            painter.Scrim();
        }, ASPECT);

    private static void ClearDay(BackgroundPainter p)
    {
        // The last stop is at 0.8, and the gradient's clamp mode carries that colour on to the
        // bottom edge, where the land is painted over it.
        p.Sky((0f, 0xFF1F6FD1), (0.55f, 0xFF5BA8EE), (0.8f, 0xFFA9D6F5));
        // The alpha 0x88 is 136 within the core, 4 % of the radius, then drops to 47 at about 47 %
        // of the radius and to 0 at its edge. The radius is 0.95 of the width, or 570 pixels on a
        // picture 600 wide.
        p.Glow(0.78f, 0.2f, 0.95f, 0x88FFE7A8, 0.04f);
        p.Cloud(0.22f, 0.42f, 0.36f, 0xEEFFFFFF, 0xCCD6E6F5);
        DayLand(p);
    }

    private static void PartlyCloudyDay(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF2B6FBF), (0.55f, 0xFF6AA6DE), (0.8f, 0xFFB4D3EE));
        p.Glow(0.72f, 0.18f, 0.8f, 0x77FFE4A0, 0.04f);
        p.Cloud(0.58f, 0.27f, 0.55f, 0xF4FFFFFF, 0xD0C9D8E8);
        p.Cloud(0.2f, 0.45f, 0.42f, 0xE8FFFFFF, 0xC8C6D6E6);
        DayLand(p);
    }

    private static void MostlyCloudyDay(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF3C6C9E), (0.55f, 0xFF7D9FC2), (0.8f, 0xFFB8C8D8));
        // From clear to mostly cloudy the glow shrinks from 0.95 to 0.8 to 0.6 of the width and
        // grows fainter, while the clouds go from one to three.
        p.Glow(0.7f, 0.16f, 0.6f, 0x55FFE8B0, 0.03f);
        p.Cloud(0.7f, 0.2f, 0.7f, 0xF0F4F7FA, 0xD0AEBECF);
        p.Cloud(0.25f, 0.3f, 0.62f, 0xF0EEF2F6, 0xCCA8B8C9);
        p.Cloud(0.6f, 0.47f, 0.58f, 0xE6E8EDF2, 0xC8A0B0C2);
        DayLand(p);
    }

    /// <summary>
    /// Has no glow and brings its own muted land, since the factory uses this picture by day and by
    /// night alike.
    /// </summary>
    private static void CloudyAnyTime(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF4F6475), (0.55f, 0xFF7C8E9C), (0.85f, 0xFFA3B0BA));
        p.Cloud(0.3f, 0.16f, 0.8f, 0xF0CAD3DB, 0xD08D9CA9);
        p.Cloud(0.78f, 0.26f, 0.72f, 0xF0C3CDD6, 0xD0899AA8);
        p.Cloud(0.35f, 0.4f, 0.75f, 0xE8BCC7D0, 0xCC8595A3);
        p.Cloud(0.8f, 0.52f, 0.6f, 0xE0B5C0CA, 0xC8808F9C);
        // The fixed seed, 5 here, gives the same ridge at each drawing, so the skyline does not
        // change when the picture is repainted or resized.
        p.Ridge(0.72f, 0.08f, 5, 0xFF5F707E, 0xFF53626F);
        p.Hills(0.8f, 0.04f, 1.3f, 0xFF4D5C52, 0xFF2F3A33);
        p.Hills(0.88f, 0.03f, 3.1f, 0xFF3E4B42, 0xFF232C26);
    }

    private static void ClearNightSky(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF040B24), (0.5f, 0xFF10265A), (0.82f, 0xFF23427C));
        // Stars go in straight after the sky so that clouds and land hide them. Their number falls
        // from 170 to 110 to 50 over the three night skies as the cloud grows.
        p.Stars(170, 11, 0.75f, 0xFFFFFFFF);
        p.Glow(0.3f, 0.62f, 1.1f, 0x2A6E8CFF);
        p.Glow(0.74f, 0.2f, 0.45f, 0x30DCE6FF);
        NightLand(p);
    }

    private static void PartlyCloudyNightSky(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF07102A), (0.5f, 0xFF172C5C), (0.82f, 0xFF2A4478));
        p.Stars(110, 12, 0.7f, 0xFFFFFFFF);
        p.Glow(0.72f, 0.2f, 0.4f, 0x28DCE6FF);
        p.Cloud(0.55f, 0.27f, 0.55f, 0xC06A7DA8, 0xA03A4A70);
        p.Cloud(0.2f, 0.44f, 0.42f, 0xB0627499, 0x9034425F);
        NightLand(p);
    }

    private static void MostlyCloudyNightSky(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF0B1428), (0.5f, 0xFF1E2D4E), (0.82f, 0xFF33456A));
        p.Stars(50, 13, 0.5f, 0xCCFFFFFF);
        p.Glow(0.7f, 0.15f, 0.5f, 0x40E6EAFF, 0.03f);
        p.Cloud(0.7f, 0.2f, 0.72f, 0xD0707F9E, 0xB03C4866);
        p.Cloud(0.25f, 0.31f, 0.64f, 0xD0687796, 0xB0364260);
        p.Cloud(0.62f, 0.47f, 0.6f, 0xC8606E8C, 0xA8323D58);
        NightLand(p);
    }

    private static void SnowScene(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF5E6A82), (0.5f, 0xFF98A3B8), (0.8f, 0xFFD0D6E2));
        p.Cloud(0.35f, 0.12f, 0.9f, 0xE8DDE2EC, 0xC0A4ADBE);
        p.Cloud(0.85f, 0.2f, 0.7f, 0xE0D6DCE7, 0xC09CA6B8);
        p.Ridge(0.7f, 0.12f, 21, 0xFFE8ECF4, 0xFFB9C2D3);
        p.Hills(0.8f, 0.04f, 0.7f, 0xFFF4F6FA, 0xFFC9D0DD);
        p.Hills(0.9f, 0.03f, 2.4f, 0xFFFFFFFF, 0xFFD8DEE8);
        // Painted after the hills so that flakes also fall in front of the land.
        p.SnowFlakes(260, 22, 0xFFFFFFFF);
    }

    private static void RainScene(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF2E3D4A), (0.5f, 0xFF52677A), (0.85f, 0xFF7D909F));
        p.Cloud(0.3f, 0.1f, 0.95f, 0xF07A8896, 0xD04A5764);
        p.Cloud(0.85f, 0.18f, 0.75f, 0xE8717F8D, 0xC844505C);
        p.Cloud(0.45f, 0.3f, 0.8f, 0xE0687684, 0xC03E4955);
        p.Ridge(0.74f, 0.07f, 31, 0xFF4E5E6A, 0xFF3F4C57);
        p.Hills(0.82f, 0.035f, 1.9f, 0xFF34463D, 0xFF1F2A24);
        // Streaks start between 0.2 of the height and the bottom, and the slant moves each one
        // left by 0.18 of its length, so a 50 pixel streak ends 9 pixels further left.
        p.RainVeil(220, 32, 0.18f, 0x90C8DCEC, 0.2f);
    }

    private static void ThunderstormScene(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF1B1630), (0.5f, 0xFF3A3158), (0.85f, 0xFF5B4E78));
        p.Cloud(0.3f, 0.1f, 1.0f, 0xF05A5176, 0xD02C2644);
        p.Cloud(0.85f, 0.2f, 0.8f, 0xE8544B70, 0xC8282240);
        // Placed between the clouds: it brightens the two already painted, while the next one
        // covers part of it and seems lit from behind.
        p.Glow(0.62f, 0.42f, 0.5f, 0x30E8DCFF, 0.02f);
        p.Cloud(0.4f, 0.32f, 0.8f, 0xE04C4468, 0xC024203A);
        p.Ridge(0.76f, 0.07f, 42, 0xFF3A3350, 0xFF2B2640);
        p.Hills(0.84f, 0.035f, 2.6f, 0xFF26212F, 0xFF15121B);
        p.RainVeil(180, 43, 0.22f, 0x80C8C8EC, 0.3f);
    }

    private static void FogScene(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF8C8878), (0.5f, 0xFFB9B3A0), (0.85f, 0xFFD8D2C0));
        p.Glow(0.68f, 0.2f, 0.5f, 0x60FFF4D8, 0.05f);
        p.Ridge(0.6f, 0.1f, 51, 0xFFA8A393, 0xFFB2AD9C);
        // Each band is centred at or near the base height of the land painted just before it, so
        // it blurs that crest and the next, nearer layer then stands out in front. Grouping the
        // Mist calls at the end would veil the nearer hills too.
        p.Mist(0.58f, 0.14f, 0xD0E6E1D2);
        p.Hills(0.72f, 0.05f, 0.4f, 0xFF8E8A7A, 0xFF9C9888);
        p.Mist(0.72f, 0.12f, 0xC8E8E3D4);
        p.Hills(0.86f, 0.04f, 2.2f, 0xFF6E6B5E, 0xFF55534A);
        p.Mist(0.86f, 0.1f, 0xB0E2DDCE);
        p.Mist(0.35f, 0.2f, 0x80EEE9DC);
    }

    private static void DaysScene(BackgroundPainter p)
    {
        p.Sky((0f, 0xFF0F5E72), (0.45f, 0xFF2C8FA3), (0.75f, 0xFF72C2C8), (1f, 0xFFB9E0D6));
        // The glow is centred low, at 0.78, and the ridge and hills painted later cover its lower
        // part, leaving light above the skyline.
        p.Glow(0.5f, 0.78f, 1.0f, 0x50FFE9B8, 0.05f);
        p.Cloud(0.25f, 0.16f, 0.4f, 0xB8FFFFFF, 0x90CFE6EA);
        p.Cloud(0.8f, 0.3f, 0.34f, 0xA8FFFFFF, 0x88CFE6EA);
        p.Ridge(0.74f, 0.1f, 61, 0xFF4F8E93, 0xFF5E9C9C);
        p.Hills(0.82f, 0.045f, 0.9f, 0xFF3C7A6A, 0xFF2A5C50);
        p.Hills(0.9f, 0.035f, 2.8f, 0xFF2C6454, 0xFF1B4238);
    }

    /// <summary>
    /// Shared by the three day scenes. Base heights go down from 0.72 to 0.89, so each nearer layer
    /// overlaps the foot of the one behind. The wave weights in Hills add up to 1, so the first
    /// hills' crest stays within 0.8 plus or minus 0.045, between 0.755 and 0.845.
    /// </summary>
    private static void DayLand(BackgroundPainter p)
    {
        p.Ridge(0.72f, 0.09f, 3, 0xFF7FA7C8, 0xFF8DB3CF);
        p.Hills(0.8f, 0.045f, 1.1f, 0xFF4F8F5C, 0xFF2E6239);
        p.Hills(0.89f, 0.035f, 3.4f, 0xFF3B7A47, 0xFF1F4D2A);
    }

    /// <summary>
    /// The night counterpart of DayLand, called last by the three night scenes so that it covers
    /// any stars and glow reaching below the skyline.
    /// </summary>
    private static void NightLand(BackgroundPainter p)
    {
        p.Ridge(0.73f, 0.09f, 4, 0xFF1B2B4C, 0xFF1E3052);
        p.Hills(0.81f, 0.045f, 1.6f, 0xFF142238, 0xFF0C1524);
        p.Hills(0.9f, 0.035f, 3.7f, 0xFF0E192A, 0xFF070D17);
    }
}
