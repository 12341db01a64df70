using Weather.Model;

namespace Weather.Engine.WeatherProviders.ForecastIO;

/// <summary>What one forecast request carries: the caller, and the unit it was asked in, which its answer is read in.</summary>
public sealed record ForecastIOCall(WeatherProviderCallback Callback, TemperatureUnit TemperatureUnit);
