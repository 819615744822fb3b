using static WimoCore.NativeMessageTypes;

namespace WimoCore;

/// <summary>A dialog that is showing. It lives as a scene object until the plugin sends its answer there.</summary>
public sealed class AndroidDialog(string? urlString) : Component
{
    /// <summary>Hears the answers of all dialogs.</summary>
    public static Signal<MessageState> Completed => World.State<Answers>();

    public static void Create(string title, string message, string yes, string no, string? urlString)
    {
        Scenes.Current.Add(new SceneObject("AndroidDialogPopup")).Add(new AndroidDialog(urlString));
        WimoPopupPluginAndroid.showDialog(title, message, yes, no);
    }

    public void OnDialogPopUpCallBack(string buttonIndex)
    {
        if (buttonIndex == "0")
        {
            WimoPopupPluginAndroid.RedirectToWebPage(urlString);
            Completed.Dispatch(MessageState.YES);
        }
        else if (buttonIndex == "1")
            Completed.Dispatch(MessageState.NO);

        // At once, so that the answer of another dialog in this frame finds its own object.
        Object.DestroyNow();
    }

    private sealed class Answers : Signal<MessageState>;
}

/// <summary>A message that is showing. It lives as a scene object until the plugin sends its answer there.</summary>
public sealed class AndroidMessage : Component
{
    /// <summary>Hears the answers of all messages.</summary>
    public static Signal<MessageState> Completed => World.State<Answers>();

    public static void Create(string title, string message, string ok)
    {
        Scenes.Current.Add(new SceneObject("AndroidMessagePopup")).Add<AndroidMessage>();
        WimoPopupPluginAndroid.showMessage(title, message, ok);
    }

    public void OnMessagePopUpCallBack(string buttonIndex)
    {
        Completed.Dispatch(MessageState.OK);
        Object.DestroyNow();
    }

    private sealed class Answers : Signal<MessageState>;
}
