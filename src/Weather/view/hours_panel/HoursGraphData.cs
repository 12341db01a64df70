using Weather.Model;

namespace Weather.View.HoursPanel;

/// <summary>The hours one graph shows, the temperatures just outside them and the scale shared by every page.</summary>
public class HoursGraphData
{
    public List<HourForecast> HourlyForecast { get; set; } = [];

    /// <summary>The temperature just before the first shown hour, or that of the first hour.</summary>
    public float FirstValue { get; set; }

    /// <summary>The temperature just after the last shown hour (0 when there is none), or that of the last hour.</summary>
    public float LastValue { get; set; }

    /// <summary>The lowest temperature of the whole hourly forecast, not only of the shown hours.</summary>
    public float MinTemperature { get; set; }

    /// <summary>The highest temperature of the whole hourly forecast.</summary>
    public float MaxTemperature { get; set; }
}
