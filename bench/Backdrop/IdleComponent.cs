using Runtime.Scene;

namespace Benchmarks.Backdrop;

/// <summary>A component whose update does nothing: the baseline cost of the update pass itself.</summary>
public sealed class IdleComponent : Component
{
    protected override void Update()
    {
    }
}
