namespace LocalServices;

/// <summary>
/// The faults in force on a running server. Safe to change from any thread while requests
/// are served: each request reads the fault of its endpoint once, when it arrives.
/// </summary>
public sealed class FaultController
{
    private readonly ServiceFault[] faults = new ServiceFault[Enum.GetValues<LocalServiceKind>().Length];
    private volatile bool failAll;

    /// <summary>Creates a controller with no faults.</summary>
    public FaultController()
    {
        Array.Fill(faults, ServiceFault.None);
    }

    /// <summary>
    /// When set, every endpoint answers 503, whatever its own fault says (its delay still applies).
    /// </summary>
    public bool FailAll
    {
        get => failAll;
        set => failAll = value;
    }

    /// <summary>Sets the fault of one endpoint.</summary>
    public void Set(LocalServiceKind service, ServiceFault fault)
    {
        ArgumentNullException.ThrowIfNull(fault);
        Volatile.Write(ref faults[Index(service)], fault);
    }

    /// <summary>Sets the same fault on every endpoint.</summary>
    public void SetAll(ServiceFault fault)
    {
        foreach (var service in Enum.GetValues<LocalServiceKind>())
        {
            Set(service, fault);
        }
    }

    /// <summary>Removes the fault of one endpoint.</summary>
    public void Clear(LocalServiceKind service) => Set(service, ServiceFault.None);

    /// <summary>Removes every fault and the fail-all switch.</summary>
    public void ClearAll()
    {
        SetAll(ServiceFault.None);
        FailAll = false;
    }

    /// <summary>The fault set on one endpoint (not counting <see cref="FailAll"/>).</summary>
    public ServiceFault Get(LocalServiceKind service) => Volatile.Read(ref faults[Index(service)]);

    /// <summary>The fault a request to this endpoint meets now, <see cref="FailAll"/> included.</summary>
    public ServiceFault Effective(LocalServiceKind service)
    {
        var fault = Get(service);
        return failAll ? new ServiceFault(FaultKind.ErrorStatus, fault.Delay, 503) : fault;
    }

    private int Index(LocalServiceKind service)
    {
        var index = (int)service;
        if ((uint)index >= (uint)faults.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(service));
        }

        return index;
    }
}
