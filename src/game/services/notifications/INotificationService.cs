namespace WimoFramework.WimoGame;

/// <summary>Local notifications that praise a family's activity and remind it to go out and play.</summary>
public interface INotificationService
{
    void SendMilestoneNotification(int totalSeconds);
    void SendReminderNotification();

    /// <param name="delay">From now until the notification fires.</param>
    void SendNotification(string title, string body, TimeSpan delay);

    void CancelAllLocalNotifications();

    /// <summary>Whether the app was opened from a notification.</summary>
    bool OpenByNotifications();
}
