namespace WimoFramework.WimoGame;

/// <summary>Sixty frames a second in place of the thirty that spare the battery.</summary>
internal static class PerformanceMode
{
    private const string Preference = "PerformanceMode";
    private const int SmoothRate = 60;
    private const int SparingRate = 30;

    public static bool IsOn => Display.Current.TargetFrameRate == SmoothRate;

    public static void Choose(bool on)
    {
        Device.Get<IPreferences>().SetInt(Preference, on ? 1 : 0);
        ApplyChoice();
    }

    /// <summary>Off until a parent has chosen otherwise.</summary>
    public static void ApplyChoice()
    {
        var on = Device.Get<IPreferences>().GetInt(Preference) != 0;
        Display.Current.TargetFrameRate = on ? SmoothRate : SparingRate;
        Display.Current.VSyncCount = on ? 0 : 1;
    }
}

/// <summary>Makes the frame rate that erasing the data chose the parents' choice, so that a restart keeps it.</summary>
public sealed class KeepPerformanceModeCommand : Command
{
    public override void Execute() => PerformanceMode.Choose(PerformanceMode.IsOn);
}
