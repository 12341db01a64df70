using Weather.Model;

namespace Weather.Engine.WeatherProviders.OpenMeteo;

/// <summary>What one forecast request carries: the caller, and the unit it was asked in, which its answer is read in.</summary>
public sealed record OpenMeteoCall(WeatherProviderCallback Callback, TemperatureUnit TemperatureUnit);
