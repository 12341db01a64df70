namespace Weather.View.Screens;

/// <summary>Why the error screen is shown; the values are stable.</summary>
public enum ErrorReason
{
    WeatherFailed = 0,
    NoInternet = 1,
    LocationServicesDisabled = 2,
    LocationServicesFailed = 3,
}
