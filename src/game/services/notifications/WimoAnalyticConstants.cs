namespace WimoFramework.WimoGame;

/// <summary>When the notifications fire, in local time.</summary>
public static class WimoAnalyticConstants
{
    public const int MILESTONE_NOTIFICATION_TRIGGER_SECONDS = 600;
    public const int MILESTONE_NOTIFICATION_STAGGER_SECONDS = 7200;

    /// <summary>This evening, at a random moment from seven to nine.</summary>
    public static DateTime MILESTONE_NOTIFICATION_TIME =>
        Time.Now.Date.AddHours(19).AddSeconds(Dice.Range(0, MILESTONE_NOTIFICATION_STAGGER_SECONDS));

    /// <summary>The delay until the Saturday morning of next week.</summary>
    public static TimeSpan REMINDER_NOTIFICATION_TRIGGER_SECONDS
    {
        get
        {
            var time = SaturdayMorningFrom(Time.Now.AddDays(7));
            Log.Info($"LocalNotification: Reminder time {time:D} {time:T} Day of the week: {time.DayOfWeek}");
            return time - Time.Now;
        }
    }

    /// <summary>The delay until the first Saturday morning after the day that is so many days ahead.</summary>
    public static TimeSpan REMINDER_NOTIFICATION_IN_SECONDS(int days) =>
        SaturdayMorningFrom(Time.Now.AddDays(days + 1)) - Time.Now;

    /// <summary>The same, as seen from another moment.</summary>
    public static TimeSpan TEST_REMINDER_NOTIFICATION_IN_SECONDS(int days, DateTime dateTimeSimulator)
    {
        var time = SaturdayMorningFrom(dateTimeSimulator.AddDays(days + 1));
        Log.Info($"upcoming saturday: {time:D}");
        return time - dateTimeSimulator;
    }

    private static DateTime SaturdayMorningFrom(DateTime day) =>
        day.Date.AddDays(DayOfWeek.Saturday - day.DayOfWeek).AddHours(10);
}
