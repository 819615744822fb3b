namespace WimoFramework.WimoGame;

/// <summary>The state of the popup that lists the variants of one base type.</summary>
public sealed class ExtendedEquipmentSelectMenuState : SceneMenuState
{
    public override string SceneName => WimoScene.ExtendedEquipmentSelect;
}

/// <summary>The bindings of the variants popup.</summary>
public sealed class ExtendedEquipmentSelectContext(ContextView view, ContextStartup startup = ContextStartup.Automatic)
    : BaseWimoMenuContext(view, startup)
{
    protected override void BindViews()
    {
        Mediators.Bind<EquipmentSelectToggleView, EquipmentSelectToggleMediator>();
        Mediators.Bind<ExtendedEquipmentSelectView, ExtendedEquipmentSelectMediator>();
    }

    protected override void BindCommands() => Commands.Bind<EquipmentSelectedSignal>().To<EquipmentSelectedCommand>();
}

/// <summary>The toggles of one base type's variants.</summary>
public sealed record EquipmentPanel(WimoEquipmentType WimoEquipmentType, SceneObject EquipmentPanelObject);

/// <summary>The variants popup, built with a panel for every base type.</summary>
public sealed class ExtendedEquipmentSelectView : SceneMenuStateView
{
    public List<EquipmentPanel> EquipmentPanels = [];
}

/// <summary>Leaves only the panel of the base type that was held.</summary>
public sealed class ExtendedEquipmentSelectMediator : SceneMenuStateMediator
{
    [Inject]
    public ExtendedEquipmentSelectView ExtendedEquipmentSelectView { get; set; } = null!;

    [Inject]
    public WimoDeviceSession WimoDeviceSession { get; set; } = null!;

    public override SceneMenuStateView View => ExtendedEquipmentSelectView;
    public override string SceneName => WimoScene.ExtendedEquipmentSelect;

    protected override void RegisterSceneDependentSignals()
    {
        foreach (var panel in ExtendedEquipmentSelectView.EquipmentPanels)
            if (panel.WimoEquipmentType != WimoDeviceSession.ExtendedEquipmentToSelect)
                panel.EquipmentPanelObject.Destroy();
    }
}
