/*
 * Names the place a WeatherResponse belongs to; either part may be null.
 */
namespace Weather.Model;

public class DisplayLocation
{
    public string? City { get; set; }

    public string? Country { get; set; }
}
