/*
 * Accepts haptic requests without acting on them: the feedback methods have empty bodies, and
 * IsSupported returns false so that callers can tell beforehand.
 */
namespace WimoCore;

/// <summary>The haptics of the iOS side, which has none.</summary>
public static class WimoHapticControlPlugin
{
    public enum NotificationFeedbackEnum
    {
        Error,
        Success,
        Warning,
    }

    public enum ImpactFeedbackEnum
    {
        Light,
        Medium,
        Heavy,
    }

    public static void Notification(NotificationFeedbackEnum feedback) { }

    public static void Impact(ImpactFeedbackEnum feedback) { }

    public static void Selection() { }

    public static bool IsSupported() => false;
}
