namespace Weather.App;

/// <summary>How this application names itself to the desktop and to the services it calls.</summary>
public static class DesktopIdentity
{
    /// <summary>The folder of its data and configuration, and the name of its log file ("weather.log").</summary>
    public const string FolderName = "weather";

    /// <summary>The product token of every request.</summary>
    public const string UserAgent = "Weather/1.0";

    /// <summary>The package identifier when the configuration names none.</summary>
    public const string DefaultApplicationId = "com.example.weather";
}
