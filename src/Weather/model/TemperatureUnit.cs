/*
 * Selects the temperature unit in Settings; a fresh instance has Celsius.
 */
namespace Weather.Model;

public enum TemperatureUnit
{
    Celsius = 0,
    Fahrenheit = 1,
}
