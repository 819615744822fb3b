namespace WimoFramework.WimoGame;

/// <summary>The state of the screen on which the family ticks the equipment at hand.</summary>
public sealed class EquipmentSelectMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.EquipmentSelect;
}

/// <summary>The bindings of the equipment screen.</summary>
public sealed class EquipmentSelectContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews()
    {
        Mediators.Bind<EquipmentSelectView, EquipmentSelectMediator>();
        Mediators.Bind<EquipmentSelectLongPressToggleView, EquipmentSelectLongPressToggleMediator>();
        Mediators.Bind<EquipmentConfirmView, EquipmentConfirmMediator>();
    }

    protected override void BindCommands() => Commands.Bind<EquipmentSelectedSignal>().To<EquipmentSelectedCommand>();
}

/// <summary>The equipment screen's view; the toggles and the confirm button look after themselves.</summary>
public sealed class EquipmentSelectView : SceneMenuStateView;

/// <summary>Reports the selection when the equipment screen is left.</summary>
public sealed class EquipmentSelectMediator : SceneMenuStateMediator
{
    [Inject]
    public EquipmentSelectView EquipmentSelectView { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override SceneMenuStateView View => EquipmentSelectView;
    public override string SceneName => WimoScene.EquipmentSelect;

    protected override void UnRegisterSceneDependentSignals() =>
        WimoEventManager.SendEquipmentSelectEvent([.. WimoDeviceSession.SelectedEquipments.Select(each => $"{each}")]);
}
