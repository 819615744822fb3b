/*
 * Builds links to store pages from settings that are read again at each access.
 */
namespace WimoFramework.WimoGame;

/// <summary>The addresses of apps' pages in the stores.</summary>
internal static class StorePages
{
    public static string ThisApp => OnAndroid(Settings.Get("store:appId"));
    public static string CompanionOnAndroid => OnAndroid(Settings.Get("store:companionId"));
    public static string CompanionOnIOS =>
        $"{Settings.Get("store:url")}/store/ios/{Settings.Get("store:companionIosId")}";
    public static bool IsIOS => App.Platform.Kind == RuntimePlatform.IPhone;

    /// <summary>
    /// Escaping keeps a character such as &amp; in the id from starting another query parameter.
    /// </summary>
    private static string OnAndroid(string id) =>
        $"{Settings.Get("store:url")}/store/details?id={Uri.EscapeDataString(id)}";
}
