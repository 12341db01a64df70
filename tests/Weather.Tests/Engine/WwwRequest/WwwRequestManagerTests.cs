/*
 * Drives WwwRequestManager in a headless host whose HTTP answers come from doubles, so delays and
 * the time-out pass on the host's clock without real waiting. A typical test registers an answer
 * by URL, creates the manager on a scene component, starts a request and steps frames until
 * RecordingWwwCallback has recorded an answer. Stepping is needed because answers arrive as frames
 * run; only a missing network is reported within the starting call. Many tests then look for a
 * single answer, since a request must end in one success or one error, and read the log for the
 * kind of failure.
 */
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Scene;
using Weather.Engine.WwwRequest;
using Weather.Model;

namespace Weather.Tests.Engine.WwwRequest;

public class WwwRequestManagerTests
{
    private const string Server = "http://127.0.0.1:9";

    /// <summary>
    /// Keyed by the full URL with exact case. The HTTP double looks here when it needs an answer,
    /// so a test may add entries after construction; a URL without an entry gets a 404. xUnit
    /// creates a new instance of the class for each test, so entries, recorded requests and delays
    /// do not carry over.
    /// </summary>
    private readonly Dictionary<string, VirtualAnswer> served = new(StringComparer.Ordinal);
    private readonly VirtualHttpService http;

    public WwwRequestManagerTests() => http = new VirtualHttpService(url => served.TryGetValue(url, out var answer) ? answer : VirtualAnswer.WithStatus(404, "no such thing"));

    private static string Url(string path) => Server + path;

    /// <summary>A host whose requests this class's HTTP double answers, on the host's clock.</summary>
    private HeadlessHost CreateHost(TestPlatform platform)
    {
        // The order matters: the host needs the HTTP double when its services are built, but the
        // clock the double runs on exists only once there is a host. Attach must therefore follow,
        // before any request is started.
        var host = new HeadlessHost(new HostServices { Log = platform.Log, Http = http, Network = platform.Network }.Build(DeviceProfile.Phone));
        http.Attach(host.Time);
        return host;
    }

