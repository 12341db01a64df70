using System.Net.NetworkInformation;

namespace Runtime.Platform;

/// <summary>Reachability from the machine's network interfaces; <see cref="Offline"/> forces "not reachable".</summary>
public sealed class SystemNetworkService : INetworkService
{
    public bool Offline { get; set; }

    public NetworkReachability Reachability =>
        !Offline && NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.Reachable : NetworkReachability.NotReachable;
}
