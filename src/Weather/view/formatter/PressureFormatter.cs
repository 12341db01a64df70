/*
 * Turns a millibar reading into text, converting by a fixed factor for the two mercury units and
 * only rounding for the rest.
 */
using Weather.Model;

namespace Weather.View.Formatter;

/// <summary>Air pressure, kept in millibar by the model, in the user's unit with its label.</summary>
public static class PressureFormatter
{
    public const string MBAR = "mBar";
    public const string INHG = "inHg";
    public const string MMHG = "mmHg";

    public static string formatPressure(float? pressureMb, Settings settings)
    {
        // NaN and infinity are treated like an absent reading, so they never reach the conversion.
        if (!pressureMb.HasValue || !float.IsFinite(pressureMb.Value))
        {
            return FormatHelper.INVALID_VALUE;
        }
        var mb = pressureMb.Value;
        // A reading of 1013.25 gives about 29.92 inHg or 760.00 mmHg.
        return settings.PressureUnit switch
        {
            PressureUnit.inHg => FormatHelper.formatDecimals(mb * 0.029529987f, 2) + " " + INHG,
            PressureUnit.mmHg => FormatHelper.formatDecimals(mb * 0.750062f, 2) + " " + MMHG,
            _ => FormatHelper.formatRounded(mb) + " " + MBAR,
        };
    }
}
