using System.Numerics;
using Runtime.Scene;

namespace Runtime.UI;

/// <summary>
/// Scrolls a content rectangle inside its own rectangle (give the object a <see cref="RectMask"/> to clip
/// it) by dragging, vertically by default, and glides on after a fling, slowing down, until it stops or
/// reaches an end. The content stays within the ends: its top edge never below the view's top, its bottom
/// edge never above the view's bottom (when it is taller than the view). Buttons inside still click on a tap,
/// since a tap never becomes a drag.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 velocity;
    private Vector2 previousOffset;
    private bool dragging;

    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity => velocity;

    /// <summary>0 at the top (or left) end, 1 at the other end, per axis; 0 when the content fits.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, max) = Limits();
            var p = ContentOffset();
            return new Vector2(Fraction(p.X, max.X, min.X), Fraction(p.Y, min.Y, max.Y));
        }
    }

    /// <summary>Back to the start (top, left) with no glide.</summary>
    public void ResetPosition()
    {
        velocity = Vector2.Zero;
        if (Content == null)
        {
            return;
        }
        var (min, max) = Limits();
        SetOffset(new Vector2(max.X, min.Y));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = Vector2.Zero;
        if (Content != null)
        {
            previousOffset = ContentOffset();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content == null || !TryScreenDeltaToLocal(eventData, out var delta))
        {
            return;
        }
        var step = new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        SetOffset(ContentOffset() + step);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected internal override void Update()
    {
        if (Content == null)
        {
            return;
        }
        var dt = Clock.DeltaTime;
        if (dragging)
        {
            // The glide speed follows the last frames' movement, so a finger held still before release flings nothing.
            if (dt > 0)
            {
                var offset = ContentOffset();
                velocity = Vector2.Lerp(velocity, (offset - previousOffset) / dt, Math.Min(1f, dt * 10f));
                previousOffset = offset;
            }
            return;
        }
        if (velocity == Vector2.Zero)
        {
            return;
        }
        var before = ContentOffset();
        SetOffset(before + velocity * dt);
        var moved = ContentOffset() - before;
        velocity *= MathF.Pow(DecelerationRate, dt);
        // Stopped by an end, or too slow to see.
        if (velocity.Length() < 1f || (moved.LengthSquared() < 1e-6f && dt > 0))
        {
            velocity = Vector2.Zero;
        }
    }

    private bool TryScreenDeltaToLocal(PointerEventData eventData, out Vector2 delta)
    {
        delta = default;
        var view = RectTransform.Of(SceneObject);
        if (!view.TryScreenPointToLocal(eventData.Position, out var now) || !view.TryScreenPointToLocal(eventData.Position - eventData.Delta, out var before))
        {
            return false;
        }
        delta = now - before;
        return true;
    }

    /// <summary>The content's anchored position.</summary>
    private Vector2 ContentOffset() => Content!.AnchoredPosition;

    private void SetOffset(Vector2 offset)
    {
        var (min, max) = Limits();
        Content!.AnchoredPosition = Vector2.Clamp(offset, min, max);
    }

    /// <summary>The anchored positions the content may take on each axis.</summary>
    private (Vector2 min, Vector2 max) Limits()
    {
        var view = RectTransform.Of(SceneObject).Rect;
        var content = Content!;
        var position = content.AnchoredPosition;
        var local = new Vector2(content.LocalPosition.X, content.LocalPosition.Y);
        var rect = content.Rect;
        // Edges of the content in the view's space at the current position, and how far they may move.
        var left = local.X + rect.XMin;
        var right = local.X + rect.XMax;
        var bottom = local.Y + rect.YMin;
        var top = local.Y + rect.YMax;
        float minX, maxX, minY, maxY;
        if (rect.Width <= view.Width)
        {
            minX = maxX = position.X - (left - view.XMin);
        }
        else
        {
            minX = position.X - (right - view.XMax);
            maxX = position.X - (left - view.XMin);
        }
        if (rect.Height <= view.Height)
        {
            minY = maxY = position.Y - (top - view.YMax);
        }
        else
        {
            minY = position.Y - (top - view.YMax);
            maxY = position.Y - (bottom - view.YMin);
        }
        if (!Horizontal)
        {
            minX = maxX = position.X;
        }
        if (!Vertical)
        {
            minY = maxY = position.Y;
        }
        return (new Vector2(minX, minY), new Vector2(maxX, maxY));
    }

    private static float Fraction(float value, float start, float end) =>
        MathF.Abs(end - start) < 1e-4f ? 0f : Math.Clamp((value - start) / (end - start), 0f, 1f);
}
