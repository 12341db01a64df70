/*
 * Renders the same scene twice, with the weather pieces shown and with their parents switched off,
 * and takes the pixels that differ as the area the pieces cover. Difference does the opening,
 * stepping and capturing, and returns those pixels with the screen rectangles of the active masks.
 * The variant 3 test wants the pixels inside the masks, while the variant 1 test wants them
 * outside. Both first demand more than 200 changed pixels, since an empty picture would otherwise
 * pass.
 */
using System.Numerics;
using Runtime.UI;
using SkiaSharp;
using Weather.Model;
using Weather.Tests.Doubles;

namespace Weather.Tests.WeatherAnimation;

/// <summary>The pieces are drawn, and drawn only where each variant's masks let them show.</summary>
public sealed class AnimationMaskingTests
{
    [Theory]
    [InlineData(WeatherCode.Thunderstorm)]
    [InlineData(WeatherCode.Fog)]
    [InlineData(WeatherCode.MostlyCloudy)]
    [InlineData(WeatherCode.Snow)]
    public void The_picture_variant_shows_the_pieces_only_inside_the_page_windows(WeatherCode weather)
    {
        using var stage = new BackdropStage(3);
        var (changed, masks) = Difference(stage, weather);
        Assert.True(changed.Count > 200, $"{weather}: only {changed.Count} pixels changed");
        // Masks are widened by 2 pixels here, so an edge pixel is not counted as a leak: a mask
        // starting at x = 100 accepts pixels from x = 98.
        var outside = changed.Where(p => !masks.Any(m => Inflate(m, 2).Contains(p))).ToList();
        Assert.True(outside.Count == 0, $"{weather}: {outside.Count} pixels outside the windows, first at {outside.FirstOrDefault()}");
    }

    [Theory]
    [InlineData(WeatherCode.Thunderstorm)]
    [InlineData(WeatherCode.Fog)]
    [InlineData(WeatherCode.MostlyCloudy)]
    public void The_colour_variants_keep_the_pieces_off_the_header_and_the_next_page(WeatherCode weather)
    {
        using var stage = new BackdropStage(1);
        stage.Open(BackdropStage.Forecast(weather, true, weather), cards: false);
        // Half-way to tomorrow, so today's right-hand strip and tomorrow's page are both on screen.
        stage.SetPercentage(25f);
        // The stage is already open and slid, so Difference must skip its own Open call.
        var (changed, masks) = Difference(stage, weather, opened: true);
        Assert.True(changed.Count > 200, $"{weather}: only {changed.Count} pixels changed");
        // These masks hide the pieces, so they are shrunk instead: pixels within 2 of a mask's
        // edge are tolerated.
        var inside = changed.Where(p => masks.Any(m => Deflate(m, 2).Contains(p))).ToList();
        Assert.True(inside.Count == 0, $"{weather}: {inside.Count} pixels under a mask, first at {inside.FirstOrDefault()}");
    }

    private static (List<SKPointI> changed, List<SKRectI> masks) Difference(BackdropStage stage, WeatherCode weather, bool opened = false)
    {
        if (!opened)
        {
            stage.Open(BackdropStage.Forecast(weather, true, weather), cards: false);
        }
        stage.Host.StepSeconds(2.5f);
        var lightning = stage.Host.Scene.FindComponent<Weather.WeatherAnimation.Pieces.LightningMotion>();
        if (lightning != null)
        {
            // Waiting for the count to pass its present value, then 4 frames more, puts the
            // capture just after a fresh strike.
            var strikes = lightning.strikeCount;
            stage.Host.StepUntil(() => lightning.strikeCount > strikes, 900);
            stage.Host.StepFrames(4);
        }
        using var withPieces = stage.Frame();
        // ToList computes the rectangles now, before the parents are switched off, rather than
        // when the caller reads them.
        var masks = stage.Host.Scene.FindComponents<SpriteMask>().Where(m => m.IsActiveAndEnabled).Select(m => ScreenRect(stage, m)).ToList();
        stage.Backdrop.currentWeatherAnimation.weatherAnimationParent!.SetActive(false);
        stage.Backdrop.tomorrowWeatherAnimation.weatherAnimationParent!.SetActive(false);
        using var without = stage.Frame();
        var changed = new List<SKPointI>();
        for (var y = 0; y < without.Height; y++)
        {
            for (var x = 0; x < without.Width; x++)
            {
                if (withPieces.GetPixel(x, y) != without.GetPixel(x, y))
                {
                    changed.Add(new SKPointI(x, y));
                }
            }
        }
        return (changed, masks);
    }

    private static SKRectI ScreenRect(BackdropStage stage, SpriteMask mask)
    {
        var t = mask.Transform;
        var p = t.Position;
        var s = t.LocalScale;
        // The mask is taken as a box centred on its position and as large as its scale.
        var a = stage.Camera.WorldToScreenPoint(new Vector2(p.X - s.X / 2, p.Y - s.Y / 2));
        var b = stage.Camera.WorldToScreenPoint(new Vector2(p.X + s.X / 2, p.Y + s.Y / 2));
        var height = stage.Host.Height;
        // Screen y counts upwards and image y downwards, so the top comes from b: with height
        // 1000, a.Y = 200 and b.Y = 700 give top 300 and bottom 800. Floor and ceiling round
        // outwards.
        return new SKRectI((int)MathF.Floor(a.X), (int)MathF.Floor(height - b.Y), (int)MathF.Ceiling(b.X), (int)MathF.Ceiling(height - a.Y));
    }

    private static SKRectI Inflate(SKRectI r, int by) => new(r.Left - by, r.Top - by, r.Right + by, r.Bottom + by);

    private static SKRectI Deflate(SKRectI r, int by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
