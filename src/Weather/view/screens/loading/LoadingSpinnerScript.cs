using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.Screens.Loading;

/// <summary>Turns the loading spinner clockwise while the overlay is shown.</summary>
public sealed class LoadingSpinnerScript : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed { get; set; } = 250f;

    protected override void Update()
    {
        var transform = Transform.Of(SceneObject);
        // Rotation counts counter-clockwise; kept within one turn so it never loses precision.
        var angle = (transform.LocalRotation - rotationSpeed * Clock.DeltaTime) % 360f;
        transform.LocalRotation = angle;
    }
}
