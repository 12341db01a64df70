namespace Weather.Model;

/// <summary>A place in the user's list, or the device's own position.</summary>
public class Location
{
    public bool Gps { get; set; }

    public string? Name { get; set; }

    public string? Country { get; set; }

    /// <summary>Decimal degrees, kept as the text the source delivered.</summary>
    public string? Latitude { get; set; }

    /// <summary>Decimal degrees, kept as the text the source delivered.</summary>
    public string? Longitude { get; set; }

    public bool Selected { get; set; }
}
