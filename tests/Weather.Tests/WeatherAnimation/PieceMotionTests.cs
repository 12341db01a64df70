/*
 * Steps the moving pieces frame by frame and checks the rules their motion has to keep. For
 * lightning, StrikeTimes plays a new scene and lists the clock time of each strike, so two runs
 * can be compared and the gaps measured. For rain and snow, a whole backdrop is opened and each
 * sprite is followed through 600 frames.
 */
using Runtime.Hosting;
using Runtime.UI;
using Weather.Model;
using Weather.Tests.Doubles;
using Weather.WeatherAnimation.Pieces;

namespace Weather.Tests.WeatherAnimation;

public sealed class PieceMotionTests
{
    [Fact]
    public void Lightning_strikes_every_few_seconds_at_the_same_seeded_times()
    {
        var first = StrikeTimes();
        // The second call builds a new host with the same seed, so equal lists mean the times
        // depend on nothing left over from the first run.
        Assert.Equal(first, StrikeTimes());
        Assert.True(first.Count >= 5, $"{first.Count} strikes in 40 s");
        var gaps = first.Zip(first.Skip(1), (a, b) => b - a).ToList();
        // The range is 3 to 8 seconds with 0.05 of slack at both ends, as times are read once per
        // frame.
        Assert.All(gaps, gap => Assert.InRange(gap, 2.95f, 8.05f));
        Assert.True(gaps.Distinct().Count() > 1, "the strikes came at a fixed beat");
    }

    [Fact]
    public void Rain_and_snow_stay_in_their_area_and_keep_falling()
    {
        using var stage = new BackdropStage(1);
        stage.Open(BackdropStage.Forecast(WeatherCode.Snow, true, WeatherCode.Rain), cards: false);
        stage.Host.StepFrame();
        var motions = stage.Host.Scene.FindComponents<PrecipitationMotion>();
        // One motion belongs to today's snow and one to tomorrow's rain.
        Assert.Equal(2, motions.Count);
        var lowest = new Dictionary<SpriteRenderer, float>();
        for (var frame = 0; frame < 600; frame++)
        {
            stage.Host.StepFrame();
            foreach (var motion in motions)
            {
                foreach (var sprite in motion.SceneObject.GetComponentsInChildren<SpriteRenderer>())
                {
                    var p = sprite.Transform.LocalPosition;
                    Assert.InRange(p.Y, motion.bottom, motion.top + 0.01f);
                    // Slanted fall needs extra room on the right, equal to slant times the height:
                    // a slant of 0.2 over a height of 6 would add 1.2.
                    Assert.InRange(p.X, motion.left - 0.3f, motion.right + motion.slant * (motion.top - motion.bottom) + 0.3f);
                    // The MaxValue default lets a sprite's first reading become its lowest.
                    lowest[sprite] = Math.Min(lowest.GetValueOrDefault(sprite, float.MaxValue), p.Y);
                }
            }
        }
        // Ten seconds: every streak and flake has fallen a good way.
        Assert.All(lowest, pair => Assert.True(pair.Value < pair.Key.GetComponentInParent<PrecipitationMotion>()!.top - 1f));
    }

    private static List<float> StrikeTimes()
    {
        using var host = new HeadlessHost();
        var root = host.Scene.CreateObject("Lightning");
        var flash = UiFactory.CreateSprite(host.Scene, "flash", AnimationPictures.SkyFlash, default, System.Numerics.Vector2.One, root);
        var bolt = UiFactory.CreateSprite(host.Scene, "bolt", AnimationPictures.Bolts[0], default, System.Numerics.Vector2.One, root);
        var motion = root.AddComponent<LightningMotion>();
        motion.setSprites(flash, [bolt], 37);
        var times = new List<float>();
        var strikes = 0;
        for (var frame = 0; frame < 40 * 60; frame++)
        {
            host.StepFrame();
            // A strike is noticed by the counter changing between frames, and the flash or the
            // bolt must already be visible in that same frame.
            if (motion.strikeCount != strikes)
            {
                strikes = motion.strikeCount;
                times.Add(host.Scene.Clock.Time);
                Assert.True(flash.Color.A > 0 || bolt.Color.A > 0);
            }
        }
        return times;
    }
}
