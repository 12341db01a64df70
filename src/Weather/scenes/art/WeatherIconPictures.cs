/*
 * Composes each weather icon from the shapes of IconShapes, in fractions of a square box with y
 * pointing down. Shapes are painted in call order and later ones cover earlier ones, so a sun or
 * moon comes before its cloud, and drops, flakes and bolts come after it. Day and night versions
 * of a sky share the same cloud coordinates, so a change to one belongs in the other too. Static
 * initialisers run in textual order, so All has to stay below the icon properties, or it would
 * collect nulls.
 */
using Runtime.Rendering;
using SkiaSharp;
using static Weather.Scenes.Art.IconShapes;

namespace Weather.Scenes.Art;

/// <summary>
/// The nineteen weather icons, vector drawings made once and shared by every list; each is rasterised only
/// at the pixel sizes it is shown at, so it is sharp at any density.
/// </summary>
public static class WeatherIconPictures
{
    /// <summary>
    /// The rays reach 1.7 radii out, 0.374 from the centre, and their round caps add about 0.03, so
    /// the sun spans roughly 0.1 to 0.9 of the box.
    /// </summary>
    public static Picture Clear { get; } = Icon("clear", c => Sun(c, 0.5f, 0.5f, 0.22f));

    /// <summary>
    /// A cloud is 0.6 times as high as it is wide: here the width is 0.96 - 0.42 = 0.54, so its
    /// base lies at 0.5 + 0.324 = 0.824.
    /// </summary>
    public static Picture MostlySunny { get; } = Icon("mostlysunny", c =>
    {
        Sun(c, 0.42f, 0.4f, 0.2f);
        Cloud(c, 0.42f, 0.5f, 0.96f, WhiteCloud);
    });

    public static Picture PartlySunny { get; } = Icon("partlysunny", c =>
    {
        Sun(c, 0.38f, 0.35f, 0.19f);
        Cloud(c, 0.2f, 0.42f, 0.94f, WhiteCloud);
    });

    /// <summary>
    /// The small grey cloud ends at y 0.464 while the white one begins near 0.376, so the grey has
    /// to be drawn first to look further away.
    /// </summary>
    public static Picture MostlyCloudy { get; } = Icon("mostlycloudy", c =>
    {
        Sun(c, 0.3f, 0.3f, 0.15f);
        Cloud(c, 0.52f, 0.2f, 0.96f, GreyCloud);
        Cloud(c, 0.08f, 0.36f, 0.9f, WhiteCloud);
    });

    /// <summary>
    /// The crescent opens to the upper right, and both stars stand on that side, outside the moon's
    /// full disc of radius 0.27.
    /// </summary>
    public static Picture NightClear { get; } = Icon("nt_clear", c =>
    {
        Moon(c, 0.48f, 0.52f, 0.27f);
        Star(c, 0.76f, 0.26f, 0.06f);
        Star(c, 0.84f, 0.5f, 0.035f);
    });

    public static Picture NightMostlySunny { get; } = Icon("nt_mostlysunny", c =>
    {
        Moon(c, 0.4f, 0.38f, 0.23f);
        Star(c, 0.78f, 0.18f, 0.045f);
        Cloud(c, 0.42f, 0.5f, 0.96f, WhiteCloud);
    });

    public static Picture NightPartlySunny { get; } = Icon("nt_partlysunny", c =>
    {
        Moon(c, 0.37f, 0.34f, 0.22f);
        Cloud(c, 0.2f, 0.42f, 0.94f, WhiteCloud);
    });

    public static Picture NightMostlyCloudy { get; } = Icon("nt_mostlycloudy", c =>
    {
        Moon(c, 0.3f, 0.3f, 0.18f);
        Cloud(c, 0.52f, 0.2f, 0.96f, GreyCloud);
        Cloud(c, 0.08f, 0.36f, 0.9f, WhiteCloud);
    });

    public static Picture Cloudy { get; } = Icon("cloudy", c =>
    {
        Cloud(c, 0.4f, 0.18f, 0.98f, GreyCloud);
        Cloud(c, 0.03f, 0.34f, 0.86f, WhiteCloud);
    });

    /// <summary>
    /// The cloud's base is at 0.08 + 0.88 * 0.6 = 0.608. The flakes start just below it, at about
    /// 0.64, and the lower middle one ends near 0.97, still inside the box.
    /// </summary>
    public static Picture Snow { get; } = Icon("snow", c =>
    {
        Cloud(c, 0.06f, 0.08f, 0.94f, WhiteCloud);
        Flake(c, 0.28f, 0.75f, 0.1f);
        Flake(c, 0.51f, 0.86f, 0.1f);
        Flake(c, 0.74f, 0.75f, 0.1f);
    });

