/*
 * Checks which pieces the factory creates for a weather code and in which order. NamedTemplates
 * fills every template the tests use with one that makes a single empty object bearing a readable
 * name, so the parent's child names spell out the composition. The lifecycle tests use the same
 * factory to recognise pieces by name.
 */
using Runtime.Hosting;
using Runtime.Scene;
using Weather.Model;
using Weather.WeatherAnimation;

namespace Weather.Tests.WeatherAnimation;

public sealed class WeatherAnimationFactoryScriptTests
{
    /// <summary>
    /// The day flag swaps sun for moon where the sky is at least partly visible, and the fog and
    /// rain rows name no sun or moon. Several codes share a result, such as Rain, Sleet and
    /// FreezingRain. Unknown and the undefined value 42 must give no children rather than throw.
    /// </summary>
    [Theory]
    [InlineData(WeatherCode.Clear, true, "sun,clear clouds")]
    [InlineData(WeatherCode.Clear, false, "moon,clear clouds")]
    [InlineData(WeatherCode.MostlySunny, true, "sun,mostly sunny clouds")]
    [InlineData(WeatherCode.PartlyCloudy, false, "moon,partly cloudy clouds")]
    [InlineData(WeatherCode.MostlyCloudy, true, "sun behind many clouds,mostly cloudy clouds")]
    [InlineData(WeatherCode.MostlyCloudy, false, "moon behind many clouds,mostly cloudy clouds")]
    [InlineData(WeatherCode.Cloudy, true, "cloudy clouds")]
    [InlineData(WeatherCode.Fog, false, "fog")]
    [InlineData(WeatherCode.PartlyFog, true, "fog")]
    [InlineData(WeatherCode.Snow, true, "snow")]
    [InlineData(WeatherCode.Thunderstorm, false, "rain,lightning")]
    [InlineData(WeatherCode.Rain, true, "rain")]
    [InlineData(WeatherCode.Sleet, true, "rain")]
    [InlineData(WeatherCode.FreezingRain, false, "rain")]
    [InlineData(WeatherCode.Unknown, true, "")]
    [InlineData((WeatherCode)42, true, "")]
    public void A_code_composes_its_pieces_in_order(WeatherCode code, bool day, string pieces)
    {
        using var host = new HeadlessHost();
        var factory = NamedTemplates(host.Scene);
        var parent = host.Scene.CreateObject("Parent");
        factory.createWeatherAnimation(parent, code, day);
        // Comparing the joined names checks the order as well as the set: a thunderstorm has to
        // list rain before lightning.
        Assert.Equal(pieces, string.Join(",", parent.Children.Select(c => c.Name)));
    }

    [Fact]
    public void Instantiate_needs_a_template_and_a_parent()
    {
        using var host = new HeadlessHost();
        var factory = NamedTemplates(host.Scene);
        var parent = host.Scene.CreateObject("Parent");
        // A missing template or a missing parent gives null instead of an exception.
        Assert.Null(factory.instantiate(null, parent));
        Assert.Null(factory.instantiate(factory.sun, null));
        // Passes if it does not throw, as there is no parent to inspect.
        factory.createWeatherAnimation(null, WeatherCode.Rain, true);
        factory.rain = null;
        factory.createWeatherAnimation(parent, WeatherCode.Thunderstorm, true);
        // A thunderstorm normally makes rain and lightning. With the rain template removed, that
        // piece is skipped and the other is still created.
        Assert.Equal("lightning", Assert.Single(parent.Children).Name);
    }

    /// <summary>A factory whose templates each make one empty object named after the template.</summary>
    internal static WeatherAnimationFactoryScript NamedTemplates(World scene)
    {
        var factory = scene.CreateObject("Factory").AddComponent<WeatherAnimationFactoryScript>();
        // The parent is supplied when the template is instantiated, so one template can serve
        // several parents and adds one child each time.
        static SceneTemplate Named(string name) => new(name, parent => parent.Scene.CreateObject(name, parent));
        factory.sun = Named("sun");
        factory.moon = Named("moon");
        factory.sunBehindManyClouds = Named("sun behind many clouds");
        factory.moonBehindManyClouds = Named("moon behind many clouds");
        factory.clearClouds = Named("clear clouds");
        factory.mostlySunnyClouds = Named("mostly sunny clouds");
        factory.partlyCloudyClouds = Named("partly cloudy clouds");
        factory.mostlyCloudyClouds = Named("mostly cloudy clouds");
        factory.cloudyClouds = Named("cloudy clouds");
        factory.rain = Named("rain");
        factory.snow = Named("snow");
        factory.lightning = Named("lightning");
        factory.fog = Named("fog");
        return factory;
    }
}
