namespace Weather.Engine;

/// <summary>Boolean texts as the stores keep them: "True" or "False", read back case-insensitively and trimmed.</summary>
internal static class StoredFlag
{
    /// <summary>True only for a true text; anything that is not a boolean text reads as false.</summary>
    public static bool Read(string? value)
    {
        if (value == null)
        {
            return false;
        }
        return value.AsSpan().Trim().Equals("True", StringComparison.OrdinalIgnoreCase);
    }
}
