namespace Runtime.Platform;

/// <summary>What the display reports, following the device profile and the window's current pixel size.</summary>
public sealed class ProfileDisplayService : IDisplayService
{
    public ProfileDisplayService(DeviceProfile profile, float pixelScale = 1f)
    {
        Profile = profile;
        PixelScale = pixelScale;
        Width = (int)MathF.Round(profile.WidthPixels * pixelScale);
        Height = (int)MathF.Round(profile.HeightPixels * pixelScale);
    }

    public DeviceProfile Profile { get; }

    /// <summary>Window pixels per device pixel (below 1 when the phone is shown smaller than its real size).</summary>
    public float PixelScale { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Dpi => Profile.Dpi * PixelScale;

    public ScreenOrientation Orientation => Width > Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    public PixelRect SafeArea
    {
        get
        {
            var scale = Profile.Density * PixelScale;
            var portrait = Orientation == ScreenOrientation.Portrait;
            // Turned sideways, the status bar and the bottom inset move to the left and right edges.
            var left = (portrait ? Profile.SafeLeftDp : Profile.SafeTopDp) * scale;
            var right = (portrait ? Profile.SafeRightDp : Profile.SafeBottomDp) * scale;
            var top = (portrait ? Profile.SafeTopDp : 0) * scale;
            var bottom = (portrait ? Profile.SafeBottomDp : 0) * scale;
            return new PixelRect(left, bottom, Math.Max(0, Width - left - right), Math.Max(0, Height - top - bottom));
        }
    }

    /// <summary>The window changed size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        PixelScale = Math.Min(Width, Height) / (float)Math.Min(Profile.WidthPixels, Profile.HeightPixels);
    }
}
