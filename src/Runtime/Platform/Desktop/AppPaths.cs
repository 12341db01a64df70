namespace Runtime.Platform.Desktop;

/// <summary>Where the application keeps its data, configuration and logs on this desktop.</summary>
public sealed class AppPaths
{
    /// <param name="applicationName">The application's folder name; its log file is named after it.</param>
    public AppPaths(string dataDirectory, string configDirectory, string applicationName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(applicationName);
        DataDirectory = dataDirectory;
        ConfigDirectory = configDirectory;
        ApplicationName = applicationName;
    }

    public string ApplicationName { get; }

    public string DataDirectory { get; }

    public string ConfigDirectory { get; }

    public string PreferencesFile => Path.Combine(DataDirectory, "preferences.json");

    public string PermissionsFile => Path.Combine(DataDirectory, "permissions.json");

    public string LogFile => Path.Combine(DataDirectory, "logs", ApplicationName + ".log");

    public string AnalyticsFile => Path.Combine(DataDirectory, "analytics.jsonl");

    /// <summary>Where the window's size and position are kept between runs.</summary>
    public string WindowFile => Path.Combine(DataDirectory, "window.json");

    /// <summary>The user's folders by the XDG conventions (or the OS's own on Windows and macOS), or one folder for everything.</summary>
    public static AppPaths ForUser(string applicationName, string? dataDirectoryOverride = null)
    {
        if (!string.IsNullOrEmpty(dataDirectoryOverride))
        {
            var full = Path.GetFullPath(dataDirectoryOverride);
            return new AppPaths(full, full, applicationName);
        }
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(data))
        {
            data = OperatingSystem.IsLinux()
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        }
        if (string.IsNullOrEmpty(config))
        {
            config = OperatingSystem.IsLinux()
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config")
                : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        return new AppPaths(Path.Combine(data, applicationName), Path.Combine(config, applicationName), applicationName);
    }
}
