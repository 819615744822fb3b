/*
 * Turns play time and fixed reminder days into localised notifications. The milestone and reminder
 * methods build the texts and a delay, then pass them to the abstract SendNotification, so a
 * subclass supplies only delivery, cancelling and the check of how the app was opened. The editor
 * version does nothing and answers false.
 */
namespace WimoFramework.WimoGame;

/// <summary>Composes the notifications and picks their times; a platform delivers them.</summary>
public abstract class BaseNotificationService : INotificationService
{
    public const string TITLE_TEXT = "title_text";
    public const string NOTIFICATION_MILESTONE_HEADER_KEY = "notification_milestone_header";
    public const string NOTIFICATION_MILESTONE_BODY_KEY = "notification_milestone_body";
    public const string NOTIFICATION_REMINDER_HEADER_KEY = "notification_reminder_header";
    public const string NOTIFICATION_REMINDER_BODY_KEY = "notification_reminder_body";

    /// <summary>
    /// One call to SendReminderNotification schedules all three, each with the same texts.
    /// </summary>
    private static readonly int[] ReminderDays = [30, 60, 90];

    /// <summary>
    /// Dividing by 60.0 keeps the fraction, so that a started minute counts in full: 3601 seconds
    /// give 61, where whole-number division would give 60. The delay is what is left until the
    /// milestone time.
    /// </summary>
    public void SendMilestoneNotification(int totalSeconds) =>
        SendNotification(
            Localization.GetText(NOTIFICATION_MILESTONE_HEADER_KEY),
            Localization.Format(
                NOTIFICATION_MILESTONE_BODY_KEY,
                Math.Ceiling(totalSeconds / 60.0),
                Localization.GetText(TITLE_TEXT)
            ),
            WimoAnalyticConstants.MILESTONE_NOTIFICATION_TIME - Time.Now
        );

    public void SendReminderNotification()
    {
        foreach (var days in ReminderDays)
            SendNotification(
                Localization.GetText(NOTIFICATION_REMINDER_HEADER_KEY),
                Localization.GetText(NOTIFICATION_REMINDER_BODY_KEY),
                WimoAnalyticConstants.REMINDER_NOTIFICATION_IN_SECONDS(days)
            );
    }

    public abstract void SendNotification(string title, string body, TimeSpan delay);

    public abstract void CancelAllLocalNotifications();

    public abstract bool OpenByNotifications();
}

/// <summary>For running without a device: it delivers nothing.</summary>
public sealed class EditorNotificationService : BaseNotificationService
{
    public override void SendNotification(string title, string body, TimeSpan delay) { }

    public override void CancelAllLocalNotifications() { }

    public override bool OpenByNotifications() => false;
}
