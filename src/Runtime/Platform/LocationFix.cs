namespace Runtime.Platform;

/// <summary>The last position fix, in degrees.</summary>
public readonly record struct LocationFix(float Latitude, float Longitude);
