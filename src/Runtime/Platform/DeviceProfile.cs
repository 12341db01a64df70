namespace Runtime.Platform;

/// <summary>A phone the window stands for: its size in dp, its density and the insets of its system bars and cut-outs.</summary>
public sealed record DeviceProfile(string Name, int WidthDp, int HeightDp, float Density, int SafeTopDp, int SafeBottomDp, int SafeLeftDp = 0, int SafeRightDp = 0)
{
    /// <summary>Dots per inch at density 1.</summary>
    public const float BaseDpi = 160f;

    public static readonly DeviceProfile Phone = new("phone", 412, 915, 2.625f, 24, 16);
    public static readonly DeviceProfile SmallPhone = new("small", 360, 640, 2f, 24, 0);
    public static readonly DeviceProfile Notch = new("notch", 393, 852, 3f, 47, 34);
    public static readonly DeviceProfile Tablet = new("tablet", 800, 1280, 2f, 24, 16);

    public static IReadOnlyList<DeviceProfile> All { get; } = [Phone, SmallPhone, Notch, Tablet];

    public static DeviceProfile? Find(string name) =>
        All.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));

    public int WidthPixels => (int)MathF.Round(WidthDp * Density);

    public int HeightPixels => (int)MathF.Round(HeightDp * Density);

    public float Dpi => BaseDpi * Density;
}
