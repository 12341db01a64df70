namespace Runtime.Platform;

/// <summary>Runtime permissions by name, such as "android.permission.ACCESS_FINE_LOCATION".</summary>
public interface IPermissionService
{
    bool HasUserAuthorizedPermission(string permission);

    /// <summary>Asks the user; the answer shows up later through HasUserAuthorizedPermission.</summary>
    void RequestUserPermission(string permission);
}
