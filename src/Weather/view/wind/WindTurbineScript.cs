using Runtime.Scene;
using Runtime.UI;

namespace Weather.View.Wind;

/// <summary>Turns its picture clockwise at <see cref="rotationSpeed"/> degrees per second while it is on screen.</summary>
public sealed class WindTurbineScript : Component
{
    private readonly System.Numerics.Vector3[] corners = new System.Numerics.Vector3[4];

    /// <summary>Degrees per second, clockwise.</summary>
    public float rotationSpeed { get; set; }

    protected override void Update()
    {
        if (rotationSpeed == 0f || !isOnScreen())
        {
            return;
        }
        var transform = Transform.Of(SceneObject);
        // Kept within one turn so the angle never loses precision.
        var rotation = (transform.LocalRotation - rotationSpeed * Clock.DeltaTime) % 360f;
        transform.LocalRotation = rotation;
    }

    /// <summary>A turbine scrolled out of view turns nothing, so a still screen costs no redraw.</summary>
    private bool isOnScreen()
    {
        var camera = Camera.FindMain(Scene);
        if (camera == null || SceneObject.GetComponent<RectTransform>() is not RectTransform rect)
        {
            return true;
        }
        rect.GetWorldCorners(corners);
        var halfHeight = camera.OrthographicSize;
        var halfWidth = halfHeight * camera.Aspect;
        var centre = camera.Transform.Position;
        var minY = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y));
        var maxY = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
        var minX = MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X));
        var maxX = MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X));
        return maxY > centre.Y - halfHeight && minY < centre.Y + halfHeight && maxX > centre.X - halfWidth && minX < centre.X + halfWidth;
    }
}
