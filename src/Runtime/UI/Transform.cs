using System.Numerics;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// Position, rotation about the screen normal and scale of an object relative to the nearest ancestor that
/// has a transform. World objects (sprites, the camera) carry this; UI objects carry its subclass
/// <see cref="RectTransform"/>. Objects without a transform sit where their parent is.
/// </summary>
public class Transform : Component
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private float localRotation;

    /// <summary>Position in the parent's space; z only orders world sprites and is otherwise kept as given.</summary>
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => SetDrawn(ref localPosition, value);
    }

    /// <summary>Degrees, counter-clockwise, about the axis out of the screen.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => SetDrawn(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetDrawn(ref localScale, value);
    }

    /// <summary>
    /// A world object with no UI rectangle, canvas or camera in its subtree changes only what the world
    /// draws: the canvases' layouts do not depend on it, so an animated sprite does not lay out the UI again.
    /// </summary>
    protected internal override void MarkRenderChanged()
    {
        if (SceneObject != null && this is not RectTransform && MovesOnlyWorld(SceneObject))
        {
            SceneObject.Scene.MarkWorldChanged(SceneObject);
            return;
        }
        base.MarkRenderChanged();
    }

    private static bool MovesOnlyWorld(SceneObject node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectTransform or Camera or Canvas)
            {
                return false;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!MovesOnlyWorld(children[i]))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The nearest ancestor's transform, or null at the top.</summary>
    public Transform? ParentTransform
    {
        get
        {
            for (var node = SceneObject.Parent; node != null; node = node.Parent)
            {
                var found = node.GetComponent<Transform>();
                if (found != null)
                {
                    return found;
                }
            }
            return null;
        }
    }

    /// <summary>Local-to-world matrix (row vectors: p_world = p_local × M).</summary>
    public virtual Matrix3x2 WorldMatrix
    {
        get
        {
            var parent = ParentTransform;
            var local = LocalMatrix;
            return parent == null ? local : local * parent.WorldMatrix;
        }
    }

    public Matrix3x2 LocalMatrix => ComposeMatrix(LocalPosition, LocalRotation, LocalScale);

    /// <summary>World position of the object's origin (its pivot for UI rectangles); z is the sum of the local z values.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p, WorldZ);
        }
        set
        {
            var parent = ParentTransform;
            var parentZ = parent?.WorldZ ?? 0f;
            var local = new Vector2(value.X, value.Y);
            if (parent != null && Matrix3x2.Invert(parent.WorldMatrix, out var inverse))
            {
                local = Vector2.Transform(local, inverse);
            }
            LocalPosition = new Vector3(local, value.Z - parentZ);
        }
    }

    internal float WorldZ
    {
        get
        {
            var z = LocalPosition.Z;
            for (var parent = ParentTransform; parent != null; parent = parent.ParentTransform)
            {
                z += parent.LocalPosition.Z;
            }
            return z;
        }
    }

    /// <summary>A point of this object's local space in world units.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in this object's local space; false when the transform cannot be inverted (a zero scale).</summary>
    public bool TryInverseTransformPoint(Vector2 world, out Vector2 local)
    {
        if (Matrix3x2.Invert(WorldMatrix, out var inverse))
        {
            local = Vector2.Transform(world, inverse);
            return true;
        }
        local = default;
        return false;
    }

    internal static Matrix3x2 ComposeMatrix(Vector3 position, float rotationDegrees, Vector3 scale)
    {
        var m = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (rotationDegrees != 0f)
        {
            m *= Matrix3x2.CreateRotation(rotationDegrees * MathF.PI / 180f);
        }
        m.M31 += position.X;
        m.M32 += position.Y;
        return m;
    }

    /// <summary>The object's transform, added as a plain transform when it has none.</summary>
    public static Transform Of(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<Transform>() ?? target.AddComponent<Transform>();
    }
}
