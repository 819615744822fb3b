namespace WimoCore;

/// <summary>The anonymous sign-in that gives events their user id and posts their bearer token.</summary>
public static class WimoCloudManager
{
    private static RunState Run => World.State<RunState>();

    public static string? GetCloudUserID() => Run.cloudUserID;

    public static bool HasCloudInitialized() => Run.hasInitialized;

    public static void InitializeCloudAuth() => InitializeCloudAuth(null);

    /// <param name="callback">Called after a successful sign-in, on the main thread.</param>
    public static void InitializeCloudAuth(Action? callback)
    {
        try
        {
            Cloud.SignInAnonymously(user => SignedIn(user, callback), Failed);
        }
        catch (InvalidOperationException exception)
        {
            Log.Error(
                $"[WimoCloudManager] Something went wrong while initialising the cloud SDK: {LogMask.Apply(exception.ToString())}"
            );
        }
    }

    /// <summary>The log line for a sign-in that did not succeed.</summary>
    internal static string Describe(Exception failure) =>
        failure is OperationCanceledException
            ? "The anonymous sign-in was cancelled."
            : $"The anonymous sign-in failed: {LogMask.Apply(failure.ToString())}";

    private static void SignedIn(CloudUser user, Action? callback)
    {
        (Run.cloudUserID, Run.hasInitialized) = (user.UserId, true);
        callback?.Invoke();
        Log.Info($"[WimoCloudManager] User signed in successfully: {user.DisplayName} ({user.UserId})");
    }

    private static void Failed(Exception failure)
    {
        Run.hasInitialized = false;
        Log.Error($"[WimoCloudManager] {Describe(failure)}");
    }

    private sealed class RunState
    {
        public string? cloudUserID;
        public bool hasInitialized;
    }
}
