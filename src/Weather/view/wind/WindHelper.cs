/*
 * Turns wind speeds in km/h into the colour and size of a forecast bar, with static functions that
 * keep no state between calls. WindPresentationScript first takes the maximum over the whole
 * forecast from getMaxWindSpeed, then passes it with each hour's speed to getWindSpeedImageSize,
 * and tints the bar with getWindSpeedBarColor.
 */
using System.Numerics;
using Runtime.Rendering;
using Weather.Model;

namespace Weather.View.Wind;

/// <summary>The wind strip's bar colours and sizes, on one scale for every hour of the forecast.</summary>
public static class WindHelper
{
    public static readonly Color32 WIND_SPEED_0_10_COLOR = new(79, 195, 247);
    public static readonly Color32 WIND_SPEED_10_20_COLOR = new(3, 169, 244);
    public static readonly Color32 WIND_SPEED_20_30_COLOR = new(38, 166, 154);
    public static readonly Color32 WIND_SPEED_30_40_COLOR = new(15, 157, 88);
    public static readonly Color32 WIND_SPEED_40_50_COLOR = new(104, 159, 56);
    public static readonly Color32 WIND_SPEED_50_60_COLOR = new(255, 70, 60);
    public static readonly Color32 WIND_SPEED_60_X_COLOR = new(255, 0, 0);

    public const float WIND_SPEED_IMAGE_WIDTH = 30f;
    public const float WIND_SPEED_IMAGE_MIN_HEIGHT = 1f;
    public const float WIND_SPEED_IMAGE_MAX_HEIGHT = 35f;

    public static Color32 getWindSpeedBarColor(float? windSpeedKmh)
    {
        if (!windSpeedKmh.HasValue)
        {
            return Color32.White;
        }
        var speed = windSpeedKmh.Value;
        // The arms are tried from the top, so each upper bound is exclusive: 10 gets the 10–20
        // colour and 60 gets the last one.
        return speed switch
        {
            < 10f => WIND_SPEED_0_10_COLOR,
            < 20f => WIND_SPEED_10_20_COLOR,
            < 30f => WIND_SPEED_20_30_COLOR,
            < 40f => WIND_SPEED_30_40_COLOR,
            < 50f => WIND_SPEED_40_50_COLOR,
            < 60f => WIND_SPEED_50_60_COLOR,
            _ => WIND_SPEED_60_X_COLOR,
        };
    }

    /// <summary>Width 30; height from 1 at calm to 35 at the maximum; 0 when the speed is missing or the maximum is 0.</summary>
    public static Vector2 getWindSpeedImageSize(float? windSpeedKmh, float minWindSpeedKmh, float maxWindSpeedKmh)
    {
        // A calm or empty forecast has a maximum of 0, and 0 / 0 below would give NaN as the
        // height.
        if (!windSpeedKmh.HasValue || maxWindSpeedKmh == 0f)
        {
            return new Vector2(WIND_SPEED_IMAGE_WIDTH, 0f);
        }
        var percentage = windSpeedKmh.Value * 100f / maxWindSpeedKmh;
        // With a speed of 20 and a maximum of 40, percentage is 50 and the height is 1 + 0.5 × 34
        // = 18. Nothing is clamped, so the bar stays within 35 only while the speed does not
        // exceed the maximum.
        var height = WIND_SPEED_IMAGE_MIN_HEIGHT + percentage / 100f * (WIND_SPEED_IMAGE_MAX_HEIGHT - WIND_SPEED_IMAGE_MIN_HEIGHT);
        return new Vector2(WIND_SPEED_IMAGE_WIDTH, height);
    }

    /// <summary>The smallest present speed, starting from the first hour's value (0 when there is none).</summary>
    public static float getMinWindSpeed(IReadOnlyList<HourForecast>? hourlyForecast)
    {
        if (hourlyForecast is not { Count: > 0 })
        {
            return 0f;
        }
        // MaxValue stands for a missing first speed, so a later present speed replaces it; if it
        // survives the loop, the result becomes 0.
        var min = hourlyForecast[0].WindSpeedKph ?? float.MaxValue;
        foreach (var hour in hourlyForecast)
        {
            if (hour.WindSpeedKph is float speed && speed < min)
            {
                min = speed;
            }
        }
        return min == float.MaxValue ? 0f : min;
    }

    /// <summary>The largest present speed, starting from 0.</summary>
    public static float getMaxWindSpeed(IReadOnlyList<HourForecast>? hourlyForecast)
    {
        // A null or empty list, or one with no speeds, leaves this 0, which getWindSpeedImageSize
        // answers with a zero height.
        var max = 0f;
        foreach (var hour in hourlyForecast ?? [])
        {
            if (hour.WindSpeedKph is float speed && speed > max)
            {
                max = speed;
            }
        }
        return max;
    }
}
