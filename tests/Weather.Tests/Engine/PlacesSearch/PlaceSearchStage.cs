using Runtime.Platform;

namespace Weather.Tests.Engine.PlacesSearch;

/// <summary>The stepping harness for the place searches; their requests answered by the local services on the host's clock.</summary>
internal sealed class PlaceSearchStage : HeadlessStage
{
    /// <param name="http">The HTTP service; the real one when not given.</param>
    public PlaceSearchStage(IHttpService? http = null)
        : base(http, objectName: "Locations")
    {
    }

    /// <summary>A stage whose requests the local services answer.</summary>
    public PlaceSearchStage(LocalServicesFixture services)
        : this(new VirtualHttpService(services.Fetch))
    {
    }
}