    [Fact]
    public void A_200_answer_hands_back_the_body_with_the_same_request_and_callback()
    {
        var platform = new TestPlatform();
        using var host = CreateHost(platform);
        served[Url("/fixture")] = VirtualAnswer.Ok("{\"temperature\": 21.5, \"city\": \"Zürich\"}");
        var manager = new WwwRequestManager(CreateHostComponent(host));
        var answers = new RecordingWwwCallback();
        var request = new WeatherRequest(new Location { Name = "Zürich" }, false);
        var opaque = new object();

        manager.startWwwRequest(request, opaque, Url("/fixture"), answers);
        // Nothing may be handed back during the starting call itself, even though the answer is
        // already registered.
        Assert.Empty(answers.Answers);
        Assert.True(host.StepUntil(() => answers.Answers.Count > 0));

        var answer = Assert.Single(answers.Answers);
        // Request and callback are compared by reference: the caller must get back its own
        // objects, not equal copies.
        Assert.Same(request, answer.Request);
        Assert.Same(opaque, answer.Callback);
        Assert.Equal("ok:{\"temperature\": 21.5, \"city\": \"Zürich\"}", answer.Result);
        Assert.Contains("WWW response success", platform.Log.Lines);
        Assert.StartsWith("Starting WWW request... Time: ", platform.Log.Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_404_is_one_error_with_its_code_in_the_log_line()
    {
        var platform = new TestPlatform();
        using var host = CreateHost(platform);
        var manager = new WwwRequestManager(CreateHostComponent(host));
        var answers = new RecordingWwwCallback();

        // No entry is registered for this path, so the double answers with 404.
        manager.startWwwRequest(new WeatherRequest(), null, Url("/missing"), answers);
        Assert.True(host.StepUntil(() => answers.Answers.Count > 0));
        // The extra frames give a second report the chance to appear before the answers are
        // counted.
        host.StepFrames(3);

        var answer = Assert.Single(answers.Answers);
        Assert.StartsWith("error:", answer.Result, StringComparison.Ordinal);
        var line = Assert.Single(platform.Log.Lines, l => l.StartsWith("WWW HTTP error: ", StringComparison.Ordinal));
        Assert.EndsWith(" 404", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_server_that_never_answers_ends_in_one_network_error_after_the_time_out()
    {
        Assert.Equal(7, WwwRequestManager.TIMEOUT);
        var platform = new TestPlatform();
        using var host = CreateHost(platform);
        var manager = new WwwRequestManager(CreateHostComponent(host));
        Assert.Equal(7, manager.timeoutSeconds);
        var answers = new RecordingWwwCallback();
        // The answer would come after 60 seconds, far beyond the limit of 7. Steps of 0.1 reach
        // about 6.9 seconds with no answer, and the next 0.2 cross the limit, which brackets the
        // time-out from both sides.
        http.DelaySeconds = 60;

        manager.startWwwRequest(new WeatherRequest(), null, Url("/hang"), answers);
        host.StepSeconds(6.9f, 0.1f);
        Assert.Empty(answers.Answers);
        host.StepSeconds(0.2f, 0.1f);

        Assert.Equal("error:Request timeout", Assert.Single(answers.Answers).Result);
        Assert.Equal(7, Assert.Single(http.Requests).TimeoutSeconds);
        var line = Assert.Single(platform.Log.Lines, l => l.StartsWith("WWW Network error: ", StringComparison.Ordinal));
        // No response arrived, so the status code in the log line is 0.
        Assert.EndsWith(" 0", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_network_the_error_comes_within_the_call_and_nothing_is_sent()
    {
        var platform = new TestPlatform();
        platform.Network.Reachability = NetworkReachability.NotReachable;
        using var host = CreateHost(platform);
        var manager = new WwwRequestManager(CreateHostComponent(host));
        var answers = new RecordingWwwCallback();

        manager.startWwwRequest(new WeatherRequest(), null, Url("/fixture"), answers);

        // No frame has been stepped yet, so this error can only have come from within the call.
        // The ten frames that follow show that no second one comes later.
        Assert.Equal("error:No internet", Assert.Single(answers.Answers).Result);
        host.StepFrames(10);
        Assert.Single(answers.Answers);
        Assert.Empty(http.Requests);
        // The prefix covers the lines that report an outcome; the line that announces a start
        // begins with "Starting" and is not ruled out here.
        Assert.DoesNotContain(platform.Log.Lines, l => l.StartsWith("WWW ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_connection_is_a_network_error()
    {
        var platform = new TestPlatform();
        using var host = CreateHost(platform);
        var manager = new WwwRequestManager(CreateHostComponent(host));
        var answers = new RecordingWwwCallback();
        served[Url("/fixture")] = VirtualAnswer.NetworkError("Cannot connect to destination host");

        manager.startWwwRequest(new WeatherRequest(), null, Url("/fixture"), answers);
        Assert.True(host.StepUntil(() => answers.Answers.Count > 0));
        // The text of the network layer reaches the callback unchanged.
        Assert.Equal("error:Cannot connect to destination host", Assert.Single(answers.Answers).Result);
        Assert.Contains(platform.Log.Lines, l => l.StartsWith("WWW Network error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Back_to_back_calls_each_get_their_own_answer()
    {
        var platform = new TestPlatform();
        using var host = CreateHost(platform);
        // The first request takes 0.5 seconds and the second 0.1, so the answers arrive in the
        // opposite order to the calls. A manager that kept only one current request would mix up
        // the pairs or lose one.
        served[Url("/a")] = VirtualAnswer.Ok("A", delaySeconds: 0.5);
        served[Url("/b")] = VirtualAnswer.Ok("B", delaySeconds: 0.1);
        var manager = new WwwRequestManager(CreateHostComponent(host));
        var answers = new RecordingWwwCallback();
        var first = new WeatherRequest();
        var second = new WeatherRequest();
        object firstCallback = "first", secondCallback = "second";

        manager.startWwwRequest(first, firstCallback, Url("/a"), answers);
        manager.startWwwRequest(second, secondCallback, Url("/b"), answers);
        Assert.True(host.StepUntil(() => answers.Answers.Count == 2));

        // The answers are found by the identity of their request, so these checks do not depend on
        // the order of arrival.
        var a = Assert.Single(answers.Answers, x => ReferenceEquals(x.Request, first));
        var b = Assert.Single(answers.Answers, x => ReferenceEquals(x.Request, second));
        Assert.Equal(("first", "ok:A"), ((string)a.Callback!, a.Result));
        Assert.Equal(("second", "ok:B"), ((string)b.Callback!, b.Result));
        // The later answer came second: each is released when its own answer arrives.
        Assert.Same(second, answers.Answers[0].Request);
    }

    [Fact]
    public void The_request_is_released_after_a_callback_that_throws_and_the_frames_go_on()
    {
        var platform = new TestPlatform();
        using var host = CreateHost(platform);
        served[Url("/fixture")] = VirtualAnswer.Ok("body");
        var manager = new WwwRequestManager(CreateHostComponent(host));
        // The callback records the answer before it throws, so the wait below still ends.
        var answers = new RecordingWwwCallback { Throw = true };

        manager.startWwwRequest(new WeatherRequest(), null, Url("/fixture"), answers);
        Assert.True(host.StepUntil(() => answers.Answers.Count > 0));
        host.StepFrames(2);

        Assert.Single(answers.Answers);
        // The handle must be disposed even though the callback threw; otherwise each failing
        // client would leave a request open.
        Assert.True(Assert.Single(http.Requests).IsDisposed);
        Assert.Contains(platform.Log.Lines, l => l.StartsWith("WWW request callback failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_error_text_without_a_failure_kind_is_an_empty_response()
    {
        var platform = new TestPlatform();
        // Built without CreateHost, because that method always installs the class's own HTTP
        // double.
        var services = new HostServices { Log = platform.Log, Http = new FinishedHttp(), Network = platform.Network }.Build(DeviceProfile.Phone);
        using var host = new HeadlessHost(services);
        var answers = new RecordingWwwCallback();

        new WwwRequestManager(CreateHostComponent(host)).startWwwRequest(new WeatherRequest(), null, "http://127.0.0.1:1/", answers);
        host.StepFrames(2);

        // Neither error flag is set and the status is 200, so only the error text tells this from
        // a success. It must go to the error callback and be logged as an empty response, not as a
        // network or HTTP error.
        Assert.Equal("error:body cut short", Assert.Single(answers.Answers).Result);
        Assert.Contains("WWW response empty: body cut short 200", platform.Log.Lines);
    }

    /// <summary>
    /// Adds a new scene object on each call, so the manager belongs to the host whose frames the
    /// test steps.
    /// </summary>
    private static Component CreateHostComponent(HeadlessHost host) => host.Scene.CreateObject("Host").AddComponent<HostComponent>();

    private sealed class HostComponent : Component
    {
    }

    /// <summary>
    /// Puts both outcomes into one list, marked by the prefix "ok:" or "error:". The order of
    /// arrival is kept, and a success followed by an error for the same request would show as two
    /// entries.
    /// </summary>
    private sealed class RecordingWwwCallback : WwwRequestCallback
    {
        public List<(WeatherRequest Request, object? Callback, string Result)> Answers { get; } = [];

        public bool Throw { get; set; }

        public void onWwwRequestSuccess(WeatherRequest weatherRequest, object? callback, string wwwResponse) => Add(weatherRequest, callback, "ok:" + wwwResponse);

        public void onWwwRequestError(WeatherRequest weatherRequest, object? callback, string wwwError) => Add(weatherRequest, callback, "error:" + wwwError);

        private void Add(WeatherRequest request, object? callback, string result)
        {
            // Must come before the throw: the tests wait on the count, and a call that throws has
            // to be counted too.
            Answers.Add((request, callback, result));
            if (Throw)
            {
                throw new InvalidOperationException("client bug");
            }
        }
    }

    /// <summary>
    /// Hands out requests that are finished from the start, so no clock has to be attached and the
    /// time-out plays no part. They combine a success outcome and status 200 with an error text and
    /// an empty body.
    /// </summary>
    private sealed class FinishedHttp : IHttpService
    {
        public IHttpRequest Get(string url, int timeoutSeconds) => new Finished(url);

        private sealed class Finished(string url) : IHttpRequest
        {
            public string Url => url;
            public bool IsDone => true;
            public HttpOutcome Outcome => HttpOutcome.Success;
            public bool IsNetworkError => false;
            public bool IsHttpError => false;
            public string? Error => "body cut short";
            public long ResponseCode => 200;
            public string Text => "";

            public void Dispose()
            {
            }
        }
    }
}
