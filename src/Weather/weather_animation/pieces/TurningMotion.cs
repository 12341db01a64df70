/*
 * Advances an angle by speed times frame time, starting from the rotation the object had at Start.
 */
using Runtime.Scene;
using Runtime.UI;

namespace Weather.WeatherAnimation.Pieces;

/// <summary>Turns its object slowly and steadily (the sun's rays).</summary>
public sealed class TurningMotion : Component
{
    private Transform? transform;
    private float angle;

    public float degreesPerSecond = 4f;

    protected override void Start()
    {
        transform = Transform.Of(SceneObject);
        angle = transform.LocalRotation;
    }

    protected override void Update()
    {
        if (transform == null || degreesPerSecond == 0f)
        {
            return;
        }
        // The remainder keeps the angle within one turn, so float steps stay fine over long runs:
        // 359.9 plus 0.2 becomes 0.1.
        angle = (angle + degreesPerSecond * Clock.DeltaTime) % 360f;
        transform.LocalRotation = angle;
    }
}
