/*
 * Maps an hour's precipitation amount to a picture by testing it against three limits in the
 * user's unit, from the highest down. It keeps no state besides the pictures, and one that was not
 * set comes back as null.
 */
using Runtime.Rendering;
using Runtime.Scene;
using Weather.Model;

namespace Weather.View.Precipitation;

/// <summary>Chooses one of five drop pictures (set in the scene) for an hour's amount in the user's unit.</summary>
public sealed class PrecipitationIconFactoryScript : Component
{
    /// <summary>
    /// Each limit is the inclusive lower end of the next picture: PRECIPITATION_1 is where
    /// precipitation2 begins.
    /// </summary>
    public const float PRECIPITATION_1_IN = 0.02f;
    public const float PRECIPITATION_2_IN = 0.1f;
    public const float PRECIPITATION_3_IN = 0.4f;
    public const float PRECIPITATION_1_MM = 0.5f;
    public const float PRECIPITATION_2_MM = 2.5f;
    public const float PRECIPITATION_3_MM = 10f;

    public Picture? precipitationEmpty { get; set; }

    public Picture? precipitation1 { get; set; }

    public Picture? precipitation2 { get; set; }

    public Picture? precipitation3 { get; set; }

    public Picture? precipitationFull { get; set; }

    public Picture? getPrecipitationIcon(float? qpfInches, float? qpfMm, Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var millimetres = settings.PrecipitationUnit == PrecipitationUnit.mm;
        // Only the chosen unit's amount counts; if it is missing, the other is not converted.
        var amount = millimetres ? qpfMm : qpfInches;
        if (!amount.HasValue)
        {
            return precipitationEmpty;
        }
        var value = amount.Value;
        // In millimetres 10 gives precipitationFull, 2.5 precipitation3, 0.5 precipitation2 and
        // 0.3 precipitation1.
        if (value >= (millimetres ? PRECIPITATION_3_MM : PRECIPITATION_3_IN))
        {
            return precipitationFull;
        }
        if (value >= (millimetres ? PRECIPITATION_2_MM : PRECIPITATION_2_IN))
        {
            return precipitation3;
        }
        if (value >= (millimetres ? PRECIPITATION_1_MM : PRECIPITATION_1_IN))
        {
            return precipitation2;
        }
        return value > 0f ? precipitation1 : precipitationEmpty;
    }
}
