/*
 * Groups data points under a summary; the list is never null, its entries may be.
 */
namespace Weather.Engine.WeatherProviders.ForecastIO;

public class DataBlock
{
    public string? summary { get; set; }

    public string? icon { get; set; }

    public List<DataPoint?> data { get; set => field = value ?? []; } = [];
}
