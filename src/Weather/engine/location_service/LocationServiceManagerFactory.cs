using Runtime.Scene;

namespace Weather.Engine.LocationService;

/// <summary>Creates the location service the application runs with: always the device one.</summary>
public static class LocationServiceManagerFactory
{
    /// <param name="script">The component on which position fixes wait across frames.</param>
    public static LocationServiceManager createLocationServiceManager(Component script) => new DefaultLocationServiceManager(script);
}
