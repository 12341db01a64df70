using System.Numerics;
using Runtime.UI;

namespace Weather.WeatherAnimation;

/// <summary>
/// Fits the colour variants' three masks to the screen: one over the header (and the status bar above it),
/// and one beside each animated page, so the pieces neither cover the header nor spill onto the next page.
/// </summary>
public sealed class WeatherAnimationMaskPosition
{
    private readonly Vector3[] corners = new Vector3[4];

    public WeatherAnimationMaskPosition(SpriteMask? headerSpriteMask, SpriteMask? todaySideSpriteMask, SpriteMask? tomorrowSideSpriteMask)
    {
        this.headerSpriteMask = headerSpriteMask;
        this.todaySideSpriteMask = todaySideSpriteMask;
        this.tomorrowSideSpriteMask = tomorrowSideSpriteMask;
    }

    public SpriteMask? headerSpriteMask { get; }

    public SpriteMask? todaySideSpriteMask { get; }

    public SpriteMask? tomorrowSideSpriteMask { get; }

    public void setMasksPosition(RectTransform? headerPanel, RectTransform? todayPanel, RectTransform? tomorrowPanel)
    {
        setHeaderMaskPosition(headerPanel);
        setSideMaskPosition(todaySideSpriteMask, todayPanel);
        setSideMaskPosition(tomorrowSideSpriteMask, tomorrowPanel);
    }

    /// <summary>As wide as the header and twice as high, its lower edge on the header's middle.</summary>
    public void setHeaderMaskPosition(RectTransform? headerPanel)
    {
        if (headerSpriteMask == null || headerPanel == null)
        {
            return;
        }
        var (width, height) = Measure(headerPanel);
        var at = headerPanel.Position;
        Place(headerSpriteMask.Transform, at.X, at.Y + height / 2f, new Vector3(width, 2f * height, 1f));
    }

    /// <summary>Half a panel wide, just right of the panel, and 1.6 panels high.</summary>
    public void setSideMaskPosition(SpriteMask? mask, RectTransform? panel)
    {
        if (mask == null || panel == null)
        {
            return;
        }
        var (width, height) = Measure(panel);
        var m = width / 2f;
        var at = panel.Position;
        Place(mask.Transform, at.X + m + m / 2f, at.Y, new Vector3(m, 1.6f * height, 1f));
    }

    private (float width, float height) Measure(RectTransform rect)
    {
        rect.GetWorldCorners(corners);
        return (corners[2].X - corners[0].X, corners[1].Y - corners[0].Y);
    }

    internal static void Place(Transform transform, float x, float y, Vector3 scale)
    {
        var own = transform.Position;
        var position = new Vector3(x, y, own.Z);
        if (own != position)
        {
            transform.Position = position;
        }
        if (transform.LocalScale != scale)
        {
            transform.LocalScale = scale;
        }
    }
}
