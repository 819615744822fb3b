namespace Wimo.Desktop;

/// <summary>Grants whatever is asked for: a desktop system has its own say when a device is opened.</summary>
internal sealed class Permissions : IPermissions
{
    private readonly HashSet<string> granted = [];

    public bool IsGranted(string permission) => granted.Contains(permission);

    public void Request(string permission, Action<bool>? answered = null)
    {
        granted.Add(permission);
        answered?.Invoke(true);
    }
}
