/*
 * Hands popups and page openings to a native Android plugin. The public methods only pick a plugin
 * method and its arguments; the private Call creates the plugin object and passes the actual work
 * to Android's UI thread. The iOS counterparts take similar calls but do nothing.
 */
namespace WimoCore;

/// <summary>The Android popup plugin. Each call returns before its popup shows.</summary>
public static class WimoPopupPluginAndroid
{
    private const string ManagerClass = "wimo.plugins.PopupManager";

    public static void showDialog(string title, string message, string yes, string no) =>
        Call("ShowDialogPopup", title, message, yes, no);

    public static void showMessage(string title, string message, string ok) =>
        Call("ShowMessagePopup", title, message, ok);

    public static void showRateUsPopUP(string title, string message, string rate, string remind, string declined) =>
        Call("ShowRatePopup", title, message, rate, remind, declined);

    public static void RedirectToAppStoreRatingPage(string appLink) => Call("OpenAppRatingPage", appLink);

    /// <summary>
    /// A null address still arrives as one argument, because a string is wrapped in a new params
    /// array and does not stand in for it.
    /// </summary>
    public static void RedirectToWebPage(string? urlString) => Call("OpenWebPage", urlString);

    private static void Call(string method, params object?[] texts)
    {
        try
        {
            var manager = Android.New(ManagerClass);
            using var activity = Android.CurrentActivity();
            activity.Call("runOnUiThread", (Action)Run);

            void Run()
            {
                // Disposed here and not in Call, which may return before the UI thread gets to
                // this and would release the object too early.
                using (manager)
                    manager.Call(method, texts);
            }
        }
        catch (Exception failure) when (failure is AndroidException or InvalidOperationException)
        {
            // An exception of another type still reaches the caller.
            Log.Warning(failure.Message);
        }
    }
}

/// <summary>The popups of the iOS side, which has none.</summary>
public static class WimoPopupPluginIOS
{
    public static void showDialog(string title, string message, string yes, string no) { }

    public static void showMessage(string title, string message, string ok) { }

    public static void showRateUsPopUP(string title, string message, string rate, string remind, string declined) { }

    public static void RedirectToAppStoreRatingPage(string appleId) { }

    public static void RedirectToWebPage(string urlString) { }

    public static void DismissCurrentAlert() { }
}
