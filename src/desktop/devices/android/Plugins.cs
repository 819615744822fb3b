/*
 * Imitates three Android plugins with message boxes. Each Call matches a method name and its
 * arguments, puts the work off to a later frame through Later and returns null at once. An answer,
 * where there is one, reaches the game afterwards as text through Android.SendMessage, so callers
 * must not expect it from Call itself.
 */
using System.Globalization;

namespace Wimo.Desktop;

/// <summary>The popup plugin, shown as the system's message boxes.</summary>
internal sealed class PopupPlugin(MessageBox ask) : StandIn
{
    /// <summary>
    /// The two popups that report back send the pressed button's index as text: for a dialog \"0\"
    /// is yes, \"1\" is no and \"-1\" a closed box. The rating popup sends nothing.
    /// </summary>
    public override object? Call(string method, params object?[] arguments) =>
        (method, arguments) switch
        {
            ("ShowDialogPopup", [string title, string message, string yes, string no]) => Later(() =>
                Android.SendMessage("AndroidDialogPopup", "OnDialogPopUpCallBack", $"{ask(title, message, yes, no)}")
            ),
            ("ShowMessagePopup", [string title, string message, string ok]) => Later(() =>
                Android.SendMessage("AndroidMessagePopup", "OnMessagePopUpCallBack", $"{ask(title, message, ok)}")
            ),
            ("ShowRatePopup", [string title, string message, string rate, string remind, string decline]) => Later(() =>
                ask(title, message, rate, remind, decline)
            ),
            ("OpenWebPage" or "OpenAppRatingPage", [var url]) => Later(() => App.Platform.OpenUrl(url as string ?? "")),
            _ => base.Call(method, arguments),
        };
}

/// <summary>The permission plugin: it asks, and answers to the object that is named after the granter.</summary>
internal sealed class PermissionPlugin(MessageBox ask) : StandIn
{
    /// <summary>
    /// Indexed by the number the game passes, so the order matters: 0 is the camera, 1 the
    /// microphone and 2 the location.
    /// </summary>
    private static readonly string[] Permissions = ["camera", "microphone", "location"];

    public override object? Call(string method, params object?[] arguments) =>
        (method, arguments) is ("GrantPermission", [IAndroidObject, int permission])
            ? Later(() =>
            {
                // Only index 0, \"Yes\", grants; \"No\" gives 1 and a closed box -1, and both are
                // answered with FALSE.
                var pressed = ask("Wimo Driftmoor", $"May the game use the {Permissions[permission]}?", "Yes", "No");
                Android.SendMessage(
                    "WimoAndroidPermissionGranter",
                    "permissionRequestCallback",
                    pressed == 0 ? "TRUE" : "FALSE"
                );
            })
            : base.Call(method, arguments);
}

/// <summary>The date and time pickers, as a message box that steps earlier and later until its value is taken.</summary>
internal sealed class PickerPlugin(MessageBox ask) : StandIn
{
    public override object? Call(string method, params object?[] arguments) =>
        (method, arguments) switch
        {
            ("ShowDatePicker", [string receiver]) => Later(() =>
                Pick(receiver, "AndroidDatePickerClosed", "yyyy-MM-dd", TimeSpan.FromDays(1))
            ),
            ("ShowTimePicker", [string receiver]) => Later(() =>
                Pick(receiver, "AndroidTimePickerClosed", "HH:mm", TimeSpan.FromMinutes(15))
            ),
            _ => base.Call(method, arguments),
        };

    /// <summary>
    /// Button 1 steps back, button 2 steps forward, and each shows the box again. Button 0 sends
    /// the value; closing the box gives -1, which ends the loop without an answer. From 14:10 in
    /// steps of 15 minutes, \"&lt;\" twice and then OK sends 13:40.
    /// </summary>
    private void Pick(string receiver, string answer, string format, TimeSpan step)
    {
        var value = Time.Now;
        int pressed;
        while ((pressed = ask("Wimo Driftmoor", Text(), "OK", "<", ">")) > 0)
            value += pressed == 1 ? -step : step;
        if (pressed == 0)
            Android.SendMessage(receiver, answer, Text());

        // It reads the current value at each call, so the text last shown is also the text sent.
        string Text() => value.ToString(format, CultureInfo.InvariantCulture);
    }
}
