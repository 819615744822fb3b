namespace WimoFramework.WimoGame;

/// <summary>A piece of equipment was ticked (true) or unticked.</summary>
public sealed class EquipmentSelectedSignal : Signal<WimoEquipmentType, bool>;
