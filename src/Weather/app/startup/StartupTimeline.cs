using System.Diagnostics;
using System.Globalization;

namespace Weather.App.Startup;

/// <summary>
/// When each start-up stage was reached, in milliseconds since the process started. Stages are marked from
/// any thread, each once; with an output, every mark is written as one line the moment it happens.
/// </summary>
public sealed class StartupTimeline
{
    public const string RuntimeUp = "runtime up";
    public const string ConfigurationRead = "configuration read";
    public const string WindowCreated = "window created";
    public const string FirstFramePresented = "first frame presented";
    public const string ServicesReady = "services ready";
    public const string LocationFix = "location fix";
    public const string RequestSent = "request sent";
    public const string WeatherLoaded = "weather loaded";
    public const string WeatherShown = "weather shown";

    /// <summary>Every stage, in the order a start normally reaches them.</summary>
    public static readonly string[] Stages = [RuntimeUp, ConfigurationRead, WindowCreated, FirstFramePresented, ServicesReady, LocationFix, RequestSent, WeatherLoaded, WeatherShown];

    private readonly object gate = new();
    private readonly Func<double> millisecondsSinceStart;
    private TextWriter? output;
    private readonly List<(string Stage, double Milliseconds)> marks = [];
    private readonly HashSet<string> reached = new(StringComparer.Ordinal);

    /// <param name="millisecondsSinceStart">The clock; tests give their own.</param>
    /// <param name="output">Where each mark is written as it happens; null to only record.</param>
    public StartupTimeline(Func<double> millisecondsSinceStart, TextWriter? output)
    {
        this.millisecondsSinceStart = millisecondsSinceStart;
        this.output = output;
    }

    /// <summary>A timeline on the process's own clock: the time the process started plus a stopwatch.</summary>
    public static StartupTimeline ForProcess(TextWriter? output)
    {
        var startedBefore = ProcessAge.Milliseconds();
        var stopwatch = Stopwatch.StartNew();
        return new StartupTimeline(() => startedBefore + stopwatch.Elapsed.TotalMilliseconds, output);
    }

    /// <summary>From now on writes each mark as it happens, after writing the ones made so far.</summary>
    public void EchoTo(TextWriter writer)
    {
        lock (gate)
        {
            output = writer;
            foreach (var (stage, at) in marks)
            {
                Write(stage, at);
            }
        }
    }

    public IReadOnlyList<(string Stage, double Milliseconds)> Marks
    {
        get
        {
            lock (gate)
            {
                return marks.ToArray();
            }
        }
    }

    public bool Has(string stage)
    {
        lock (gate)
        {
            return reached.Contains(stage);
        }
    }

    /// <summary>Records the stage unless it was reached before.</summary>
    public void Mark(string stage)
    {
        lock (gate)
        {
            if (!reached.Add(stage))
            {
                return;
            }
            var at = millisecondsSinceStart();
            marks.Add((stage, at));
            Write(stage, at);
        }
    }

    private void Write(string stage, double at) =>
        output?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup {at,8:0.0} ms  {stage}"));
}
