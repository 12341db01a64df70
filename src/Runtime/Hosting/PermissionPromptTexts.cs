namespace Runtime.Hosting;

/// <summary>The three texts of the host's permission prompt, in the user's language; the application passes them in.</summary>
public sealed record PermissionPromptTexts(string Question, string Allow, string Deny)
{
    /// <summary>Plain device wording, for a host whose application gave none.</summary>
    public static PermissionPromptTexts Default { get; } = new("Allow access to this device's location?", "Allow", "Deny");
}
