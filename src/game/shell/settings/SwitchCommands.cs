namespace WimoFramework.WimoGame;

/// <summary>The parent switched the help bubbles on or off.</summary>
public sealed class EnableHelpBubblesSignal : Signal<bool>;

/// <summary>The parent switched the reminders on or off.</summary>
public sealed class EnableNotificationsSignal : Signal<bool>;

/// <summary>The how-to pages were switched on or off.</summary>
public sealed class EnableHowToSignal : Signal<bool>;

/// <summary>What the commands behind the parents' switches are given.</summary>
public abstract class SwitchCommand : Command
{
    [Inject]
    public bool Status { get; set; }

    [Inject]
    public WimoDevice WimoDevice { get; set; } = null!;

    [Inject]
    public IDataService DataService { get; set; } = null!;
}

/// <summary>Reports and stores the help bubbles' switch.</summary>
public sealed class EnableHelpBubblesCommand : SwitchCommand
{
    public override void Execute()
    {
        WimoEventManager.SendSettingsEvent("Help Bubbles On?", $"{WimoDevice.HelpBubblesEnabled}", $"{Status}");
        WimoDevice.HelpBubblesEnabled = Status;
        DataService.Save<WimoDevice>();
    }
}

/// <summary>Reports and stores the reminders' switch.</summary>
public sealed class EnableNotificationsCommand : SwitchCommand
{
    public override void Execute()
    {
        WimoEventManager.SendSettingsEvent("Notifications Enabled", $"{WimoDevice.NotificationsEnabled}", $"{Status}");
        WimoDevice.NotificationsEnabled = Status;
        DataService.Save<WimoDevice>();
    }
}

/// <summary>Stores the how-to switch and tells the menu graph.</summary>
public sealed class EnableHowToCommand : SwitchCommand
{
    [Inject]
    public SetMenuStateConditionSignal SetMenuStateConditionSignal { get; set; } = null!;

    public override void Execute()
    {
        WimoDevice.HowToEnabled = Status;
        DataService.Save<WimoDevice>();
        SetMenuStateConditionSignal.Dispatch(MenuStateCondition.HowToEnabled, Status);
    }
}
