namespace WimoFramework.WimoGame;

/// <summary>Reports which of the offered pieces of equipment was played on, and saves.</summary>
public sealed class EquipmentPlayedCommand : Command
{
    [Inject]
    public WimoEquipmentType WimoEquipmentType { get; set; }

    [Inject]
    public List<WimoEquipmentType> PresentedEquipmentTypes { get; set; } = [];

    [Inject]
    public IDataService DataService { get; set; } = null!;

    public override void Execute()
    {
        WimoEventManager.SendEquipmentUsedEvent(
            [new PlayerUseObject("player1", null, $"{WimoEquipmentType}")],
            [.. PresentedEquipmentTypes.Select(type => $"{type}")]
        );
        DataService.Save();
    }
}
