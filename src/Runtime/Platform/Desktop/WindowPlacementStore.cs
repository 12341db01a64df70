using System.Text.Json;

namespace Runtime.Platform.Desktop;

/// <summary>
/// Keeps the window's size and position in one small JSON file in the data folder. A missing, damaged or
/// implausible file reads as nothing (the window then opens at its default size), and a failed write is
/// logged and otherwise ignored: the placement is a convenience, never a reason to fail.
/// </summary>
public sealed class WindowPlacementStore
{
    private readonly string path;
    private readonly IPlatformLog? log;

    public WindowPlacementStore(string path, IPlatformLog? log = null)
    {
        this.path = path;
        this.log = log;
    }

    public WindowPlacement? Load()
    {
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path));
            if (placement is { IsUsable: true })
            {
                return placement;
            }
            log?.Log("Window placement ignored: " + path + " holds no usable size");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log?.Log("Window placement could not be read: " + e.Message);
            return null;
        }
    }

    public void Save(WindowPlacement placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        if (!placement.IsUsable)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(placement));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Log("Window placement could not be saved: " + e.Message);
        }
    }
}
