using Runtime.Rendering;

namespace Weather.View.Formatter;

/// <summary>The colour that marks an alert's level.</summary>
public static class AlertsFormatter
{
    private static readonly Color32 YELLOW = new(255, 255, 0, 255);
    private static readonly Color32 ORANGE = new(255, 165, 0, 255);
    private static readonly Color32 RED = new(255, 0, 0, 255);

    /// <summary>"2" yellow, "3" orange, "4" red, compared as exact text; anything else white.</summary>
    public static Color32 getAlertColor(string? alertCode)
    {
        return alertCode switch
        {
            "2" => YELLOW,
            "3" => ORANGE,
            "4" => RED,
            _ => Color32.White,
        };
    }
}
