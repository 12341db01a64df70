using Weather.Engine.LocationService;

namespace Weather.Tests.Doubles;

/// <summary>Keeps every answer with the frame it arrived in.</summary>
internal sealed class RecordingPositionCallback : LocationServiceCallback
{
    private readonly Func<long> frame;

    public RecordingPositionCallback(Func<long>? frame = null)
    {
        this.frame = frame ?? (() => 0);
    }

    public List<(string? Latitude, string? Longitude, string? Error, long Frame)> Answers { get; } = [];

    public void onLastLocationSuccess(string latitude, string longitude) => Answers.Add((latitude, longitude, null, frame()));

    public void onLastLocationFail(string error) => Answers.Add((null, null, error, frame()));
}
