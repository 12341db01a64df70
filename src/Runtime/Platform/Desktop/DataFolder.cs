namespace Runtime.Platform.Desktop;

/// <summary>Makes sure the data folder exists and can take files, before anything is written there.</summary>
public static class DataFolder
{
    /// <summary>Creates the folder if it is missing; null when it can be written, otherwise why not (one short phrase).</summary>
    /// <remarks>The check writes and removes one empty file of its own; nothing already in the folder is touched.</remarks>
    public static string? Prepare(string folder)
    {
        try
        {
            if (File.Exists(folder))
            {
                return "it is a file, not a folder";
            }
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "permission denied";
        }
        catch (IOException e)
        {
            return e.Message.TrimEnd('.');
        }
    }
}
