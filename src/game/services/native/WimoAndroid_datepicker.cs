namespace WimoCore;

/// <summary>Opens the native date or time picker, which answers to the scene object of the given name.</summary>
public sealed class WimoAndroid_datepicker : Component
{
    public static void OpenDatePicker(string gObj) => InitDateORTimePicker(true, gObj);

    public static void OpenTimePicker(string gObj) => InitDateORTimePicker(false, gObj);

    public static void InitDateORTimePicker(bool isDatePicker, string gameobjectName)
    {
        using var plugin = Android.Class("wimo.plugins.DatePicker");
        plugin.Call(isDatePicker ? "ShowDatePicker" : "ShowTimePicker", gameobjectName);
    }

    public void AndroidDatePickerClosed(string s) { }

    public void AndroidTimePickerClosed(string s) { }
}
