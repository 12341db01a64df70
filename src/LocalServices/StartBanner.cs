namespace LocalServices;

/// <summary>What the stand-alone server prints when it is up: where it listens and which faults are in force.</summary>
public static class StartBanner
{
    /// <summary>
    /// The banner's lines. Credentials are named but never shown, not even in part: the banner ends up in
    /// terminals, CI logs and bug reports.
    /// </summary>
    public static IReadOnlyList<string> Lines(LocalServicesHost host)
    {
        var lines = new List<string>
        {
            $"Local services listening on {host.BaseUrl}",
            $"  WetterOnline uid {Masked}, package {Masked}, secret {Masked}",
            $"  Dark Sky key {Masked}, Weather Underground key {Masked}, GeoNames user {Masked}",
        };
        foreach (var service in Enum.GetValues<LocalServiceKind>())
        {
            var fault = host.Faults.Effective(service);
            if (!fault.IsNone)
            {
                lines.Add($"  fault on {service}: {fault.Kind}{(fault.Kind == FaultKind.ErrorStatus ? " " + fault.StatusCode : string.Empty)}{(fault.Delay > TimeSpan.Zero ? $" after {fault.Delay.TotalMilliseconds:0} ms" : string.Empty)}");
            }
        }
        lines.Add("Press Ctrl+C to stop.");
        return lines;
    }

    private const string Masked = "********";
}
