using Weather.App;
using Weather.Engine;
using Weather.View.Screens;

namespace Weather.Scenes;

/// <summary>The long-lived components of a built variant scene.</summary>
public sealed record WeatherScene(int Variant, ApplicationManagerScript ApplicationManager, WeatherManagerScript WeatherManager, ScreensManagerScript ScreensManager, ScreenTemplatesScript Templates, WeatherStatusScript Status, WeatherBackdrop Backdrop);
