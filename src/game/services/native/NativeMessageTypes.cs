namespace WimoCore;

/// <summary>The system's own message boxes. Callers localise the texts first.</summary>
public sealed class NativeMessageTypes
{
    public enum MessageState
    {
        OK,
        YES,
        NO,
        RATED,
        REMIND,
        DECLINED,
        CLOSED,
    }

    private string? urlString;

    public static string IOS_STORE_ID => Settings.Get("store:iosId");
    public static string ANDROID_BUNDLE_ID => Settings.Get("store:androidBundleId");

    /// <summary>Sets the page that the first button of later dialogs opens.</summary>
    public void SetUrlString(string? urlString) => this.urlString = urlString;

    public void NativeMessage(string title, string message, string btnText = "Ok") =>
        InitMessage(title, message, btnText);

    public void InitMessage(string title, string message, string ok) => AndroidMessage.Create(title, message, ok);

    public void NativeDialog(string title, string message, string yesButtonText = "Yes", string noButtonText = "No") =>
        InitDialog(title, message, yesButtonText, noButtonText);

    public void InitDialog(string title, string message, string yesButton, string noButton) =>
        AndroidDialog.Create(title, message, yesButton, noButton, urlString);

    public void NativeRateUS(string title, string message, string yes = "", string later = "", string no = "") =>
        InitRateUS(title, message, yes, later, no);

    /// <summary>Shows nothing: the game asks for a rating with its own panel, behind the parental gate.</summary>
    public void InitRateUS(string title, string message, string yes, string later, string no) { }
}
