using System.Numerics;
using Runtime.Scene;
using Runtime.UI;
using Weather.Model;
using Weather.View.Formatter;

namespace Weather.View.SunriseSunset;

/// <summary>
/// The sunrise and sunset arc: the sun travels along a 120-unit arc from its left end to the share of the
/// daylight that has passed, and a mask uncovers the daylight fill up to it. The sun moves only while the
/// panel is on screen, and only until it arrives.
/// </summary>
public sealed class SunriseSunsetPresentationScript : Component
{
    private const float DEFAULT_SPEED = 0.6f;
    private const float DEFAULT_RADIUS = 120f;
    private const float DEFAULT_ANGLE_CUT = 0.5f;

    public RectTransform? mask { get; set; }

    public RectTransform? fillImage { get; set; }

    public RectTransform? sunImage { get; set; }

    public Label? sunriseText { get; set; }

    public Label? sunsetText { get; set; }

    public RectTransform? sunriseSunsetGraphPanel { get; set; }

    /// <summary>Radians per second.</summary>
    public float speed { get; set; } = DEFAULT_SPEED;

    public float radius { get; private set; } = DEFAULT_RADIUS;

    public float angleCut { get; private set; } = DEFAULT_ANGLE_CUT;

    public float angle { get; private set; }

    public float maxAngle { get; private set; }

    public float daylightPercentage { get; private set; }

    /// <summary>The visible world height, taken when the component starts.</summary>
    public float screenHeight { get; private set; }

    protected override void Start()
    {
        var camera = Camera.FindMain(Scene);
        screenHeight = camera == null ? 0f : 2f * camera.OrthographicSize;
    }

    public void refreshPresentation(CurrentConditions? currentConditions, SunPhase? sunPhase, Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (sunriseText != null)
        {
            sunriseText.Text = SunriseSunsetFormatter.formatSunriseTime(sunPhase, settings);
        }
        if (sunsetText != null)
        {
            sunsetText.Text = SunriseSunsetFormatter.formatSunsetTime(sunPhase, settings);
        }
        radius = DEFAULT_RADIUS;
        angleCut = DEFAULT_ANGLE_CUT;
        angle = MathF.PI - angleCut;
        daylightPercentage = getDayLightPercentage(currentConditions, sunPhase);
        maxAngle = (MathF.PI - angleCut) + daylightPercentage / 100f * (angleCut - (MathF.PI - angleCut));
        if (approximately(daylightPercentage, 0f))
        {
            if (mask != null)
            {
                mask.LocalPosition = Vector3.Zero;
                mask.SceneObject.SetActive(true);
            }
            if (fillImage != null)
            {
                fillImage.LocalPosition = Vector3.Zero;
                fillImage.SceneObject.SetActive(true);
            }
            sunImage?.SceneObject.SetActive(false);
            return;
        }
        positionSunAndMask(angle);
        mask?.SceneObject.SetActive(true);
        fillImage?.SceneObject.SetActive(true);
        sunImage?.SceneObject.SetActive(true);
    }

    /// <summary>How much of today's daylight has passed, 0 to 100; 0 at night and when a time is missing.</summary>
    public static float getDayLightPercentage(CurrentConditions? currentConditions, SunPhase? sunPhase)
    {
        if (currentConditions == null || sunPhase?.SunriseHour is not int riseHour || sunPhase.SunriseMinute is not int riseMinute
            || sunPhase.SunsetHour is not int setHour || sunPhase.SunsetMinute is not int setMinute)
        {
            return 0f;
        }
        var rise = convertToMinutes(riseHour, riseMinute);
        var set = convertToMinutes(setHour, setMinute);
        var now = convertToMinutes(currentConditions.LocalTime.Hour, currentConditions.LocalTime.Minute);
        if (now < rise || set == rise || now > set)
        {
            return 0f;
        }
        return (now - rise) / (float)(set - rise) * 100f;
    }

    public static int convertToMinutes(int hour, int minutes) => hour * 60 + minutes;

    /// <summary>Puts the sun on the arc at the angle; the mask ends at the sun while the fill stays still on screen.</summary>
    public void positionSunAndMask(float angle)
    {
        var height = mask?.Height ?? 0f;
        var width = mask?.Width ?? 0f;
        var x = MathF.Cos(angle) * radius;
        if (sunImage != null)
        {
            sunImage.LocalPosition = new Vector3(x, height / 2f - (radius - MathF.Sin(angle) * radius), sunImage.LocalPosition.Z);
        }
        if (mask != null)
        {
            var at = mask.LocalPosition;
            mask.LocalPosition = new Vector3(x - width / 2f, at.Y, at.Z);
        }
        if (fillImage != null)
        {
            var at = fillImage.LocalPosition;
            fillImage.LocalPosition = new Vector3(width / 2f - x, at.Y, at.Z);
        }
    }

    protected override void Update()
    {
        if (approximately(daylightPercentage, 0f) || angle <= maxAngle)
        {
            return;
        }
        if (Transform.Of(SceneObject).Position.Y <= -screenHeight / 2f)
        {
            return;
        }
        angle -= speed * Clock.DeltaTime;
        positionSunAndMask(angle);
    }

    private static bool approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);
}
