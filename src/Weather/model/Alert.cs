namespace Weather.Model;

public class Alert
{
    public string? Title { get; set; }

    public string? Description { get; set; }

    /// <summary>Severity digit; "2", "3" and "4" are yellow, orange and red.</summary>
    public string? Code { get; set; }

    public string? Date { get; set; }

    public string? Expires { get; set; }

    public string? Attribution { get; set; }
}
