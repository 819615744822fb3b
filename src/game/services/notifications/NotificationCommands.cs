/*
 * Brings the scheduled notifications into line with the device's setting and the profiles' play
 * time through the injected INotificationService; a second command only clears them.
 */
namespace WimoFramework.WimoGame;

/// <summary>Replaces the scheduled notifications with those that the settings and today's activity call for.</summary>
public sealed class CheckToSendLocalNotificationCommand : Command
{
    [Inject]
    public INotificationService NotificationService { get; set; } = null!;

    [Inject]
    public WimoAccount WimoAccount { get; set; } = null!;

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    public override void Execute()
    {
        // Comes before the settings check, so that switching notifications off also clears earlier
        // ones, and a repeated run does not pile up duplicates.
        NotificationService.CancelAllLocalNotifications();
        if (!WimoDevice.NotificationsEnabled)
            return;
        NotificationService.SendReminderNotification();
        var total = WimoAccount
            .WimoProfiles.SelectMany(profile => profile.WimoProfileSession.LMVSessionDict.Values)
            .Sum(level => level.SessionScore);
        // Scores of all profiles and levels count together, and a total equal to the threshold
        // sends nothing.
        if (total > WimoAnalyticConstants.MILESTONE_NOTIFICATION_TRIGGER_SECONDS)
            NotificationService.SendMilestoneNotification(total);
    }
}

/// <summary>Cancels every scheduled notification.</summary>
public sealed class CancelLocationNotificationsCommand : Command
{
    [Inject]
    public INotificationService NotificationService { get; set; } = null!;

    public override void Execute() => NotificationService.CancelAllLocalNotifications();
}
