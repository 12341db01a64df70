namespace Weather.Model;

/// <summary>The user's display choices. A fresh instance has every unit at its first member; the store sets the real defaults.</summary>
public class Settings
{
    public TemperatureUnit TemperatureUnit { get; set; }

    public WindUnit WindUnit { get; set; }

    public PressureUnit PressureUnit { get; set; }

    public PrecipitationUnit PrecipitationUnit { get; set; }

    public TimeFormat TimeFormat { get; set; }

    public bool daysExpanded { get; set; }
}
