namespace Runtime.Platform;

/// <summary>
/// Runtime permissions answered by the user in a prompt that the host draws. Answers are kept in a
/// preference store of the platform's own, so a granted permission stays granted on the next run.
/// </summary>
public sealed class PromptPermissionService : IPermissionService
{
    private const string KeyPrefix = "permission:";
    private readonly IPreferenceStore answers;

    public PromptPermissionService(IPreferenceStore answers, PermissionMode mode = PermissionMode.Ask)
    {
        this.answers = answers;
        Mode = mode;
    }

    public PermissionMode Mode { get; set; }

    /// <summary>The permission the prompt is asking for, or null when no prompt is showing.</summary>
    public string? PendingRequest { get; private set; }

    public int RequestCount { get; private set; }

    public bool HasUserAuthorizedPermission(string permission) => Mode switch
    {
        PermissionMode.Granted => true,
        PermissionMode.Denied => false,
        _ => answers.GetString(KeyPrefix + permission) == "granted",
    };

    public void RequestUserPermission(string permission)
    {
        RequestCount++;
        if (Mode == PermissionMode.Ask && !HasUserAuthorizedPermission(permission))
        {
            PendingRequest = permission;
        }
    }

    /// <summary>The user's answer to the prompt that is showing.</summary>
    public void Answer(bool allow)
    {
        if (PendingRequest == null)
        {
            return;
        }
        answers.SetString(KeyPrefix + PendingRequest, allow ? "granted" : "denied");
        answers.Flush();
        PendingRequest = null;
    }
}
