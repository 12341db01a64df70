namespace LocalServices.Synthesis;

/// <summary>A severe-weather warning derived from the synthesised hours.</summary>
/// <param name="Type">Short hazard code, e.g. "WND".</param>
/// <param name="Title">Headline such as "High Wind Warning".</param>
/// <param name="Severity">"advisory", "watch" or "warning".</param>
/// <param name="Level">Colour level 2 (yellow) to 4 (red).</param>
/// <param name="Start">First hour of the hazard, UTC.</param>
/// <param name="End">End of the last hour of the hazard, UTC.</param>
/// <param name="Description">Plain text of the warning.</param>
internal sealed record WeatherAlert(string Type, string Title, string Severity, int Level, DateTimeOffset Start, DateTimeOffset End, string Description);
