using Weather.App;
using Weather.Engine;

namespace Weather.Scenes;

/// <summary>The long-lived components of a built variant scene.</summary>
public sealed record WeatherScene(int Variant, ApplicationManagerScript ApplicationManager, WeatherManagerScript WeatherManager, WeatherStatusScript Status, WeatherBackdrop Backdrop);
