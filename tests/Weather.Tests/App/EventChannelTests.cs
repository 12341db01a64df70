/*
 * Checks the event channels that connect a raiser with listener components in a scene. Assigning a
 * channel to an enabled listener's Event registers it, disabling the listener or its scene object
 * removes it, and Raise walks the registered listeners from the newest to the oldest. The tests
 * record who heard a raise and compare the order, including when a listener changes the
 * registrations, or throws, during the walk.
 */
using Runtime.Hosting;
using Runtime.Scene;
using Weather.App;
using Weather.Model;
using Weather.Tests.Engine;

namespace Weather.Tests.App;

public class EventChannelTests
{
    [Fact]
    public void Enabled_listeners_hear_newest_first_and_disabled_ones_not_at_all()
    {
        var platform = new TestPlatform();
        using var host = platform.CreateHost();
        var channel = new WeatherEvent();
        var heard = new List<string>();
        // ToArray creates the listeners now and in the order A, B, C. Without it Select would run
        // only when enumerated, and the first raise would find no listener.
        var listeners = new[] { "A", "B", "C" }.Select(name => Listen(host, channel, name, heard)).ToArray();
        var data = new WeatherEventData(new WeatherRequest(), new WeatherResponse());

        channel.Raise(data);
        Assert.Equal(["C", "B", "A"], heard);

        heard.Clear();
        listeners[1].SceneObject.SetActive(false);
        channel.Raise(data);
        Assert.Equal(["C", "A"], heard);

        heard.Clear();
        // Activating B again registers it anew at the end: A, C, B, which is heard backwards as B,
        // C, A.
        listeners[1].SceneObject.SetActive(true);
        channel.Raise(data);
        Assert.Equal(["B", "C", "A"], heard);
    }

    [Fact]
    public void Registration_keeps_no_duplicates_and_ignores_strangers()
    {
        var platform = new TestPlatform();
        using var host = platform.CreateHost();
        var channel = new AppEvent();
        var calls = 0;
        var listener = host.Scene.CreateObject("L").AddComponent<AppEventListener>();
        listener.Event = channel;
        listener.Response.AddListener(() => calls++);
        // Setting Event has already registered the listener, so this second registration is the
        // duplicate that must be dropped.
        channel.RegisterListener(listener);
        // This listener was never registered; removing it must neither throw nor take out the
        // other one.
        channel.UnregisterListener(host.Scene.CreateObject("Other").AddComponent<AppEventListener>());

        channel.Raise();

        Assert.Single(channel.eventListeners);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// In an action the first letter names the acting listener and the rest says what it does. The
    /// walk goes D, C, B, A, so when C disables A, A has not been reached and misses the first
    /// raise as well. E, added by D, lands behind the walk's position and is first heard in the
    /// second raise. An exception in C does not keep B and A from hearing the event.
    /// </summary>
    public static TheoryData<string, string, string> WalkCases => new()
    {
        // listeners A..D registered in order; what one of them does while hearing the event; who hears the first and the second raise
        { "C disables itself", "D C B A", "D B A" },
        { "C disables A", "D C B", "D C B" },
        { "C disables B and A", "D C", "D C" },
        { "D adds E", "D C B A", "E D C B A" },
        { "C throws", "D C B A", "D C B A" },
    };

    [Theory]
    [MemberData(nameof(WalkCases))]
    public void Changes_during_the_walk_neither_skip_nor_repeat_another_listener(string action, string firstRaise, string secondRaise)
    {
        var platform = new TestPlatform();
        using var host = platform.CreateHost();
        var channel = new LocationEvent();
        var heard = new List<string>();
        var listeners = new Dictionary<string, LocationEventListener>();
        foreach (var name in new[] { "A", "B", "C", "D" })
        {
            var listener = host.Scene.CreateObject(name).AddComponent<LocationEventListener>();
            listener.Event = channel;
            listener.Response.AddListener(_ => heard.Add(name));
            listeners[name] = listener;
        }
        // "C disables A" splits into the actor "C" and, after the letter and the space, the step
        // "disables A".
        var actor = listeners[action[..1]];
        // The actor acts once only. Otherwise "D adds E" would add another E during the second
        // raise, which is meant to show the settled state.
        var done = false;
        // This response is added after the one that records the name, so the actor is noted as
        // having heard the event before it acts or throws.
        actor.Response.AddListener(_ =>
        {
            if (done)
            {
                return;
            }
            done = true;
            switch (action[2..])
            {
                // The cases take listeners out both by the component's Enabled and by the scene
                // object's active state; each must end the registration.
                case "disables itself": actor.Enabled = false; break;
                case "disables A": listeners["A"].SceneObject.SetActive(false); break;
                case "disables B and A": listeners["B"].Enabled = false; listeners["A"].Enabled = false; break;
                case "adds E":
                    var added = host.Scene.CreateObject("E").AddComponent<LocationEventListener>();
                    added.Event = channel;
                    added.Response.AddListener(_ => heard.Add("E"));
                    break;
                case "throws": throw new InvalidOperationException("listener bug");
            }
        });

        // In the throwing case this call must return normally, or the test ends here.
        channel.Raise(new Location());
        Assert.Equal(firstRaise, string.Join(' ', heard));
        heard.Clear();
        channel.Raise(new Location());
        Assert.Equal(secondRaise, string.Join(' ', heard));
    }

    [Fact]
    public void Every_channel_delivers_its_payload()
    {
        var platform = new TestPlatform();
        using var host = platform.CreateHost();
        var screen = host.Scene.CreateObject("WeatherScreen");
        // One list of objects holds payloads of different types, so a single comparison checks the
        // values and their order.
        var got = new List<object?>();

        var floats = new FloatEvent();
        var floatListener = host.Scene.CreateObject("F").AddComponent<FloatEventListener>();
        floatListener.Event = floats;
        floatListener.Response.AddListener(v => got.Add(v));
        var objects = new SceneObjectEvent();
        var objectListener = host.Scene.CreateObject("O").AddComponent<SceneObjectEventListener>();
        objectListener.Event = objects;
        objectListener.Response.AddListener(v => got.Add(v));
        var ui = new WeatherUIEvent();
        var uiListener = host.Scene.CreateObject("U").AddComponent<WeatherUIEventListener>();
        uiListener.Event = ui;
        // Records the object inside the event data, which is why the screen is expected twice.
        uiListener.Response.AddListener(v => got.Add(v.weatherUI));

        floats.Raise(42.5f);
        objects.Raise(screen);
        ui.Raise(new WeatherUIEventData(new WeatherRequest(), new WeatherResponse(), screen));

        Assert.Equal([42.5f, screen, screen], got);

        // Moving a listener to another channel while it is enabled moves its registration.
        var other = new FloatEvent();
        floatListener.Event = other;
        Assert.Empty(floats.eventListeners);
        Assert.Same(floatListener, Assert.Single(other.eventListeners));
    }

    private static WeatherEventListener Listen(HeadlessHost host, WeatherEvent channel, string name, List<string> heard)
    {
        var listener = host.Scene.CreateObject(name).AddComponent<WeatherEventListener>();
        listener.Event = channel;
        listener.Response.AddListener(_ => heard.Add(name));
        return listener;
    }
}