    public static Picture Sleet { get; } = Icon("sleet", c =>
    {
        Cloud(c, 0.06f, 0.08f, 0.94f, RainCloud);
        Drop(c, 0.3f, 0.76f, 0.17f);
        Flake(c, 0.52f, 0.84f, 0.09f);
        Drop(c, 0.74f, 0.76f, 0.17f);
    });

    public static Picture Rain { get; } = Icon("rain", c => RainUnder(c, RainCloud, 3));

    public static Picture RainLight { get; } = Icon("rain_light", c => RainUnder(c, WhiteCloud, 2));

    public static Picture RainMostlyCloudy { get; } = Icon("rain_mostlycloudy", c =>
    {
        Sun(c, 0.3f, 0.26f, 0.14f);
        Cloud(c, 0.14f, 0.2f, 0.96f, RainCloud);
        // The tips of the outer drops reach up to about 0.674, slightly above the cloud's base at
        // 0.692, so they show only because they are drawn after the cloud.
        Drops(c, 0.56f, 3);
    });

    public static Picture RainNightMostlyCloudy { get; } = Icon("rain_nt_mostlycloudy", c =>
    {
        Moon(c, 0.3f, 0.26f, 0.17f);
        Cloud(c, 0.14f, 0.2f, 0.96f, RainCloud);
        Drops(c, 0.56f, 3);
    });

    public static Picture Thunderstorms { get; } = Icon("tstorms", c =>
    {
        Cloud(c, 0.06f, 0.06f, 0.94f, StormCloud);
        // The bolt starts at 0.48, above the cloud's base at 0.588, so it seems to come out of the
        // cloud; it ends at 0.94.
        Bolt(c, 0.5f, 0.48f, 0.46f);
        Drop(c, 0.24f, 0.76f, 0.15f);
        Drop(c, 0.78f, 0.76f, 0.15f);
    });

    public static Picture ThunderstormsMostlyCloudy { get; } = Icon("tstorms_mostlycloudy", c =>
    {
        Sun(c, 0.3f, 0.24f, 0.14f);
        Cloud(c, 0.14f, 0.18f, 0.96f, StormCloud);
        Bolt(c, 0.56f, 0.56f, 0.4f);
    });

    public static Picture ThunderstormsNightMostlyCloudy { get; } = Icon("tstorms_nt_mostlycloudy", c =>
    {
        Moon(c, 0.3f, 0.24f, 0.17f);
        Cloud(c, 0.14f, 0.18f, 0.96f, StormCloud);
        Bolt(c, 0.56f, 0.56f, 0.4f);
    });

    public static Picture Fog { get; } = Icon("fog", c =>
    {
        Cloud(c, 0.14f, 0.06f, 0.86f, GreyCloud);
        // The alpha falls from 240 to 160 so the fog thins out downwards. Round ends add half the
        // thickness, 0.0375, on each side of the given left and right.
        FogBar(c, 0.14f, 0.8f, 0.58f, 0.075f, 240);
        FogBar(c, 0.26f, 0.9f, 0.73f, 0.075f, 200);
        FogBar(c, 0.1f, 0.66f, 0.88f, 0.075f, 160);
    });

    /// <summary>Every icon with the name it has in the icon factory, in the factory's order.</summary>
    public static IReadOnlyList<Picture> All { get; } =
    [
        Clear, MostlySunny, PartlySunny, MostlyCloudy,
        NightClear, NightMostlySunny, NightPartlySunny, NightMostlyCloudy,
        Cloudy, Snow, Sleet, Rain, RainLight, RainMostlyCloudy, RainNightMostlyCloudy,
        Thunderstorms, ThunderstormsMostlyCloudy, ThunderstormsNightMostlyCloudy, Fog,
    ];

    /// <summary>
    /// The draw action is only stored here. The equal sides of the natural size match the square
    /// box the coordinates assume.
    /// </summary>
    private static Picture Icon(string name, Action<SKCanvas> draw) => new(name, draw) { NaturalSize = new SKSize(64, 64) };

    private static void RainUnder(SKCanvas canvas, (SKColor Top, SKColor Bottom) shade, int drops)
    {
        Cloud(canvas, 0.06f, 0.06f, 0.94f, shade);
        Drops(canvas, 0.5f, drops);
    }

    /// <summary>Two or three slanted drops under a cloud, centred on x.</summary>
    private static void Drops(SKCanvas canvas, float centreX, int count)
    {
        var spacing = 0.21f;
        // Shifts the start left by half the row's length so the row stays centred: three drops
        // around 0.5 fall at 0.29, 0.5 and 0.71, two at 0.395 and 0.605.
        var first = centreX - spacing * (count - 1) / 2f;
        for (var i = 0; i < count; i++)
        {
            // The middle drop falls a little lower, so the row reads as rain and not as a pattern.
            var y = i % 2 == 1 ? 0.84f : 0.76f;
            // Odd indexes take the lower position, which is the middle drop of three but the
            // right-hand drop of two.
            Drop(canvas, first + spacing * i, y, 0.18f);
        }
    }
}
